/*
 * Checks how a judge rates a line: which clue numbers it greys, whether the line is complete, and
 * when it may flash. Check reads the marks and gives a verdict; TryStartFlash and IsCorrectAnswer
 * depend on what the judge has seen so far, so the order of calls matters.
 */
namespace Quendale.Puzzles.Tests;

/// <summary>
/// With autoCheck, single runs can be greyed as they are found. Without it the numbers turn grey
/// only when all the runs match, as ".##x.#" does for 2 1; that line is still not complete, because
/// its fills are not the picture's.
/// </summary>
public class JudgeTests
{
    /// <summary>Greyed numbers are written in brackets.</summary>
    [Theory]
    [InlineData("##.#..", "......", true, "2 1", false)]
    [InlineData("##.#..", "##....", true, "(2) 1", false)]
    [InlineData("##.#..", "##....", false, "2 1", false)]
    [InlineData("##.#..", "...#.#", true, "2 (1)", false)]
    [InlineData("##.#..", "###...", true, "2 1", false)]
    [InlineData("##.#..", "..##..", true, "2 1", false)]
    [InlineData("##.#..", ".##x.#", false, "(2) (1)", false)]
    [InlineData("##.#..", "##.#.#", false, "2 1", false)]
    [InlineData("##.#..", "##x#..", false, "(2) (1)", true)]
    [InlineData("#..###", "...###", true, "1 (3)", false)]
    [InlineData("......", "xx....", true, "0", true)]
    [InlineData("......", "#.....", true, "0", false)]
    public void Lines_grey_the_runs_that_are_done(string picture, string marks, bool autoCheck, string label, bool complete)
    {
        // The same line is tried as a row and as a column, whose numbers are separated by a line
        // break instead of a space.
        foreach (var isRow in new[] { true, false })
        {
            var (board, line) = Sketch.OneLine(picture, marks, isRow);

            var verdict = new Judge(board).Check(line, autoCheck);

            var expected = label.Replace(" ", isRow ? " " : "\n").Replace("(", "<color=#0A8090FF>").Replace(")", "</color>");
            Assert.Equal((expected, complete), (verdict.Label(new Rgba(0x0a, 0x80, 0x90)), verdict.IsComplete));
        }
    }

    [Fact]
    public void A_line_flashes_once_each_time_it_is_completed_and_the_last_line_solves_the_board()
    {
        var board = Sketch.Board("..", "#.");
        var judge = new Judge(board);
        Assert.False(judge.TryStartFlash(Line.Row(1)));

        bool Mark(CellState state)
        {
            board[0, 0] = state;
            return judge.Check(Line.Row(0), autoCheck: true).IsComplete && judge.TryStartFlash(Line.Row(0));
        }

        // The second fill changes nothing, so no new flash. Emptying the cell makes the line
        // incomplete, which allows it to flash again.
        CellState[] marks = [CellState.Filled, CellState.Filled, CellState.Empty, CellState.Filled];
        Assert.Equal([true, false, false, true], Array.ConvertAll(marks, Mark));
        // The only ink is filled, but its column has not been checked yet. The two blank lines
        // need no check.
        Assert.False(judge.IsCorrectAnswer());
        judge.Check(Line.Column(0), autoCheck: true);
        Assert.True(judge.IsCorrectAnswer());
    }

    [Fact]
    public void Judging_allocates_nothing()
    {
        var (board, line) = Sketch.OneLine("##.#..####", "##x#...#..", isRow: false);
        var judge = new Judge(board);
        // The first check gets one-time allocations out of the way before measuring.
        judge.Check(line, autoCheck: true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        judge.Check(line, autoCheck: true);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
