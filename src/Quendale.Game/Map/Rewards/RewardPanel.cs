/*
 * Takes one reward through its showing. SetReward stores it, fills the card and hides the prop;
 * OpenReward fades the panel in and starts MainRewardAni, whose light ball brings the prop back
 * when it arrives. SetRewardButton decides which buttons grow in, and they lead to the next puzzle
 * or to Close, which ends by passing on to EpisodeClear. Fit supplies the positions and the light
 * ball's final scale, so OpenReward uses whatever the last Fit left.
 */
using Quendale.Game.Map.Diorama;

namespace Quendale.Game.Map.Rewards;

/// <summary>Presents a new prop, puts it on the diorama, and offers the way on.</summary>
public sealed class RewardPanel : Component
{
    private const float ButtonX = 150;

    /// <summary>
    /// Filled by SetReward and emptied by OpenReward, so one reward is presented once however often
    /// OpenReward is called.
    /// </summary>
    private (PendingReward Reward, StageObject Diorama)? waiting;
    /// <summary>
    /// Kept apart from waiting because the buttons still need the picture's key after waiting has
    /// been emptied.
    /// </summary>
    private int earnedBy;
    private float buttonScale = 1;

    public required Group rewardCG { get; init; }
    public required Image rewardIconImage { get; init; }
    public required Label rewardIconName { get; init; }
    public required MainRewardAni mainRewardAni { get; init; }
    public required Group buttons { get; init; }
    public required Button rewardCloseButton { get; init; }
    public required Button rewardNextButton { get; init; }

    /// <summary>Keeps the house dark below the stage while the stage itself is lit.</summary>
    public required Node houseShade { get; init; }

    public required EpisodeClear episodeClear { get; init; }

    /// <param name="floorY">The local height of the stage's lower edge.</param>
    public void Fit(LayoutBand band, float floorY)
    {
        buttonScale = band.ButtonScale;
        mainRewardAni.At(0, band.RewardCardY);
        rewardCloseButton.At(-ButtonX, band.RewardButtonsY);
        rewardNextButton.At(ButtonX, band.RewardButtonsY);
        houseShade.At(0, floorY);
    }

    /// <summary>Gets the panel ready, still unseen, and takes the new prop off the diorama.</summary>
    public void SetReward(PendingReward reward, StageObject diorama)
    {
        (waiting, earnedBy) = ((reward, diorama), reward.Key);
        diorama.DisableProp(reward.Prop);
        Node.Show();
        rewardIconImage.Sprite = reward.RewardIcon;
        (rewardIconImage.Sprite as VectorSprite)?.Prepare(rewardIconImage.Node.Size);
        rewardIconName.Text = reward.Caption;
        SetRewardButton(false);
    }

    public void OpenReward()
    {
        if (waiting is not var (reward, diorama))
            return;

        waiting = null;
        Sounds.Play(Sounds.RewardDropBox);
        mainRewardAni.Init(buttonScale, diorama.GetPropPosition(reward.Prop), () =>
        {
            // The stored reward goes only when the light arrives; if the scene ends earlier, it is
            // still there for PendingReward.Load.
            Prefs.Reward.Delete();
            diorama.ActiveProp(reward.Prop);
        });
        rewardCG.FadeTo(1, 0.5f).OnComplete(mainRewardAni.Show);
    }

    public void SetRewardButton(bool actable)
    {
        rewardCloseButton.KillTweens();
        rewardNextButton.KillTweens();
        if (!actable || !Node.IsActive)
        {
            rewardCloseButton.Scaled(0);
            rewardNextButton.Scaled(0);
            return;
        }

        rewardCloseButton.ScaleTo(1, 0.5f);
        // Only a large picture's gift with no episode celebration pending offers both buttons;
        // otherwise the close button stands alone, moved to the middle at the height Fit gave it.
        if (!ImageKeys.IsLarge(earnedBy) || episodeClear.IsPending)
            rewardCloseButton.At(0, rewardCloseButton.Node.AnchoredPosition.Y);
        else
            rewardNextButton.ScaleTo(1, 0.5f).OnComplete(() => rewardNextButton.ScaleTo(1.1f, 0.5f).Delayed(1).Yoyo());
    }

    public void RewardCloseButtonEvent()
    {
        Sounds.Click();
        rewardNextButton.KillTweens();
        Close();
    }

    public void RewardNextButtonEvent()
    {
        Sounds.Click();
        rewardNextButton.KillTweens();
        if (GameManager.bTransitioning)
            return;

        // Null means that neither this picture nor the rest of its episode has an open division,
        // so the button just closes the panel.
        if (MainData.userData.NextPuzzleAfter(earnedBy) is var (key, division))
            SceneChange.ToPuzzle(key, division);
        else
            Close();
    }

    private void Close()
    {
        // Stops the buttons from being tapped again during the half-second fade.
        buttons.TakesHits = false;
        rewardCG.FadeTo(0, 0.5f).OnComplete(() =>
        {
            Node.Hide();
            episodeClear.FollowUp();
        });
    }
}
