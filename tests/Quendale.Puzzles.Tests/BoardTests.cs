/*
 * Checks how a board derives its clues, saves and restores its marks, and corrects or completes
 * them. The tests start from the same 4 by 4 picture, on a fresh board each time. Its text gives
 * the top row first, while y counts from the bottom, so row 0 is "#.##".
 */
namespace Quendale.Puzzles.Tests;

public class BoardTests
{
    private readonly Board board = Sketch.Board("####", "#..#", "....", "#.##");

    [Fact]
    public void Clues_read_from_the_left_and_from_the_top()
    {
        // Each list of runs ends with a 0, and a blank line is 0, 0.
        Assert.Equal([[1, 2, 0], [0, 0], [1, 1, 0], [4, 0]], board.rows);
        Assert.Equal([[2, 1, 0], [1, 0], [1, 1, 0], [2, 1, 0]], board.cols);
        Assert.Equal(9, board.totalCheck);
    }

    [Fact]
    public void Marks_are_saved_column_by_column_and_only_right_ones_count()
    {
        board[0, 0] = board[0, 1] = CellState.Filled;
        board[1, 2] = board[3, 3] = CellState.Crossed;
        var copy = new Board(board.Picture);

        // Cell (x, y) is character 4x + y, so the cross at (1, 2) is character 6. The fill at (0,
        // 0) and the cross at (1, 2) are right; the other two marks are wrong, which leaves 2 of
        // 16.
        Assert.Equal("1100002000000002", board.ToCellString());
        Assert.Equal(2 / 16f, board.AnswerRatio());
        Assert.True(copy.TryRestore(board.ToCellString()));
        Assert.Equal(board.checker, copy.checker);
    }

    /// <summary>
    /// One save is empty, one is a character short, and one has a bad last character, which must be
    /// found before the first fifteen are applied.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("111111111111111")]
    [InlineData("1111111111111113")]
    public void A_damaged_save_changes_nothing(string cells)
    {
        Assert.False(board.TryRestore(cells));
        Assert.Equal(0, board.fillCount);
    }

    [Fact]
    public void Life_mode_crosses_wrong_fills_and_auto_play_also_lifts_wrong_crosses()
    {
        const string played = "1100" + "0020" + "2000" + "0000";

        board.TryRestore(played);
        Assert.Equal([new Cell(0, 1)], board.CrossWrongFills());
        Assert.Equal("1200" + "0020" + "2000" + "0000", board.ToCellString());

        // Restoring replaces the marks that the first half of the test has changed.
        board.TryRestore(played);
        Assert.Equal([new Cell(2, 0), new Cell(0, 1)], board.CorrectMistakes());
        Assert.Equal("1200" + "0020" + "0000" + "0000", board.ToCellString());
    }

    [Fact]
    public void A_finished_line_flashes_its_fills_outwards_and_crosses_the_rest()
    {
        board[0, 0] = board[2, 0] = board[3, 0] = CellState.Filled;

        Assert.Equal([(new Cell(2, 0), 0), (new Cell(3, 0), 1), (new Cell(0, 0), 2)], board.Wave(Line.Row(0), from: 2));
        Assert.Equal([1], board.CrossOut(Line.Row(0)));
        Assert.Equal("#x##", Sketch.Read(board, Line.Row(0)));
    }
}
