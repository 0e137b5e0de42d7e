namespace Quendale.Game.Board;

/// <summary>
/// The tab that slides in from the screen's left edge during a pen stroke. Lifting the pen on it drops the stroke.
/// </summary>
public sealed class PenCancel : Selectable
{
    private bool wasReleasedHere;

    /// <summary>It hangs from the middle of its parent's left edge; move it up or down with <c>At(0, y)</c>.</summary>
    public PenCancel()
    {
        Target = new Image(Art.Load("board/pen-cancel")) { TakesHits = true }
            .Named("PenCancel").Anchored(Anchor.Left).Pivoted(Anchor.Right).Having(this);
    }

    /// <summary>Raised with true when the pen comes onto the tab, and with false when it slides off again.</summary>
    public event Action<bool>? pencelEvent;

    public bool IsIn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Node.KillTweens();
            Node.PivotXTo(value ? 0 : 1, 0.5f);
        }
    }

    public override void OnPointerEnter(Pointer pointer)
    {
        SetPressed(true);
        (wasReleasedHere, pointer.PressTarget) = (false, Node);
        pencelEvent?.Invoke(true);
    }

    public override void OnPointerUp(Pointer pointer)
    {
        SetPressed(false);
        wasReleasedHere = true;
    }

    /// <summary>A pointer also exits when it is lifted, before the board has heard of that.</summary>
    public override void OnPointerExit(Pointer pointer)
    {
        SetPressed(false);
        pointer.PressTarget = null;
        if (!wasReleasedHere)
            pencelEvent?.Invoke(false);
    }
}
