/*
 * Searches for a small set of cell flips that makes a board solvable with its fill in range.
 * Repair tries the quick Greedy search first and the broader Wide one only if that fails; if both
 * fail, the board stays as cut and Explain gives the reason. Searches pass along Drafts, each
 * holding a pattern, the flips made so far and their summed cost. No draft flips a cell twice or
 * goes beyond the recipe's MaxRepairs.
 */
namespace Quendale.Press.Cutting;

/// <summary>Flips the cells that will be missed least until a board's fill is in range and line logic solves it.</summary>
public sealed class Repairer(Coverage[] cells, Recipe recipe)
{
    private const int GreedyChoices = 12;
    private const int WideChoices = 48;
    private const int WideDrafts = 32;
    /// <summary>
    /// In Score, one unit of cost weighs as much as ten undecided cells. Wide applies the weight to
    /// the fill's excess instead.
    /// </summary>
    private const double CostWeight = 10;

    public Division Repair(int index)
    {
        var cut = new Draft(Pattern.From(recipe.Size, cell => cells[cell].IsFilled), [], 0);
        var excess = recipe.Excess(cut.Pattern.FilledCount);
        // One flip changes the fill by one cell, so an excess above MaxRepairs cannot be mended
        // and no search is run.
        var repaired = Math.Abs(excess) > recipe.MaxRepairs ? null : Greedy(cut) ?? Wide(cut);
        return repaired is null
            ? new Division(index, cut.Pattern, [], Explain(cut, excess))
            : new Division(index, repaired.Pattern, repaired.Flips, null);
    }

    private static double Score(Draft draft) => draft.Deduction.Undecided.FilledCount + CostWeight * draft.Cost;

    private Draft? Greedy(Draft draft)
    {
        while (!IsSound(draft))
        {
            // The fill is mended first, one cheapest flip at a time. After that only undecided
            // cells are tried, and only where the fill stays in range.
            var choices = recipe.Excess(draft.Pattern.FilledCount) != 0
                ? Cheapest(draft, 1, cell => Helps(draft, cell))
                : Cheapest(draft, GreedyChoices, cell => draft.Deduction.Undecided[cell] && ExcessAfter(draft, cell) == 0);
            // Running out of choices or repairs ends the search, which never goes back on a step.
            if (draft.Flips.Length == recipe.MaxRepairs || choices.MinBy(Score) is not { } best)
                return null;
            draft = best;
        }

        return draft;
    }

    /// <summary>A beam search, which may also flip decided cells and leave the fill's range on its way.</summary>
    private Draft? Wide(Draft cut)
    {
        List<Draft> drafts = [cut];
        // Counts the flips still available after this round's flip.
        for (var left = recipe.MaxRepairs - 1; left >= 0; left--)
        {
            // The same cells flipped in another order give an equal pattern, so duplicates are
            // dropped before the costly solving.
            var next = drafts.SelectMany(draft => WideChoicesFor(draft, left)).DistinctBy(draft => draft.Pattern).ToList();
            // Stops at the first round with a sound board, preferring fewer flips to a lower cost.
            if (next.Where(IsSound).MinBy(draft => draft.Cost) is { } sound)
                return sound;

            drafts = [.. next
                .OrderBy(draft => draft.Deduction.Undecided.FilledCount + draft.Cost
                    + CostWeight * Math.Abs(recipe.Excess(draft.Pattern.FilledCount)))
                .Take(WideDrafts)];
        }

        return null;
    }

    private IEnumerable<Draft> WideChoicesFor(Draft draft, int flipsLeft)
    {
        // A flip may leave the range only as far as the remaining flips can bring it back; on the
        // last round it must end in range.
        bool CanRecover(int cell) => ExcessAfter(draft, cell) <= flipsLeft;
        return Cheapest(draft, WideChoices, cell => draft.Deduction.Undecided[cell] && CanRecover(cell))
            .Concat(Cheapest(draft, WideChoices / 2, cell => !draft.Deduction.Undecided[cell] && CanRecover(cell)));
    }

    private IEnumerable<Draft> Cheapest(Draft draft, int count, Func<int, bool> allowed) =>
        Enumerable.Range(0, cells.Length)
            .Where(cell => !draft.Flips.Contains(cell) && allowed(cell))
            .Select(cell => (Cell: cell, Cost: Cost(draft.Pattern, cell)))
            .OrderBy(flip => flip.Cost)
            .Take(count)
            .Select(flip => new Draft(draft.Pattern.Flip(flip.Cell), [.. draft.Flips, flip.Cell], draft.Cost + flip.Cost));

    /// <summary>Cheap for a half-covered cell on an edge; dear for a lone speck or a bite out of a figure.</summary>
    private double Cost(Pattern pattern, int cell)
    {
        var filled = pattern[cell];
        var opposite = Pattern.Neighbours(cell, recipe.Size).Count(neighbour => pattern[neighbour] != filled);
        // A filled cell with cover 0.5 and two blank neighbours costs 0.5 - 0.2 = 0.3. A fully
        // covered figure cell with no blank neighbour costs 1 + 1 + 0.5 = 2.5.
        return (filled ? cells[cell].Cover : 1 - cells[cell].Cover)
            + (opposite == 0 ? 1 : -0.1 * opposite)
            + (filled && cells[cell].IsFigure ? 0.5 : 0);
    }

    private bool IsSound(Draft draft) => recipe.Excess(draft.Pattern.FilledCount) == 0 && draft.Deduction.IsSolved;

    /// <summary>
    /// Meant for a non-zero excess: too full calls for filled cells, too empty for blank ones.
    /// </summary>
    private bool Helps(Draft draft, int cell) => draft.Pattern[cell] == recipe.Excess(draft.Pattern.FilledCount) > 0;

    private int ExcessAfter(Draft draft, int cell) =>
        Math.Abs(recipe.Excess(draft.Pattern.FilledCount + (draft.Pattern[cell] ? -1 : 1)));

    private string Explain(Draft cut, int excess)
    {
        // With 225 cells, a 35 % minimum and 11 repairs, 60 filled cells are 19 short of 79, so 8
        // are beyond repair.
        var beyond = Math.Abs(excess) - recipe.MaxRepairs;
        var fill = excess > 0 ? $"too full (limit {recipe.MaxFillPercent} %)" : $"too empty (limit {recipe.MinFillPercent} %)";
        var stall = $"line logic leaves {cut.Deduction.Undecided.FilledCount} cells undecided";
        return beyond > 0 ? $"{fill}: {beyond} more of its cells must be {(excess > 0 ? "paper" : "ink")}"
            : excess != 0 ? $"{fill}, and {stall}"
            : $"ambiguous: {stall}; thicken or join thin diagonals and specks";
    }

    private sealed record Draft(Pattern Pattern, int[] Flips, double Cost)
    {
        /// <summary>
        /// Solved on first use and kept, so drafts that are never scored cost no solving.
        /// </summary>
        public Deduction Deduction => field ??= Deduction.Of(Pattern);
    }
}
