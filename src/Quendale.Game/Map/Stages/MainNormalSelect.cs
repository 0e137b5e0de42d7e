/*
 * Lets the player pick a division of a stage picture, and celebrates pieces and pictures completed
 * since the popup last showed them. Init sets the settled look from the saved progress, then uses
 * up entries of GameManager.clearKeyList to decide which effects to play on top. Closing leads on
 * to a stored reward if there is one, else to EpisodeClear. All pictures share this one popup, so
 * Init has to undo whatever an earlier effect left behind.
 */
using Quendale.Game.Map.Rewards;

namespace Quendale.Game.Map.Stages;

/// <summary>The stage popup: one button for each division of a stage picture, to be played in any order.</summary>
public sealed class MainNormalSelect : BackdropPopup
{
    public static Color NameColor { get; } = Color.Bytes(252, 213, 156);

    public required StageDivision[] buttons { get; init; }
    public required Image line { get; init; }
    public required Image clearFrame { get; init; }
    public required Graphic allClearEffect { get; init; }
    public required Group playObjCG { get; init; }
    public required DivisionCount count { get; init; }
    public required Label nameText { get; init; }
    public required ParticleSystem clearNameParticleSystem { get; init; }
    public required Image barrier { get; init; }
    public required RewardPanel rewardPanel { get; init; }
    public required EpisodeClear episodeClear { get; init; }

    /// <summary>Seconds before a new piece spins in.</summary>
    public float delay { get; init; } = 0.5f;

    /// <summary>Seconds before a newly cleared picture flashes.</summary>
    public float allClearDelay { get; init; } = 1;

    public ImageInfoData? imageInfoData { get; private set; }

    /// <summary>
    /// Made on first use, because nameText is not yet set while the fields are initialised.
    /// </summary>
    private CharacterAnimator animator => field ??= new CharacterAnimator(nameText);

    /// <summary>Fills the popup, and celebrates what play has newly completed of this picture.</summary>
    public void Init(ImageInfoData imageInfoData)
    {
        this.imageInfoData = imageInfoData;
        var progress = MainData.userData.mapDataDic[imageInfoData.key];
        // Comes before the visibility is set, since a tween left running could still hide or fade
        // items for the new picture.
        StopAllClearEffect();
        line.SetActive(!progress.bClear);
        playObjCG.SetActive(!progress.bClear);
        clearFrame.SetActive(progress.bClear);
        nameText.SetActive(progress.bClear);
        nameText.Text = imageInfoData.GetImageName(GameManager.Language);
        count.Set(progress);

        foreach (var division in buttons)
        {
            division.Init(imageInfoData, progress.completeDivision[division.index]);
            // Entries read like "12_3" for picture 12, division 3. Remove is true only if the
            // entry was there, so each piece spins in once.
            if (GameManager.clearKeyList.Remove($"{imageInfoData.key}_{division.index}"))
                division.ClearEffect(delay);
        }

        // A bare key marks the whole picture as newly cleared. It is checked after the loop, which
        // has already taken out this picture's division entries; clearing the list then drops all
        // the others.
        if (GameManager.clearKeyList.Contains($"{imageInfoData.key}"))
        {
            GameManager.clearKeyList.Clear();
            AllClearEffect();
        }
    }

    /// <summary>
    /// Needs an earlier Init, which supplies the picture's key.
    /// </summary>
    public void ButtonEvent(int index)
    {
        Sounds.Click();
        SceneChange.ToPuzzle(imageInfoData!.key, index);
    }

    protected override void BackdropTapped() => BackgroundButtonEvent();

    /// <summary>
    /// Joining the delegates runs the caller's action first, and works when it is null.
    /// </summary>
    public override void Close(Action? action = null) => base.Close(action + FollowUp);

    private void FollowUp()
    {
        // The reward goes first; RewardPanel calls EpisodeClear.FollowUp itself when it closes, so
        // the episode's turn still comes.
        if (Prefs.Reward.Exists)
            rewardPanel.OpenReward();
        else
            episodeClear.FollowUp();
    }

    private static Tween Fade(IFadeable item, float alpha) => item.FadeTo(alpha, 0.5f).Eased(Ease.Linear);

    /// <summary>Under a flash the picture gets its frame, and its name takes the place of the count.</summary>
    private void AllClearEffect()
    {
        // The barrier stays up through the delay, the flash and the line's fade: 1 + 0.5 + 0.5 = 2
        // seconds by default.
        barrier.Show();
        // Init has just hidden the line and, like it, the play group, as the picture is cleared;
        // both come back so that they can be seen fading out.
        line.Show();
        clearFrame.Faded().Show();
        allClearEffect.Faded().Show();
        Fade(allClearEffect, 1).Delayed(allClearDelay).OnStart(() => Sounds.PlayOnce(Sounds.NormalMapClear)).OnComplete(() =>
        {
            Fade(allClearEffect, 0).OnComplete(allClearEffect.Hide);
            Fade(clearFrame, 1);
            Fade(line, 0).OnComplete(() =>
            {
                barrier.Hide();
                // Full alpha is restored as the line is hidden, because Init only switches it on
                // and off.
                line.Faded(1).Hide();
            });
        });

        playObjCG.Show();
        nameText.Color = NameColor.WithAlpha(0);
        Fade(playObjCG, 0).Delayed(allClearDelay).OnComplete(() =>
        {
            playObjCG.Faded(1).Hide();
            clearNameParticleSystem.Play();
            Fade(nameText, 1).OnComplete(() => animator.Hop(height: 25, duration: 0.3f, delay: 0, stagger: 0.05f));
        });
    }

    /// <summary>The popup may be closed, and opened on another picture, before the effect has ended.</summary>
    private void StopAllClearEffect()
    {
        // Restores full alpha as well as stopping the tweens, since an effect cut short leaves
        // items half faded.
        foreach (var item in (IFadeable[])[line, clearFrame, allClearEffect, playObjCG, nameText])
            item.Faded(1).KillTweens();
        // Init does not set the flash or the barrier, so they are put away here.
        allClearEffect.Hide();
        barrier.Hide();
    }
}
