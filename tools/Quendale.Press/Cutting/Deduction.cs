/*
 * Tests whether a board can be solved from its clues one line at a time. Rows and columns are
 * swept alternately, and only lines that gained a decided cell since their last reading are read
 * again. Each decided cell is stored twice, in its row and in its column, and the two must stay in
 * step.
 */
using System.Numerics;
using Quendale.Puzzles;

namespace Quendale.Press.Cutting;

/// <summary>How far single-line reasoning gets with a board, sweeping its rows and columns in turn.</summary>
/// <param name="Undecided">The cells it cannot decide; none on a sound board.</param>
public sealed record Deduction(Pattern Undecided)
{
    public bool IsSolved => Undecided.FilledCount == 0;

    public static Deduction Of(Pattern pattern)
    {
        var size = pattern.Size;
        Span<uint> answers = stackalloc uint[2 * size];
        Span<uint> decided = stackalloc uint[2 * size];
        Span<int> runs = stackalloc int[size];
        pattern.CopyLinesTo(answers);

        var open = size * size;
        // Bit i means that line i of the coming sweep needs reading.
        var stale = Bits.Lowest(size);
        for (var sweep = 0; stale != 0 && open > 0; sweep++)
        {
            // Rows fill the first half of each span and columns the second; even sweeps read rows,
            // odd ones columns.
            int own = sweep % 2 * size, crossing = size - own;
            // The first sweep marks every column, so each is read once even where no row decided
            // anything.
            var touched = sweep == 0 ? stale : 0;
            for (; stale != 0; stale &= stale - 1)
            {
                var index = BitOperations.TrailingZeroCount(stale);
                uint answer = answers[own + index], before = decided[own + index];
                // The solver is told only the cells already decided, never the rest of the answer.
                var known = new LineMasks(before & answer, before & ~answer);
                LineSolver.TrySolve(runs[..Bits.Runs(answer, runs)], size, known, out var forced);

                var found = forced.Decided & ~before;
                decided[own + index] |= found;
                touched |= found;
                open -= BitOperations.PopCount(found);
                // Copies the finds to the crossing lines: bit 5 found in row 2 sets bit 2 of
                // column 5.
                for (; found != 0; found &= found - 1)
                    decided[crossing + BitOperations.TrailingZeroCount(found)] |= 1u << index;
            }

            stale = touched;
        }

        var undecided = new uint[size];
        for (var y = 0; y < size; y++)
            undecided[y] = Bits.Lowest(size) & ~decided[y];
        return new Deduction(new Pattern(undecided));
    }
}
