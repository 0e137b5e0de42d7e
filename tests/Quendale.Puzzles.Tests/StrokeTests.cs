/*
 * Checks what a stroke changes under each rule and what it reports while doing so. Apply walks the
 * segment in the direction of the drag, writes the cells that its rule allows and calls back for
 * each change. Afterwards start, end, WentWrong and Changed describe what was really changed, not
 * what was dragged over.
 */
namespace Quendale.Puzzles.Tests;

public class StrokeTests
{
    private const string Picture = "##.##.";

    /// <summary>
    /// Fill and Cross undo their own marks only if the stroke holds no empty cell: "x#." gains a
    /// cross at 2, while "x#x" loses both. They pass over marks of the other kind. The two
    /// wrong-aware rules never unfill; they cross a blank cell instead, and FillUntilWrong stops
    /// there.
    /// </summary>
    [Theory]
    [InlineData(StrokeRule.Fill, "#..x..", 0, 4, "###x#.", "Fill 1, Fill 2, Fill 4")]
    [InlineData(StrokeRule.Fill, "#x##..", 3, 0, ".x....", "Unfill 3, Unfill 2, Unfill 0")]
    [InlineData(StrokeRule.Fill, "xx....", 0, 1, "xx....", "")]
    [InlineData(StrokeRule.Cross, "x#....", 0, 2, "x#x...", "Cross 2")]
    [InlineData(StrokeRule.Cross, "x#x..x", 0, 2, ".#...x", "Uncross 0, Uncross 2")]
    [InlineData(StrokeRule.FillUntilWrong, "......", 4, 0, "..x##.", "Fill 4, Fill 3, WrongCross 2")]
    [InlineData(StrokeRule.FillUntilWrong, "..x...", 1, 3, ".#x#..", "Fill 1, Fill 3")]
    [InlineData(StrokeRule.FillUntilWrong, "##....", 0, 1, "##....", "")]
    [InlineData(StrokeRule.FillPastWrong, "......", 2, 5, "..x##x", "WrongCross 2, Fill 3, Fill 4, WrongCross 5")]
    public void A_stroke_follows_its_rule(StrokeRule rule, string before, int from, int to, string after, string expected)
    {
        var (board, line) = Sketch.OneLine(Picture, before, isRow: true);
        var stroke = new Stroke(board, new Segment(line, from, to));
        var changes = new List<CellChange>();

        stroke.Apply(rule, changes.Add);

        Assert.Equal(after, Sketch.Read(board, line));
        Assert.Equal(expected, string.Join(", ", changes.Select(change => $"{change.Kind} {change.Position}")));
        Assert.Equal(expected.Contains("Wrong"), stroke.WentWrong);
        // Without changes both ends stay at -1.
        Assert.Equal(changes.Count == 0 ? (-1, -1) : (changes[0].Position, changes[^1].Position), (stroke.start, stroke.end));
    }

    [Fact]
    public void A_drag_stops_at_the_edge_and_reports_each_cell_once_it_is_written()
    {
        var board = Sketch.Board("....", "....", "....", "....");
        board[1, 2] = CellState.Crossed;
        // The drag keeps to column 1 and stops at y 0. The crossed first cell is not changed, but
        // distances still count from it.
        var stroke = new Stroke(board, Segment.Dragged(new Cell(1, 2), new Cell(3, -1), alongRow: false, board.Size));
        var seen = new List<(Cell, int Distance, int Filled, int End)>();

        stroke.Apply(StrokeRule.Fill, change => seen.Add((change.Cell, change.Distance, board.fillCount, stroke.end)));

        // The fill count and the stroke's end are already up to date when the callback runs.
        Assert.Equal([(new Cell(1, 1), 1, 1, 1), (new Cell(1, 0), 2, 2, 0)], seen);
        // Row 2 is missing, because its cell kept its cross.
        Assert.Equal([(Line.Column(1), 0), (Line.Row(1), 1), (Line.Row(0), 1)], stroke.Changed.TouchedLines());
    }
}
