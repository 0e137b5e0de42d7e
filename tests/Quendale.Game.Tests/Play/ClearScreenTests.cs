/*
 * Checks what follows a solved board: the animation that turns it into the result picture, the
 * buttons, the result's name and where Next leads. Solved boots a game, sets the progress made
 * before and solves the board; OpenedScreen then waits for the clear screen to become active. The
 * timed waits build on each other, so changing one shifts the moment at which the later assertions
 * look.
 */
using Quendale.Game.Board;
using Quendale.Game.Play;
using Quendale.Puzzles;

namespace Quendale.Game.Tests.Play;

public sealed class ClearScreenTests
{
    private const int Fox = 1001;

    [Fact]
    public void The_board_bounces_and_takes_on_its_colours_in_time_with_the_sound()
    {
        using var game = Solved(Fox, 0);
        var (board, screen) = (game.Board, OpenedScreen(game));
        var picture = board.Puzzle.Picture;
        Assert.Equal(0.25f, SoundManager.Instance!.bgmVolume);

        game.Wait(2.2f);
        Assert.Equal(0.7f, board.Node.Scale.X, 0.03f);
        // The screen and the board start under different cameras and share one by the time the
        // colours begin.
        Assert.NotSame(Camera.Of(screen), Camera.Of(board));

        game.Wait(1.5f);
        Assert.Same(Camera.Of(screen), Camera.Of(board));
        Assert.DoesNotContain(picture.Cells(), IsColoured);
        game.Wait(0.4f);
        // Colour spreads from the corner (0, Size - 1) towards (Size - 1, 0), so at this moment
        // the first has it and the last does not.
        Assert.True(IsColoured(new Cell(0, picture.Size - 1)));
        Assert.False(IsColoured(new Cell(picture.Size - 1, 0)));
        game.Wait(0.7f);
        Assert.All(picture.Cells(), cell => Assert.True(IsColoured(cell)));

        // Read while the board is still active, because the result image must take over at exactly
        // these bounds for the swap to go unnoticed.
        var lastSeen = board.Viewport.backgroundBoardSR.Node.WorldBounds;
        game.WaitUntil(() => !board.Node.IsActive, seconds: 1);
        Assert.True(screen.Parts.resultImage.IsVisible());
        Assert.InRange(Vector2.Distance(lastSeen.Min, screen.Parts.resultRT.WorldBounds.Min), 0, 0.001f);
        Assert.InRange(Vector2.Distance(lastSeen.Max, screen.Parts.resultRT.WorldBounds.Max), 0, 0.001f);
        Assert.Equal(1, SoundManager.Instance.bgmVolume);

        // Demands the look of the tile as well as its colour: a shown fill, a partly transparent
        // inner part, and white where the picture is blank.
        bool IsColoured(Cell cell) => board.Tiles[cell] is { ShowsFill: true, Inner.Alpha: < 1 } tile
            && tile.Mark.Color == (picture.IsBlank(cell) ? Color.White : picture[cell].ToColor());
    }

    [Fact]
    public void The_buttons_answer_only_once_they_are_in()
    {
        using var game = Solved(Fox, 0);
        var map = OpenedScreen(game).Parts.leftButton;
        game.Tap(map);
        game.WaitUntil(() => map.Group.Alpha > 0.5f);
        // Past half opacity the button still ignores a tap, so no scene change has begun.
        game.Tap(map);
        Assert.False(GameManager.bTransitioning);

        game.Click(Texts.Current.main);
        game.WaitForScene(SceneNames.Main);
    }

    /// <summary>
    /// Next looks for an open division and wraps round: 35 of picture 2000 with 0 done leads to 1.
    /// With 5 solved and nothing else done there are open divisions, yet the reward sends the
    /// player to Main. Names count from one, so division 3 of Fox ends in 4.
    /// </summary>
    [Theory]
    [InlineData(Fox, 3, new[] { 0, 1 }, "Stage 1 - 4", 2)]
    [InlineData(Fox, 3, new[] { 0, 1, 2 }, "Stage 1 - 4", null)]
    [InlineData(Fox, 1, new[] { 0, 1, 2, 3 }, "{0} - 2", null)]
    [InlineData(1000, 15, new[] { 14 }, "{0} - 2", null)]
    [InlineData(1000, 21, new[] { 14, 15, 20 }, "{0} - 4", null)]
    [InlineData(1000, 14, new[] { 14 }, "{0} - 15", 15)]
    [InlineData(2000, 5, new int[0], "{0} - 6", null)]
    [InlineData(2000, 35, new[] { 0 }, "{0} - 36", 1)]
    public void The_result_is_named_and_Next_leads_to_an_open_division_unless_a_reward_waits(
        int key, int division, int[] doneBefore, string name, int? nextDivision)
    {
        using var game = Solved(key, division, doneBefore);
        string picture = AllImageInfoData.FirstRecord(key)!.GetImageName(LanguageId.English);
        game.WaitUntil(() => game.Shows(string.Format(name, picture)), seconds: 10);

        game.Click(Texts.Current.next);

        game.WaitForScene(nextDivision is null ? SceneNames.Main : SceneNames.Ingame);
        if (nextDivision is not null)
            Assert.Equal((key, nextDivision), (GameManager.imageKey, GameManager.gridIndex));
    }

    [Theory]
    [InlineData(1.78f, false)]
    [InlineData(2.0f, true)]
    public void Only_a_tall_screen_gets_the_valance_and_the_meadow(float ratio, bool shown)
    {
        using var game = Solved(Fox, 0, ratio: ratio);
        var parts = OpenedScreen(game).Parts;
        game.Wait(5);

        Assert.Equal((shown, shown), (parts.topRT.IsVisible(), parts.bottomRT.IsVisible()));
    }

    /// <summary>
    /// Marks the earlier divisions after the jump but before the solving, so that the clear reads
    /// them. A negative FirstOpenDivision means that none is open, which is what bClear has to
    /// agree with. The caller disposes the driver.
    /// </summary>
    private static GameDriver Solved(int key, int division, int[]? doneBefore = null, float ratio = 1.78f)
    {
        var game = new GameDriver(GameDriver.NewHost(ratio));
        game.JumpToPuzzle(key, division);
        var progress = MainData.userData.mapDataDic[key];
        foreach (int done in doneBefore ?? [])
            progress.completeDivision[done] = true;
        progress.bClear = progress.FirstOpenDivision < 0;
        game.SolveBoard();
        return game;
    }

    private static IngameClear OpenedScreen(GameDriver game)
    {
        var screen = game.Find<Ingame>().clear;
        game.WaitUntil(() => screen.Node.IsActive);
        return screen;
    }
}
