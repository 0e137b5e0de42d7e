using Quendale.Puzzles;

namespace Quendale.Game.Board;

/// <summary>The way a stroke runs from its start. With <see cref="None"/> it is one cell.</summary>
public enum E_Direction { None, Left, Right, Up, Down }

/// <summary>
/// The cells that are selected: a start, a current cell, and the line that the stroke between them has locked to.
/// </summary>
public sealed class StrokeTracker(BoardView view)
{
    private static readonly Cell Nowhere = new(-1, -1);

    private Cell prevPointerIndexOnBoard = Nowhere;

    public Cell initPointerIndexOnBoard { get; private set; } = Nowhere;

    /// <summary>May lie beside the board. It outlasts the stroke, as the pad's cursor.</summary>
    public Cell curPointerIndexOnBoard { get; private set; }

    public E_Direction direction { get; private set; }

    /// <summary>When off, a column stroke is still tracked, but neither seen nor heard.</summary>
    public bool ShowsColumnStrokes { get; set; } = true;

    public bool IsActive => initPointerIndexOnBoard != Nowhere;

    public bool IsColumn => direction is E_Direction.Up or E_Direction.Down;

    public Segment Segment => Segment.Dragged(
        initPointerIndexOnBoard,
        direction == E_Direction.None ? initPointerIndexOnBoard : curPointerIndexOnBoard,
        alongRow: !IsColumn,
        view.Puzzle.Size);

    /// <summary>Selects one cell, as the start of a stroke.</summary>
    public void Select(Cell cell)
    {
        initPointerIndexOnBoard = curPointerIndexOnBoard = prevPointerIndexOnBoard = cell;
        direction = E_Direction.None;
        view.Selection.Show(Segment, counted: false);
    }

    /// <summary>
    /// Follows the pointer, with a tick for each new cell. The stroke locks to the axis along which it leaves its start, and
    /// is free again once it is back there. A flick that leaves along both at once takes the longer, so that it is not cut short.
    /// </summary>
    public void DragTo(Cell cell)
    {
        curPointerIndexOnBoard = cell;
        int dx = cell.X - initPointerIndexOnBoard.X, dy = cell.Y - initPointerIndexOnBoard.Y;
        bool alongRow = direction == E_Direction.None ? Math.Abs(dx) >= Math.Abs(dy) : !IsColumn;
        direction = (alongRow ? dx : dy) switch
        {
            0 => E_Direction.None,
            < 0 => alongRow ? E_Direction.Left : E_Direction.Down,
            _ => alongRow ? E_Direction.Right : E_Direction.Up,
        };
        if (IsColumn && !ShowsColumnStrokes)
            return;

        view.Selection.Show(Segment, counted: direction != E_Direction.None);
        var reached = IsColumn ? initPointerIndexOnBoard with { Y = cell.Y } : initPointerIndexOnBoard with { X = cell.X };
        if (reached != prevPointerIndexOnBoard)
            Sounds.Play(Sounds.Select);
        prevPointerIndexOnBoard = reached;
    }

    public void ReleaseTouch()
    {
        initPointerIndexOnBoard = prevPointerIndexOnBoard = Nowhere;
        direction = E_Direction.None;
        view.Selection.Hide();
    }
}
