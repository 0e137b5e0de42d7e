/*
 * Checks that the Repairer turns ink coverage into a ten by ten board that can be solved, changing
 * few cells and reporting which. Cells builds the coverage from a function of the cell number, and
 * CellsFilledByThePlanner gives a second opinion by running the game's own solver on the result.
 * The other tests fix which cells are given up first and what is said when the fill cannot be
 * reached.
 */
using Quendale.Press.Cutting;
using Quendale.Puzzles;

namespace Quendale.Press.Tests.Cutting;

public class RepairerTests
{
    private static readonly Recipe Recipe = Recipe.Large(10);

    /// <summary>Some of these boards defeat the greedy search, and need the wide one.</summary>
    [Fact]
    public void Noise_is_mended_within_the_allowance_into_boards_the_planner_finishes()
    {
        var random = new Random(1);
        for (var i = 0; i < 60; i++)
        {
            // The density rises from 0.42 to just under 0.68, so the boards range from sparse to
            // crowded.
            var ink = 0.42 + 0.26 * i / 60;
            var cells = Cells(_ => random.NextDouble() < ink ? 1 : 0);

            var division = new Repairer(cells, Recipe).Repair(0);

            Assert.Null(division.Refusal);
            // Worked out afresh from the coverage, so that RepairedCells must name exactly the
            // cells that differ.
            var changed = Enumerable.Range(0, 100).Where(cell => division.Pattern[cell] != cells[cell].IsFilled).ToList();
            Assert.Equal(changed, division.RepairedCells.Order());
            Assert.InRange(changed.Count, 0, 5);
            Assert.InRange(division.Pattern.FilledCount, 35, 75);
            Assert.Equal(division.Pattern.FilledCount, CellsFilledByThePlanner(division.Pattern));
        }
    }

    [Fact]
    public void The_cells_that_were_nearest_to_blank_go_first()
    {
        // Cells 0 to 76 are ink, which is 77 and two above the limit of 75. Cells 70 and 71 are
        // the least covered, so they must be the two that go.
        var cells = Cells(cell => cell is 70 or 71 ? 0.55 : cell < 77 ? 1 : 0);

        Assert.Equal([70, 71], new Repairer(cells, Recipe).Repair(0).RepairedCells.Order());
    }

    /// <summary>
    /// Five repairs are allowed: 80 can come down to 75, and 30 can go up to 35. From 82 seven are
    /// needed, two too many, and from 27 eight, three too many.
    /// </summary>
    [Theory]
    [InlineData(80, null)]
    [InlineData(82, "too full (limit 75 %): 2 more of its cells must be paper")]
    [InlineData(30, null)]
    [InlineData(27, "too empty (limit 35 %): 3 more of its cells must be ink")]
    public void A_fill_out_of_reach_is_refused_with_the_way_to_go(int filled, string? refusal) =>
        Assert.Equal(refusal, new Repairer(Cells(cell => cell < filled ? 1 : 0), Recipe).Repair(0).Refusal);

    private static Coverage[] Cells(Func<int, double> cover) =>
        [.. Enumerable.Range(0, 100).Select(cell => new Coverage(cover(cell), Ink: 0, IsFigure: false))];

    /// <summary>
    /// Counts each cell once, however many steps fill it. A count below FilledCount means that the
    /// planner got stuck.
    /// </summary>
    private static int CellsFilledByThePlanner(Pattern pattern)
    {
        var board = new Board(new Picture(10, cell => pattern[cell.Y * 10 + cell.X] ? new Rgba(1, 1, 1) : default));
        return board.SolveNonogram().Where(step => step.bFill)
            .SelectMany(step => step.Segment.Positions().Select(position => step.Segment.Line[position]))
            .Distinct()
            .Count();
    }
}
