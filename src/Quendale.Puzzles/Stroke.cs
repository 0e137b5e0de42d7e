namespace Quendale.Puzzles;

public enum StrokeRule
{
    /// <summary>Fills the empty cells, blank or not. With none to fill, empties the filled ones.</summary>
    Fill,

    /// <summary>Life mode and the tutorial: fills empty cells up to the first blank one, which gets a wrong cross.</summary>
    FillUntilWrong,

    /// <summary>As <see cref="FillUntilWrong"/>, but carries on past each wrong cross.</summary>
    FillPastWrong,

    /// <summary>Crosses the empty cells. With none to cross, clears the crosses.</summary>
    Cross,
}

public enum ChangeKind
{
    Fill,
    Unfill,
    Cross,
    Uncross,
    WrongCross,
}

/// <summary>One cell that a stroke changed: where it is along the line, and how far from the stroke's start.</summary>
public readonly record struct CellChange(ChangeKind Kind, Cell Cell, int Position, int Distance);

/// <summary>One drag of a tool, and the record of what it changed, which the cells' animations consult when they end.</summary>
public sealed class Stroke(Board board, Segment segment)
{
    /// <summary>The position of the first cell changed; -1 before any.</summary>
    public int start { get; private set; } = -1;

    /// <summary>The position of the latest cell changed; -1 before any.</summary>
    public int end { get; private set; } = -1;

    /// <summary>From the first changed cell to the latest.</summary>
    public Segment Changed => segment with { Start = start, End = end };

    /// <summary>Whether the stroke has made a wrong cross.</summary>
    public bool WentWrong { get; private set; }

    /// <summary>Changes the cells one by one, calling <paramref name="changed"/> as soon as each is written.</summary>
    public void Apply(StrokeRule rule, Action<CellChange> changed)
    {
        foreach (var position in PositionsOf(CellState.Empty))
        {
            var kind = rule switch
            {
                StrokeRule.Cross => ChangeKind.Cross,
                StrokeRule.Fill => ChangeKind.Fill,
                _ => board.Picture.IsBlank(segment.Line[position]) ? ChangeKind.WrongCross : ChangeKind.Fill,
            };
            changed(Change(position, kind));
            if (WentWrong && rule == StrokeRule.FillUntilWrong)
                return;
        }

        if (start != -1 || rule is not (StrokeRule.Fill or StrokeRule.Cross))
            return;

        foreach (var position in PositionsOf(rule == StrokeRule.Fill ? CellState.Filled : CellState.Crossed))
            changed(Change(position, rule == StrokeRule.Fill ? ChangeKind.Unfill : ChangeKind.Uncross));
    }

    private IEnumerable<int> PositionsOf(CellState state) =>
        segment.Positions().Where(position => board[segment.Line[position]] == state);

    private CellChange Change(int position, ChangeKind kind)
    {
        if (start == -1)
            start = position;
        end = position;
        WentWrong |= kind == ChangeKind.WrongCross;

        var cell = segment.Line[position];
        board[cell] = kind switch
        {
            ChangeKind.Fill => CellState.Filled,
            ChangeKind.Cross or ChangeKind.WrongCross => CellState.Crossed,
            _ => CellState.Empty,
        };
        return new CellChange(kind, cell, position, Math.Abs(position - segment.Start));
    }
}
