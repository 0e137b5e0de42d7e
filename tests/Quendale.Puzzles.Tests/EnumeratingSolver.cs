/*
 * Solves boards by brute force, so that the real solver can be compared with it. Plan copies the
 * right marks to a board of its own, then repeatedly asks Best for the most useful step and
 * applies it. Best runs SolveLine on each line, which keeps what the fitting arrangements agree
 * on. Lines are solved in reading order, while steps use board positions, so columns are turned
 * round on the way in and out.
 */
namespace Quendale.Puzzles.Tests;

/// <summary>The solver's yardstick: it lists every arrangement of every line on every pass, and keeps nothing.</summary>
public sealed class EnumeratingSolver(Board board)
{
    private readonly int size = board.Size;

    /// <summary>A line's result in reading order, numbered by its last arrangement; all open when none fits.</summary>
    public static int[] SolveLine(int[] runs, CellState[] known)
    {
        var result = Enumerable.Repeat(Solver.Open, known.Length).ToArray();
        var arrangement = new int[known.Length];
        var isFirst = true;
        // Slack is the number of cells left over when the runs are packed tightly: runs 2 and 1 in
        // 6 cells leave 6 - 3 - 2 + 1 = 2. If it is negative nothing is placed and the result
        // stays open.
        Place(0, 0, known.Length - runs.Sum() - runs.Length + 1);
        return result;

        void Place(int run, int from, int slack)
        {
            if (run == runs.Length)
            {
                // After a run that touches the end, from is one past the length, hence the limit.
                arrangement.AsSpan(Math.Min(from, known.Length)).Fill(Solver.Blank);
                Merge();
                return;
            }

            for (var gap = 0; gap <= slack; gap++)
            {
                // Clears what the previous arrangement left from here on, including the cell after
                // the run.
                arrangement.AsSpan(from).Fill(Solver.Blank);
                arrangement.AsSpan(from + gap, runs[run]).Fill(run);
                Place(run + 1, from + gap + runs[run] + 1, slack - gap);
            }
        }

        void Merge()
        {
            for (var n = 0; n < known.Length; n++)
            {
                // A known mark that contradicts the arrangement rules it out; an empty cell
                // contradicts nothing.
                if (known[n] == (arrangement[n] >= 0 ? CellState.Crossed : CellState.Filled))
                    return;
            }

            for (var n = 0; n < known.Length; n++)
            {
                // Two fills agree even if they belong to different runs, and the later number
                // wins. Once a cell is open it stays open.
                var agrees = result[n] != Solver.Open && result[n] >= 0 == arrangement[n] >= 0;
                result[n] = isFirst || agrees ? arrangement[n] : Solver.Open;
            }

            isFirst = false;
        }
    }

    public List<SolveStep> Plan()
    {
        var known = new Board(board.Picture);
        foreach (var cell in board.Picture.Cells())
        {
            // Wrong marks are left out, so the plan starts only from what the picture confirms.
            if (board[cell] == (board.Picture.IsTransparentOrWhite(cell) ? CellState.Crossed : CellState.Filled))
                known[cell] = board[cell];
        }

        var steps = new List<SolveStep>();
        // Crosses are considered only when no fill can be gained. Each step marks at least one new
        // cell, so the loop ends.
        while ((Best(known, fill: true) ?? Best(known, fill: false)) is { } step)
        {
            steps.Add(step with { interval = SolveStep.IntervalBefore(steps.Count) });
            foreach (var position in step.Segment.Positions())
                known[step.Segment.Line[position]] = step.bFill ? CellState.Filled : CellState.Crossed;
            // A touched line whose fills now match its clues is crossed out at once, without a
            // step of its own.
            foreach (var (line, _) in step.Segment.TouchedLines())
            {
                var marks = string.Concat(Read(known, line).Select(state => state == CellState.Filled ? '#' : ' '));
                var runs = marks.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(run => run.Length);
                if (runs.SequenceEqual(board.Runs(line).ToArray()))
                    known.CrossOut(line);
            }
        }

        return steps;
    }

    private SolveStep? Best(Board known, bool fill)
    {
        SolveStep? best = null;
        int bestScore = 0, bestLength = 0;
        foreach (var line in board.Lines())
        {
            var result = SolveLine(board.Runs(line).ToArray(), Read(known, line));
            if (!line.IsRow)
                Array.Reverse(result);

            int length = 0, score = 0;
            // Runs one past the end to close a stretch that reaches the edge.
            for (var at = 0; at <= size; at++)
            {
                if (at < size && known[line[at]] != CellState.Crossed && (fill ? result[at] >= 0 : result[at] == Solver.Blank))
                {
                    length++;
                    score += known[line[at]] == CellState.Filled ? 0 : 1;
                    continue;
                }

                // New cells count first, then the whole length with cells already filled: 3 new in
                // 5 beats 3 new in 3. On a full tie the earlier line stays.
                if (score > bestScore || score == bestScore && length > bestLength)
                {
                    best = new SolveStep(0, fill, line.IsRow, line.Index, at - length, at - 1);
                    (bestScore, bestLength) = (score, length);
                }

                length = score = 0;
            }
        }

        // A stretch that is already filled can become best by its length alone, with a score of 0,
        // and is no step.
        return bestScore > 0 ? best : null;
    }

    private CellState[] Read(Board known, Line line)
    {
        var states = new CellState[size];
        for (var n = 0; n < size; n++)
            states[n] = known[line[line.IsRow ? n : size - 1 - n]];
        return states;
    }
}
