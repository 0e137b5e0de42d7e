namespace Quendale.Puzzles.Tests;

/// <summary>Boards written as text. Pictures use # for ink; marks use # for a fill and x for a cross.</summary>
internal static class Sketch
{
    public static readonly Rgba Ink = new(44, 31, 58);
    private const string Marks = ".#x";

    /// <summary>A board from its rows, top first.</summary>
    public static Board Board(params string[] rows) =>
        new(new Picture(rows.Length, cell => rows[^(cell.Y + 1)][cell.X] == '#' ? Ink : default));

    /// <summary>A board whose only ink and marks are on line 0, given in reading order.</summary>
    public static (Board Board, Line Line) OneLine(string picture, string marks, bool isRow)
    {
        var line = new Line(isRow, 0);
        var cells = Cells(line, picture.Length);
        var inked = cells.Where((_, n) => picture[n] == '#').ToHashSet();
        var board = new Board(new Picture(picture.Length, cell => inked.Contains(cell) ? Ink : default));
        foreach (var (cell, mark) in cells.Zip(marks))
            board[cell] = (CellState)Marks.IndexOf(mark);
        return (board, line);
    }

    public static string Read(Board board, Line line) =>
        string.Concat(Cells(line, board.Size).Select(cell => Marks[(int)board[cell]]));

    private static List<Cell> Cells(Line line, int size) =>
        [.. Enumerable.Range(0, size).Select(n => line[line.IsRow ? n : size - 1 - n])];
}
