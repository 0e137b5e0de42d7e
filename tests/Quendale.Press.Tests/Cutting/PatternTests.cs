/*
 * Checks how a Pattern is moved by each symmetry and how the symmetry between two patterns is
 * found. Parse turns rows of text into square patterns, with # for a filled cell, so that the
 * expected boards can be read as pictures.
 */
using Quendale.Press.Cutting;

namespace Quendale.Press.Tests.Cutting;

public class PatternTests
{
    /// <summary>An L with a nub, which none of the eight symmetries leaves as it is.</summary>
    private static readonly Pattern Shape = Parse("##.", "#..", "###");

    /// <summary>
    /// The rows are the board after the move. In the clockwise turn, for example, the left column
    /// read upwards becomes the top row, ###, and the right column read upwards becomes the bottom
    /// row, #...
    /// </summary>
    [Theory]
    [InlineData(Symmetry.Same, "##.", "#..", "###")]
    [InlineData(Symmetry.MirroredLeftToRight, ".##", "..#", "###")]
    [InlineData(Symmetry.MirroredTopToBottom, "###", "#..", "##.")]
    [InlineData(Symmetry.TurnedHalf, "###", "..#", ".##")]
    [InlineData(Symmetry.TurnedClockwise, "###", "#.#", "#..")]
    [InlineData(Symmetry.TurnedAnticlockwise, "..#", "#.#", "###")]
    [InlineData(Symmetry.MirroredOnTheFallingDiagonal, "###", "#.#", "..#")]
    [InlineData(Symmetry.MirroredOnTheRisingDiagonal, "#..", "#.#", "###")]
    public void A_symmetry_moves_the_cells_as_the_player_sees_them(Symmetry symmetry, params string[] rows) =>
        Assert.Equal(Parse(rows), Shape.Under(symmetry));

    [Fact]
    public void A_board_is_found_under_the_symmetry_that_copies_it_and_a_symmetric_one_under_the_plainest()
    {
        Assert.Equal(Symmetry.TurnedAnticlockwise, Shape.SymmetryTo(Parse("..#", "#.#", "###")));
        // Five cells are filled here and six in the shape, so no symmetry can match them.
        Assert.Null(Shape.SymmetryTo(Parse("..#", "#.#", "##.")));

        var cross = Parse(".#.", "###", ".#.");
        Assert.Equal(Symmetry.Same, cross.SymmetryTo(cross));
        var bar = Parse("###", "...", "...");
        // A mirror on the rising diagonal would also put the bar on the right, and a half turn
        // would also put it at the bottom. The expected answers fix which of them wins.
        Assert.Equal(Symmetry.TurnedClockwise, bar.SymmetryTo(Parse("..#", "..#", "..#")));
        Assert.Equal(Symmetry.MirroredTopToBottom, bar.SymmetryTo(Parse("...", "...", "###")));
    }

    private static Pattern Parse(params string[] rows) =>
        Pattern.From(rows.Length, cell => rows[cell / rows.Length][cell % rows.Length] == '#');
}
