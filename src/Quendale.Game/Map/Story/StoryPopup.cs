namespace Quendale.Game.Map.Story;

/// <summary>
/// What the book and its reader have in common: boards that fade together, and one dimmer between them, which closes
/// whichever of the two is on top.
/// </summary>
public abstract class StoryPopup : BackdropPopup
{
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
