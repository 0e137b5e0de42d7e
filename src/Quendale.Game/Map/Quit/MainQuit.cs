/*
 * Raises a toast for three seconds and takes it down at the end of that time or at a tap,
 * whichever comes first; both ways go through Dismiss, which hands the caller's action to Hide.
 */
namespace Quendale.Game.Map.Quit;

/// <summary>The toast that asks for the back key once more.</summary>
public sealed class MainQuit : FadePanel
{
    private Action? hideAction;
    private Sequence? sequence;

    public required Button backgroundButton { get; init; }

    /// <param name="action">Runs once the toast has gone.</param>
    public void Notify(Action action)
    {
        hideAction = action;
        sequence = new Sequence(this).Call(() => Show()).Wait(3).Call(Dismiss);
    }

    public void BackgroundButtonEvent()
    {
        Sounds.Click();
        Dismiss();
    }

    public override void Open(Action? action = null)
    {
        base.Open(action);
        backgroundButton.Interactable = true;
    }

    public override void Close(Action? action = null)
    {
        backgroundButton.Interactable = false;
        base.Close(action);
    }

    private void Dismiss()
    {
        // A tap during the wait ends the sequence here, so its own timed Dismiss does not follow.
        sequence?.Kill();
        Hide(hideAction);
        hideAction = null;
    }
}
