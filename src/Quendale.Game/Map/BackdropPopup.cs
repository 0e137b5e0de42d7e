namespace Quendale.Game.Map;

/// <summary>A popup that is closed by its close button or by a tap beside its card.</summary>
public abstract class BackdropPopup : Popup
{
    public required Button backgroundButton { get; init; }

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

    protected override void CloseTapped() => CloseButtonEvent();

    public override void Open(Action? action = null)
    {
        base.Open(action);
        backgroundButton.Interactable = true;
    }
}
