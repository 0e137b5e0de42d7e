/*
 * Checks the committed catalogue as a whole: that it matches the drawings, that each board can be
 * played to its end, and that the levels are spread as intended. The boards are loaded once and
 * shared by the tests, which only read them. Their order is the catalogue's, and the last test
 * relies on it.
 */
using Quendale.Press.Printing;
using Quendale.Puzzles;

namespace Quendale.Press.Tests.Printing;

public class ShippedCatalogueTests
{
    private static readonly List<ShippedBoard> Boards = ShippedBoard.All();

    [Fact]
    public void The_committed_pictures_are_what_the_drawings_give()
    {
        var refusals = new Refusals();

        var edition = Edition.Press(ShippedBoard.Content, onlyKey: null, refusals, TextWriter.Null);

        // Comes before the edition is used, so that bad art fails with its messages and not with a
        // null reference.
        Assert.Empty(refusals.Messages);
        var stale = edition!.Changes().Select(change => change.File).ToList();
        Assert.True(stale.Count == 0, $"Run scripts/press. Stale: {string.Join(", ", stale)}");
    }

    [Fact]
    public void Every_board_is_well_filled_unique_and_finished_by_auto_play()
    {
        var seen = new HashSet<string>();
        Assert.All(Boards, shipped =>
        {
            var board = new Board(shipped.Picture);
            // Only the filling steps are played, as strokes on the board. If the solver gets
            // stuck, the fill count stays below the total.
            foreach (var step in board.SolveNonogram().Where(step => step.bFill))
                new Stroke(board, step.Segment).Apply(StrokeRule.FillUntilWrong, _ => { });

            // Keys that are multiples of 1000 have the narrower range, 35 to 75 % filled, and the
            // others have 25 to 80 %.
            var (least, most) = shipped.Record.Key % 1000 == 0 ? (35, 75) : (25, 80);
            Assert.Equal(board.totalCheck, board.fillCount);
            Assert.InRange(100.0 * board.totalCheck / (board.Size * board.Size), least, most);
            Assert.DoesNotContain(Rgba.White, shipped.Picture.Cells().Select(cell => shipped.Picture[cell]));
            // Add returns false for cells that have been seen, so a board may not occur twice in
            // the whole catalogue.
            Assert.True(seen.Add(board.ToCellString()));
        });
    }

    [Fact]
    public void Each_side_has_its_share_of_one_two_and_three_stars_within_its_range_of_levels()
    {
        foreach (var side in Boards.Where(board => board.Record.Key >= 1000).GroupBy(board => board.Record.Size))
        {
            // The lowest levels for two and three stars. At side 10, levels below 29 have one
            // star, 29 to 34 two, and 35 or more three, and the whole range is 20 to 44.
            var (two, three) = side.Key switch { 10 => (29, 35), 15 => (39, 48), _ => (49, 58) };
            Assert.All(side, board => Assert.InRange(board.Level, two - 9, three + 9));
            var stars = side.Select(board => board.Level < two ? 1 : board.Level < three ? 2 : 3).ToList();
            // A band without boards has a share of 0 and fails too.
            Assert.All([1, 2, 3], band => Assert.InRange(100.0 * stars.Count(count => count == band) / stars.Count, 5, 70));
        }
    }

    [Fact]
    public void The_first_puzzles_are_the_tutorial_rising_practice_and_a_gentle_centre()
    {
        var tutorial = Boards[0].Picture;
        // Cell rows count upwards from the bottom, so 4 - y lists the picture from the top down.
        var rows = Enumerable.Range(0, 5).Select(y => string.Concat(
            Enumerable.Range(0, 5).Select(x => tutorial.IsBlank(new Cell(x, 4 - y)) ? '.' : '#')));
        Assert.Equal(["#####", "###..", "##.##", "##.##", ".###."], rows);

        // The five boards after the tutorial. Equal neighbours pass, since sorting leaves them in
        // place.
        var practice = Boards[1..6].ConvertAll(board => board.Level);
        Assert.Equal(practice.Order(), practice);

        var firstPicture = Boards.First(board => board.Record.Key == 1000).Record;
        // In a grid six divisions wide, these are columns 2 and 3 of rows 2 and 3, the middle
        // four.
        Assert.All([14, 15, 20, 21], division => Assert.InRange(firstPicture.Levels[division], 1, 30));
    }
}
