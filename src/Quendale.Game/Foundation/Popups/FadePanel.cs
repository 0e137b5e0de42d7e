/*
 * Overrides Popup's opening and closing to fade the boards' groups one after another. Open turns
 * touches on once the last board is in, and Close turns them off before any board starts to fade.
 * The dimmer and the final hiding of the node are left to Popup's helpers.
 */
namespace Quendale.Game.Foundation.Popups;

/// <summary>
/// A popup whose boards fade instead of growing, and take touches only while fully in. Each board carries a group.
/// </summary>
public abstract class FadePanel : Popup
{
    /// <summary>
    /// Collected on first use and kept, so each board must have its Group by then.
    /// </summary>
    protected Group[] Groups => field ??= [.. boards.Select(board => board.Get<Group>()!)];

    public override void Open(Action? action = null)
    {
        Node.Show();
        FadeInDimmer();
        for (int i = 0; i < Groups.Length; i++)
        {
            // Stops a closing fade that may still be running on the same group.
            Groups[i].KillTweens();
            Groups[i].FadeTo(endValue, duration).Delayed(interval * i).OnComplete(i == Groups.Length - 1 ? Opened : null);
        }

        void Opened()
        {
            SetTakesHits(true);
            action?.Invoke();
        }
    }

    public override void Close(Action? action = null)
    {
        SetTakesHits(false);
        FadeOutDimmer();
        for (int i = 0; i < Groups.Length; i++)
        {
            Groups[i].KillTweens();
            // Boards leave in reverse and the first one goes last, so its completion ends the
            // closing: with three boards and an interval of 0.1 the delays are 0.2, 0.1 and 0
            // seconds.
            Groups[i].FadeTo(startValue, duration).Delayed(interval * (Groups.Length - 1 - i))
                .OnComplete(i == 0 ? Closed(action) : null);
        }
    }

    private void SetTakesHits(bool value)
    {
        foreach (var group in Groups)
            group.TakesHits = value;
    }
}
