using System.Numerics;
using Quendale.Puzzles;

namespace Quendale.Press.Cutting;

/// <summary>
/// How a person comes to solve a board, reading it in rounds. The first round takes every row and column alone; each later
/// round reads them all again with what the rounds before it settled. A line that settles new cells in a round after the
/// first is one deduction.
/// </summary>
/// <param name="Open">The share of the cells that the first round leaves open.</param>
/// <param name="Thin">The deductions per cell of the board: high when each deduction settles few cells.</param>
/// <param name="Chain">
/// Per cell of the board, how long a chain of rounds its cell waited for: nothing by the second round, a half by the third,
/// and nearer one the longer it waits. A cell never settled counts one.
/// </param>
public sealed record Reading(double Open, double Thin, double Chain)
{
    /// <summary>The effort of solving the board, on no particular scale: more is harder.</summary>
    public double Effort => Open + 2 * Thin + Chain;

    public static Reading Of(Pattern board)
    {
        var size = board.Size;
        Span<uint> answers = stackalloc uint[2 * size];
        Span<uint> known = stackalloc uint[2 * size];
        Span<uint> next = stackalloc uint[2 * size];
        Span<int> runs = stackalloc int[size];
        board.CopyLinesTo(answers);

        int cells = size * size, open = cells, firstOpen = cells, deductions = 0;
        var chain = 0.0;
        for (var round = 1; open > 0; round++)
        {
            known.CopyTo(next);
            for (var line = 0; line < 2 * size; line++)
            {
                uint answer = answers[line], before = known[line];
                LineSolver.TrySolve(runs[..Bits.Runs(answer, runs)], size, new LineMasks(before & answer, before & ~answer), out var forced);
                var fresh = forced.Decided & ~before;
                deductions += round > 1 && fresh != 0 ? 1 : 0;
                int own = line < size ? 0 : size, crossing = size - own, index = line - own;
                next[own + index] |= fresh;
                for (; fresh != 0; fresh &= fresh - 1)
                    next[crossing + BitOperations.TrailingZeroCount(fresh)] |= 1u << index;
            }

            var settled = 0;
            for (var y = 0; y < size; y++)
                settled += BitOperations.PopCount(next[y] & ~known[y]);
            if (settled == 0)
                break;

            next.CopyTo(known);
            open -= settled;
            firstOpen = round == 1 ? open : firstOpen;
            chain += round > 2 ? settled * (1 - 1.0 / (round - 1)) : 0;
        }

        return new Reading((double)firstOpen / cells, (double)deductions / cells, (chain + open) / cells);
    }
}
