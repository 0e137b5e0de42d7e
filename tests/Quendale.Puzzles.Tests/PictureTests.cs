/*
 * Checks how a picture tells blank cells from ink, how one is cut from a larger image, and how a
 * disguise colours the blanks. Cells run column by column, each from the bottom up, and the
 * expected lists follow that order.
 */
namespace Quendale.Puzzles.Tests;

public class PictureTests
{
    /// <summary>
    /// A blank alpha of 1 matches a full alpha of 255, not an alpha of 1. Opaque white passes only
    /// the second test, and the blank colour, grey 7, only the first.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0, true, true)]
    [InlineData(255, 255, 0, false, true)]
    [InlineData(7, 255, 0, true, false)]
    [InlineData(9, 1, 1, false, false)]
    [InlineData(9, 255, 1, true, false)]
    public void The_two_blank_tests_differ_for_other_blank_values(byte grey, byte alpha, int blankAlpha, bool blank, bool clear)
    {
        var picture = new Picture(1, _ => new Rgba(grey, grey, grey, alpha), blankAlpha, new Rgba(7, 7, 7));

        Assert.Equal((blank, clear), (picture.IsBlank(default), picture.IsTransparentOrWhite(default)));
    }

    [Fact]
    public void Divisions_run_from_the_top_left_and_their_cells_from_the_bottom()
    {
        // Each pixel's red is its index, top row first. Division 5, counted from 0, is the bottom
        // right of 3 by 2, so it holds 16 and 17 above 22 and 23.
        var whole = Enumerable.Range(0, 24).Select(index => new Rgba((byte)index, 0, 0)).ToArray();

        var picture = Picture.FromDivision(whole, width: 6, size: 2, division: 5);

        Assert.Equal([22, 16, 23, 17], picture.Cells().Select(cell => (int)picture[cell].R));
    }

    [Fact]
    public void A_disguise_keeps_the_picture_and_paints_its_blanks_in_its_colours()
    {
        Rgba[] diagonal = [new(1, 0, 0), new(2, 0, 0), default, default, default, default];
        var picture = new Picture(6, cell => cell.X == cell.Y ? diagonal[cell.X] : default);

        var disguised = picture.Disguised(new Random(1));

        Assert.Equal(diagonal[..2], new[] { disguised[new Cell(0, 0)], disguised[new Cell(1, 1)] });
        var blanks = picture.Cells().Where(picture.IsBlank);
        Assert.Equal(diagonal[..2].ToHashSet(), blanks.Select(cell => disguised[cell]).ToHashSet());
        // Without ink there is no colour to paint with, so the blank stays blank.
        Assert.True(new Picture(1, _ => default).Disguised(new Random(1)).IsBlank(default));
    }
}
