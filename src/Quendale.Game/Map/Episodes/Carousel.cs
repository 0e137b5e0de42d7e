namespace Quendale.Game.Map.Episodes;

/// <summary>The row of playbills, with the current episode's in the middle. Its node fills the safe area.</summary>
public sealed class Carousel : Component
{
    private const float AsideScale = 0.5f;

    private float buttonScale = 1;

    public required Node bigParentTr { get; init; }
    public required MainBigButton[] mainBigButtons { get; init; }
    public required Image finger { get; init; }

    private static float CentredX => -MainBigButton.Pitch * GameManager.curEpisodeNum;

    public void SetBig()
    {
        for (int episode = 0; episode < mainBigButtons.Length; episode++)
            mainBigButtons[episode].Init(AllImageInfoData.FirstRecord(ImageKeys.Large(episode))!, episode);
        MarkCurrent();
        bigParentTr.LocalPosition = new(CentredX, 0);
    }

    public void Fit(float y, float buttonScale)
    {
        this.buttonScale = buttonScale;
        bigParentTr.LocalPosition = bigParentTr.LocalPosition with { Y = y };
        finger.At(9, y + 10);
    }

    /// <summary>Grows the playbills from nothing.</summary>
    public void Open()
    {
        foreach (var entry in mainBigButtons)
        {
            entry.ShowLock();
            if (entry.pos == 0)
                entry.ScaleTo(buttonScale, 0.8f).From(0).Delayed(0.5f);
            else
                entry.ScaleTo(AsideScale, 0.6f).From(0).Delayed(0.7f + 0.05f * entry.episode);
        }
    }

    /// <summary>Skips to the end of <see cref="Open"/>, with the current playbill lit and ready for a tap.</summary>
    public void Complete()
    {
        foreach (var entry in mainBigButtons)
        {
            entry.CompleteTweens();
            entry.disableButton.Graphic.CompleteTweens();
        }
    }

    /// <summary>Slides the current episode's playbill to the middle.</summary>
    public void ChangeMainSetBig()
    {
        Sounds.Play(Sounds.Swap);
        MarkCurrent();
        bigParentTr.KillTweens();
        bigParentTr.LocalMoveXTo(CentredX, 1);
        foreach (var entry in mainBigButtons)
        {
            entry.KillTweens();
            entry.ScaleTo(entry.pos == 0 ? buttonScale : AsideScale, 1);
        }
    }

    /// <summary>Shows a new player where to begin.</summary>
    public void Point()
    {
        finger.Show();
        finger.FadeTo(1, 0.25f).Eased(Ease.Linear);
        finger.ScaleTo(1.1f, 1).Eased(Ease.InOutQuad).Yoyo();
    }

    private void MarkCurrent()
    {
        foreach (var entry in mainBigButtons)
        {
            int distance = entry.episode - GameManager.curEpisodeNum;
            (entry.pos, entry.Enable) = (Math.Sign(distance), distance == 0);
            if (Math.Abs(distance) <= 2)
                entry.Prepare();
        }
    }
}
