/*
 * Tests the solver against EnumeratingSolver, first on single random lines and then on whole plans
 * for part-played boards. Small boards worked out by hand then pin down the order of steps, their
 * timing, and where a plan stops. Marks that contradict the picture are included, since players
 * make them.
 */
using CsCheck;

namespace Quendale.Puzzles.Tests;

public class SolverTests
{
    [Fact]
    public void Lines_are_solved_as_by_listing_every_arrangement()
    {
        // About two cells in three are ink. Six in nine stay unmarked, two get the right mark, and
        // one gets a wrong mark if the line may lie.
        var lines =
            from length in Gen.Int[1, LineSolver.MaxLength]
            from picture in Gen.Char["##."].Array[length]
            from shown in Gen.Char["......==!"].Array[length]
            from mayLie in Gen.Bool
            from isRow in Gen.Bool
            let marks = picture.Zip(shown, (ink, show) => Mark(ink, show, mayLie))
            select (Picture: new string(picture), Marks: string.Concat(marks), isRow);

        lines.Sample(sample =>
        {
            var (board, line) = Sketch.OneLine(sample.Picture, sample.Marks, sample.isRow);
            var known = sample.Marks.Select(mark => (CellState)".#x".IndexOf(mark)).ToArray();
            var expected = EnumeratingSolver.SolveLine(board.Runs(line).ToArray(), known);

            var result = new int[board.Size];
            var filled = sample.isRow ? board.SolveRow(0, board.checker, result) : board.SolveCol(0, board.checker, result);

            // Compares the run number of each filled cell too, not just whether it is filled.
            Assert.Equal(expected, result);
            Assert.Equal(expected.Count(run => run >= 0), filled);
        }, iter: 3000, threads: 1);

        // The comparison flips the mark for a lie: ink shown as '!' gives 'x' when lying is
        // allowed, and '#' when it is not.
        static char Mark(char ink, char show, bool mayLie) =>
            show == '.' ? '.' : ink == '#' != (show == '!' && mayLie) ? '#' : 'x';
    }

    [Theory]
    [InlineData(5, 400)]
    [InlineData(10, 150)]
    [InlineData(15, 25)]
    [InlineData(20, 6)]
    public void Part_played_boards_are_planned_as_by_listing_every_arrangement(int size, int boards)
    {
        // Seeded by size, so a failing board comes back on the next run.
        var random = new Random(size);
        for (var i = 0; i < boards; i++)
        {
            // Ink varies from 45 to 85 percent, and the boards take turns at 0, 30 and 60 percent
            // played.
            double ink = 0.45 + 0.4 * random.NextDouble(), played = i % 3 * 0.3;
            var board = new Board(new Picture(size, _ => random.NextDouble() < ink ? Sketch.Ink : default));
            foreach (var cell in board.Picture.Cells().Where(_ => random.NextDouble() < played))
                board[cell] = (CellState)random.Next(1, 3);
            var before = board.ToCellString();

            Assert.Equal(new EnumeratingSolver(board).Plan(), board.SolveNonogram());
            // Planning must leave the player's marks alone.
            Assert.Equal(before, board.ToCellString());
        }
    }

    [Fact]
    public void A_plan_takes_the_greatest_gain_first_and_quickens()
    {
        var plan = Sketch.Board("#####", "###..", "##.##", "##.##", ".###.").SolveNonogram();

        // Row 4 and column 1 would both gain five cells; the row wins the tie. The column then
        // gains only four, but that is still the most.
        Assert.Equal(new SolveStep(1.1f, bFill: true, bRow: true, index: 4, start: 0, end: 4), plan[0]);
        Assert.Equal(new SolveStep(0.9f, bFill: true, bRow: false, index: 1, start: 0, end: 4), plan[1]);
        Assert.Equal([1.1f, 0.9f, 0.7f, 0.5f, 0.3f, 0.3f, 0.3f], plan.Take(7).Select(step => step.interval));
    }

    [Fact]
    public void With_nothing_to_fill_it_crosses_and_it_stops_where_logic_does()
    {
        var plan = Sketch.Board("...", "#..", "..#").SolveNonogram();

        // Crossing row 2 also completes the blank column 1, which is crossed without a step. The
        // two single cells can then be placed in two ways, so the plan ends.
        Assert.Equal([new SolveStep(1.1f, bFill: false, bRow: true, index: 2, start: 0, end: 2)], plan);
    }

    [Fact]
    public void A_line_that_nothing_fits_gives_no_step()
    {
        // White is a picture cell to the clues here, but blank to the solver, so its cross contradicts both its lines.
        var board = new Board(new Picture(2, cell => cell == default ? Rgba.White : Sketch.Ink, 0, new Rgba(1, 2, 3)));
        board[0, 0] = CellState.Crossed;

        // Row 0 and column 0 need two fills but hold a cross. Row 1 gains two cells, then column 1
        // the one that is left.
        Assert.Equal([Line.Row(1), Line.Column(1)], board.SolveNonogram().Select(step => step.Segment.Line));
    }
}
