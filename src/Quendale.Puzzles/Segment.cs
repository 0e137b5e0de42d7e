namespace Quendale.Puzzles;

/// <summary>The cells of a line from one position to another, both included, in either direction.</summary>
public readonly record struct Segment(Line Line, int Start, int End)
{
    /// <summary>What a drag covers: it stays on the line it started in, and stops at the board's edge.</summary>
    public static Segment Dragged(Cell from, Cell to, bool alongRow, int size) => alongRow
        ? new Segment(Line.Row(from.Y), from.X, Math.Clamp(to.X, 0, size - 1))
        : new Segment(Line.Column(from.X), from.Y, Math.Clamp(to.Y, 0, size - 1));

    public IEnumerable<int> Positions()
    {
        var step = Start < End ? 1 : -1;
        for (var position = Start; position != End + step; position += step)
            yield return position;
    }

    /// <summary>The lines to judge after a change here, in order, each with the position its flash spreads from.</summary>
    public IEnumerable<(Line Line, int FlashFrom)> TouchedLines()
    {
        yield return (Line, End);
        foreach (var position in Positions())
            yield return (Line.Crossing(position), Line.Index);
    }
}
