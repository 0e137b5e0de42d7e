namespace Quendale.Game.Map.Story;

/// <summary>What the book and its reader have in common: one dimmer between them, and boards that fade together.</summary>
public abstract class StoryPopup : Popup
{
    /// <summary>The shared dimmer as a button, which closes whichever of the two is on top.</summary>
    public required Button backgroundButton { get; init; }

    public void CloseButtonEvent()
    {
        Sounds.Click();
        Hide();
    }

    public override void Open(Action? action = null)
    {
        Node.Show();
        FadeInDimmer();
        backgroundButton.OnClick = CloseButtonEvent;
        FadeBoards(endValue, () =>
        {
            action?.Invoke();
            OnOpened();
        });
    }

    protected abstract void OnOpened();

    protected void FadeBoards(float alpha, Action done)
    {
        foreach (var board in boards)
        {
            var group = board.Get<Group>()!;
            group.KillTweens();
            group.FadeTo(alpha, duration).Eased(Ease.Linear).OnComplete(board == boards[^1] ? done : null);
        }
    }
}
