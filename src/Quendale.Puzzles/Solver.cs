using System.Numerics;

namespace Quendale.Puzzles;

/// <summary>What single-line reasoning can tell about a board.</summary>
public static class Solver
{
    /// <summary>In a line's result: a cell that is blank in every arrangement. A filled one holds its run's number.</summary>
    public const int Blank = -1;

    /// <summary>In a line's result: a cell that could be either.</summary>
    public const int Open = -2;

    /// <summary>Plans auto-play from the board's right marks, ignoring its wrong ones. The board is not changed.</summary>
    public static List<SolveStep> SolveNonogram(this Board board) => new Planner(board).Plan();

    /// <summary>
    /// Writes a row's result into <paramref name="m"/> from the left, given the marks known to be right, and returns how many
    /// cells must be filled. When no arrangement fits, every cell is open.
    /// </summary>
    public static int SolveRow(this Board board, int row, CellState[][] totalChecker, Span<int> m) =>
        Solve(board, Line.Row(row), totalChecker, m);

    /// <summary>As <see cref="SolveRow"/>, for a column read from the top.</summary>
    public static int SolveCol(this Board board, int col, CellState[][] totalChecker, Span<int> m) =>
        Solve(board, Line.Column(col), totalChecker, m);

    private static int Solve(Board board, Line line, CellState[][] totalChecker, Span<int> m)
    {
        uint filled = 0, blank = 0;
        for (var n = 0; n < board.Size; n++)
        {
            var (x, y) = line.InReadingOrder(n, board.Size);
            filled |= totalChecker[x][y] == CellState.Filled ? 1u << n : 0;
            blank |= totalChecker[x][y] == CellState.Crossed ? 1u << n : 0;
        }

        var runs = board.Runs(line);
        Span<uint> starts = stackalloc uint[runs.Length];
        m.Fill(Open);
        if (!LineSolver.TrySolve(runs, board.Size, new LineMasks(filled, blank), starts, out var forced))
            return 0;

        // Each run at its last possible start makes one whole arrangement, and that one numbers the filled cells.
        for (var run = 0; run < runs.Length; run++)
            m.Slice(BitOperations.Log2(starts[run]), runs[run]).Fill(run);
        for (var n = 0; n < board.Size; n++)
        {
            if (!Bits.Has(forced.Filled, n))
                m[n] = Bits.Has(forced.Blank, n) ? Blank : Open;
        }

        return BitOperations.PopCount(forced.Filled);
    }
}
