namespace Quendale.Puzzles;

/// <summary>A row or a column. Positions along it are x for a row and y, from the bottom, for a column.</summary>
public readonly record struct Line(bool IsRow, int Index)
{
    public Cell this[int position] => IsRow ? new Cell(position, Index) : new Cell(Index, position);

    public static Line Row(int y) => new(true, y);

    public static Line Column(int x) => new(false, x);

    /// <summary>The line that crosses this one at a position.</summary>
    public Line Crossing(int position) => new(!IsRow, position);

    /// <summary>The nth cell in the order the clues are read: a row from the left, a column from the top.</summary>
    internal Cell InReadingOrder(int n, int size) => this[IsRow ? n : size - 1 - n];
}
