/*
 * Checks how a board is stored and restored: when it is saved, what happens to damaged or finished
 * data, and how lives are worked out on loading. Tests write to Stored before opening a board, or
 * play and leave it, and then compare the store with what the screen shows. In the stored string
 * '1' is a filled cell and '0' an empty one. OpenAsNewPlayer takes the route from the map with the
 * first help still due.
 */
using Quendale.Game.Board;
using Quendale.Game.Play;
using Quendale.Game.Play.Help;
using Quendale.Puzzles;

namespace Quendale.Game.Tests.Play;

public sealed class PlayDataTests : BoardTest
{
    private static Puzzle Answer => AllImageInfoData.FirstRecord(Stage)!.NewPuzzle(0);

    /// <summary>Opens a division as someone who has yet to see the help on the controls.</summary>
    private void OpenAsNewPlayer(int division)
    {
        // Has to be set before the jump, as the scene decides on the help while it opens.
        Prefs.HowToPlay.IsOn = true;
        (GameManager.New_ImageKey, GameManager.gridIndex) = (Stage, division);
        Game.JumpTo(SceneNames.Ingame, from: SceneNames.Main);
    }

    [Theory]
    [InlineData("home")]
    [InlineData("pause")]
    [InlineData("quit")]
    public void Crosses_since_the_last_fill_are_saved_on_leaving(string how)
    {
        Open();
        var (filled, crossed) = (Inked, Blank);
        Game.TapCell(filled);
        Game.TakeTool(fill: false);
        // Gives the fill time to be saved, so that the value read next is the one the later cross
        // is compared with.
        Game.Wait(0.5f);
        string saved = Stored.Board.Value;
        Game.TapCell(crossed);
        Game.Wait(0.5f);
        // A cross alone is not written at once; it waits for the next fill or for leaving.
        Assert.Equal(saved, Stored.Board.Value);

        if (how == "home")
            GoHome();
        else if (how == "pause")
            Game.Loop.SetPaused(true);
        else
            Game.Relaunch();
        Assert.NotEqual(saved, Stored.Board.Value);

        Open();
        Assert.Equal((CellState.Filled, CellState.Crossed, "1"), (Seen(filled), Seen(crossed), Hud.fillCountText.Text));
    }

    [Fact]
    public void A_board_that_was_only_looked_at_or_was_restarted_is_not_stored()
    {
        Open();
        GoHome();
        Assert.False(Stored.Board.Exists);

        Open();
        Game.TapCell(Inked);
        Game.Find<Ingame>().DeleteLocalData();
        Game.Wait(0.5f);
        // Quitting saves a board in play, so this shows that deleted data is not written back on
        // the way out.
        Game.Relaunch();
        Assert.False(Stored.Board.Exists);
    }

    /// <summary>
    /// One character short of the 100 cells, or the right length with a character that is no cell
    /// state. The rest is filled cells, so a board that was read in part would show.
    /// </summary>
    [Theory]
    [InlineData(99, '1')]
    [InlineData(100, '7')]
    public void A_damaged_board_is_ignored_and_its_lives_stand(int length, char last)
    {
        (Stored.Board.Value, Stored.Life.Value) = (new string('1', length - 1) + last, 3);
        Open();

        Assert.Empty(Showing(CellState.Filled));
        Assert.Equal("3", Lives);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Wrong_fills_cost_a_life_each_when_life_mode_comes_on(bool byLoading)
    {
        Prefs.LifeMode.IsOn = false;
        Open();
        var wrong = Game.EmptyCells(ofPicture: false).Take(3).ToList();
        wrong.ForEach(Game.TapCell);
        Game.Wait(0.5f);

        // Three wrong fills made while lives were off are now charged: five minus three leaves 2,
        // whether the board is loaded again or switched in place.
        Prefs.LifeMode.IsOn = true;
        if (byLoading)
            Open();
        else
            Game.Find<Ingame>().ChangeLifeMode();

        // The wrong cells must be among the crossed ones; further crosses are allowed, because
        // finished lines may be crossed automatically.
        Assert.Subset(Showing(CellState.Crossed).ToHashSet(), wrong.ToHashSet());
        Assert.Equal(("2", 2, "0"), (Lives, Stored.Life.Value, Hud.fillCountText.Text));
        Assert.DoesNotContain('1', Stored.Board.Value);
    }

    [Fact]
    public void Without_life_mode_a_board_stored_with_no_lives_still_clears()
    {
        (Prefs.LifeMode.IsOn, Stored.Life.Value) = (false, 0);
        Open();
        Game.SolveBoard();

        Assert.True(MainData.userData.mapDataDic[Stage].completeDivision[0]);
    }

    [Fact]
    public void A_cell_restored_as_empty_in_a_line_without_runs_shows_no_cross()
    {
        // Guards the premise: without a line that has no runs, the assertion below would prove
        // nothing.
        Assert.Contains(Answer.Lines(), line => Answer.Runs(line).IsEmpty);
        (Prefs.AutoFill.IsOn, Stored.Board.Value) = (false, Answer.ToCellString());
        Open();

        Assert.Empty(Showing(CellState.Crossed));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_board_stored_solved_or_out_of_lives_ends_at_once_and_the_first_help_waits_for_one_in_play(bool solved)
    {
        // Fills precisely the cells that are neither transparent nor white, which is what counts
        // as solved; the other case stores zero lives.
        if (solved)
            Stored.Board.Value =
                string.Concat(Answer.Picture.Cells().Select(cell => Answer.Picture.IsTransparentOrWhite(cell) ? '0' : '1'));
        else
            Stored.Life.Value = 0;
        OpenAsNewPlayer(0);
        var (help, ingame) = (Game.FindClosed<IngameTutorial>(), Game.Find<Ingame>());
        Game.WaitUntil(() => (solved ? ingame.clear.Node : ingame.fail.Node).IsActive);
        Game.Wait(1);
        // Checked a second after the end screen opens, so a help popup that came late would be
        // caught too.
        Assert.False(help.Node.IsActive || UINavigation.Instance!.Peek() is not null);

        OpenAsNewPlayer(1);
        Assert.Same(Game.Find<IngameTutorial>(), UINavigation.Instance!.Peek());
    }

    [Fact]
    public void A_missing_picture_leads_back_to_the_map()
    {
        Game.JumpToPuzzle(999, 0);
        Game.WaitForScene(SceneNames.Main);

        // Single also demands that the failure is logged once, and the message has to name the
        // missing key.
        Assert.Contains("999", Assert.Single(Game.Log.At(Microsoft.Extensions.Logging.LogLevel.Error)));
    }
}
