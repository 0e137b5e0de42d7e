namespace Quendale.Game.Play.Help;

/// <summary>The pages of the help popup, of which one is up at a time.</summary>
public sealed class HelpPages : Component
{
    public required Group tutorialNotice { get; init; }

    public required Group ingameTutoSelect { get; init; }

    public required Group ingameTutoCancel { get; init; }

    /// <summary>The panel of the cancel page for mouse and fingers.</summary>
    public required Node ingameTutoTouchCancel { get; init; }

    /// <summary>The panel of the cancel page for a pen.</summary>
    public required Node ingameTutoPenCancel { get; init; }

    public required Group ingameTutoZoom { get; init; }

    public required Group ingameTutoZoomMove { get; init; }

    public required Group ingameTutoZoomSelect { get; init; }

    public required Group optionLifeMode { get; init; }

    public required Group optionColorMode { get; init; }

    public required Group optionAutoCheck { get; init; }

    public required Group optionAutoFill { get; init; }

    public required Group optionControlpad { get; init; }

    private IEnumerable<Group> Showing => Node.Children.Where(page => page.ActiveSelf).Select(page => page.Get<Group>()!);

    /// <summary>Fades a page in and every other out.</summary>
    public void TurnTo(Group page, float seconds)
    {
        page.Show();
        foreach (var each in Showing)
        {
            bool stays = each == page;
            each.TakesHits = stays;
            each.KillTweens();
            each.FadeTo(stays ? 1 : 0, seconds).OnComplete(() => each.SetActive(stays));
        }
    }

    public void Clear()
    {
        foreach (var page in Showing)
        {
            page.KillTweens();
            page.Faded().Hide();
        }
    }
}
