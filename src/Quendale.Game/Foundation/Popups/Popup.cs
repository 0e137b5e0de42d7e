namespace Quendale.Game.Foundation.Popups;

public interface IUIView
{
    void Show(Action? action = null);

    void Hide(Action? action = null);
}

/// <summary>
/// A dialog: a dimmer and one or more boards, which grow in one after another. Its node is inactive while it is closed,
/// and its boards start at <see cref="startValue"/>.
/// </summary>
public abstract class Popup : Component, IUIView
{
    private bool dimmerIsLeaving;

    public float startValue { get; init; }

    public float endValue { get; init; } = 1;

    /// <summary>Seconds from one board to the next.</summary>
    public float interval { get; init; } = 0.1f;

    public float duration { get; init; } = 0.3f;

    public Color backgroundBasicColor { get; init; } = Color.Black;

    public float backgroundBasicColorAlpha { get; init; } = 0.75f;

    /// <summary>The dimmer, which is disabled while the popup is closed.</summary>
    public Image? backgroundImage { get; init; }

    public required Node[] boards { get; init; }

    /// <summary>
    /// The frame it stands on, if any. Its dimmer becomes the popup's, in the veil's colour, its close button calls
    /// <see cref="CloseTapped"/>, and its backdrop, if it has one, <see cref="BackdropTapped"/>.
    /// </summary>
    public PopupFrame? frame
    {
        get;
        init
        {
            field = value;
            if (value is null)
                return;

            backgroundImage = value.Dimmer;
            backgroundBasicColor = Palette.Veil;
            value.Close?.OnClick = CloseTapped;
            if (value is BackdropFrame { Backdrop: var backdrop })
                backdrop.OnClick = BackdropTapped;
        }
    }

    /// <summary>Opens it and enters it in the history, from which the back key closes it.</summary>
    public virtual void Show(Action? action = null)
    {
        UINavigation.Instance?.Push(this);
        Open(action);
    }

    /// <summary>Takes it out of the history, if it is there, and closes it.</summary>
    public virtual void Hide(Action? action = null)
    {
        UINavigation.Instance?.Remove(this);
        Close(action);
    }

    /// <param name="action">Runs when the last board is in, unless the popup is closed first.</param>
    public virtual void Open(Action? action = null)
    {
        Node.Show();
        FadeInDimmer();
        for (int i = 0; i < boards.Length; i++)
        {
            boards[i].KillTweens();
            boards[i].ScaleTo(endValue, duration).Delayed(interval * i).Eased(Ease.OutBack)
                .OnComplete(i == boards.Length - 1 ? action : null);
        }
    }

    /// <param name="action">Runs when the popup has gone.</param>
    public virtual void Close(Action? action = null)
    {
        FadeOutDimmer();
        backgroundImage?.Enabled = false;
        ShrinkBoards(action, 0);
    }

    public virtual void CloseDelayed(Action? action, float delay)
    {
        FadeOutDimmer().Delayed(delay).OnComplete(() => backgroundImage!.Hide());
        ShrinkBoards(action, delay);
    }

    /// <summary>What the close button of its frame does.</summary>
    protected virtual void CloseTapped() => Hide();

    /// <summary>What a tap on the backdrop of its frame does: the same as its close button, unless it says otherwise.</summary>
    protected virtual void BackdropTapped() => CloseTapped();

    /// <summary>Brings the opening or closing to its end at once.</summary>
    public virtual void Complete()
    {
        backgroundImage?.CompleteTweens();
        foreach (var board in boards)
            board.CompleteTweens();
    }

    /// <summary>Fades the dimmer in, unless it is up already and staying.</summary>
    protected void FadeInDimmer()
    {
        if (backgroundImage is not { } dimmer || (dimmer.Enabled && !dimmerIsLeaving))
            return;

        dimmerIsLeaving = false;
        dimmer.Show();
        dimmer.Enabled = true;
        dimmer.KillTweens();
        dimmer.Color = backgroundBasicColor;
        dimmer.FadeTo(backgroundBasicColorAlpha, duration).From(0);
    }

    /// <summary>Fades the dimmer out, then disables it.</summary>
    protected Tween FadeOutDimmer()
    {
        if (backgroundImage is not { } dimmer)
            return default;

        dimmerIsLeaving = true;
        dimmer.KillTweens();
        return dimmer.FadeTo(0, duration).OnComplete(() => dimmer.Enabled = dimmerIsLeaving = false);
    }

    /// <summary>What ends a closing: the popup is deactivated, then the action runs.</summary>
    protected Action Closed(Action? action) => () =>
    {
        Node.Hide();
        action?.Invoke();
    };

    private void ShrinkBoards(Action? action, float delay)
    {
        for (int i = 0; i < boards.Length; i++)
        {
            boards[i].KillTweens();
            boards[i].ScaleTo(startValue, duration).Delayed(delay + interval * (boards.Length - 1 - i)).Eased(Ease.InBack)
                .OnComplete(i == 0 ? Closed(action) : null);
        }
    }
}
