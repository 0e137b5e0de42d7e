using Quendale.Game.Board;
using Quendale.Puzzles;

namespace Quendale.Game.Play.Pad;

/// <summary>The cell that the control pad moves about the board, and the group of cells that it can stretch to.</summary>
/// <param name="takesInput">Whether the board is the player's to mark.</param>
public sealed class PadCursor(BoardView view, StrokeRules rules, Round round, Func<bool> takesInput, StrokeTracker tracker)
{
    private readonly BoardViewport viewport = view.Viewport;
    private float controlPadDelay;

    /// <summary>Shows the cursor where it was, or else in the bottom left corner.</summary>
    public void Appear() => tracker.Select(tracker.IsActive ? viewport.Clamp(tracker.curPointerIndexOnBoard) : new Cell(0, 0));

    /// <summary>Shrinks the selection to the cursor.</summary>
    public void OffGroupSelect()
    {
        if (tracker.IsActive)
            Appear();
    }

    /// <summary>Runs each frame. A direction steps at once, and again and again for as long as it is held.</summary>
    public void ControlPadEvent(KeyDirection direction, bool groupSelect)
    {
        controlPadDelay = direction == KeyDirection.None ? 0 : controlPadDelay - Time.Delta;
        if (direction == KeyDirection.None || controlPadDelay > 0 || !tracker.IsActive)
            return;

        controlPadDelay = (3 - Prefs.ControlPadSpeed.Value) * 0.1f;
        var (x, y) = tracker.curPointerIndexOnBoard;
        var next = direction switch
        {
            KeyDirection.Left => new Cell(x - 1, y),
            KeyDirection.Right => new Cell(x + 1, y),
            KeyDirection.Up => new Cell(x, y + 1),
            _ => new Cell(x, y - 1),
        };

        if (!groupSelect)
            Step(next);
        else if (tracker.direction == E_Direction.None || tracker.IsColumn == (next.X == x))
            tracker.DragTo(viewport.Clamp(next));
    }

    /// <summary>Applies a tool to the cursor or the group.</summary>
    public void Apply(bool bFill, bool isPadTouch)
    {
        view.Tiles.CompleteEffect();
        if (takesInput() && tracker.IsActive && rules.PointerUpOnBoard(tracker.Segment, bFill, isPadTouch))
            OffGroupSelect();
    }

    private void Step(Cell next)
    {
        int size = viewport.Size;
        tracker.Select(new Cell((next.X + size) % size, (next.Y + size) % size));
        if (round.PadTouchClick)
            Apply(round.PadTileFillMode, isPadTouch: true);
    }
}
