namespace Quendale.Game.Map;

/// <summary>A popup that is closed by its close button or by a tap beside its card.</summary>
public abstract class BackdropPopup : Popup
{
    public required Button backgroundButton { get; init; }

    /// <summary>A dimmer that takes taps, and reaches past the safe area.</summary>
    public static Button Backdrop(out Image dimmer) =>
        new(Controls.Dimmer().Sized(2000).As(out dimmer)) { Transition = Transition.None };

    public void CloseButtonEvent()
    {
        Sounds.Click();
        Hide();
    }

    public void BackgroundButtonEvent()
    {
        CloseButtonEvent();
        backgroundButton.Interactable = false;
    }

    public override void Open(Action? action = null)
    {
        base.Open(action);
        backgroundButton.Interactable = true;
    }
}
