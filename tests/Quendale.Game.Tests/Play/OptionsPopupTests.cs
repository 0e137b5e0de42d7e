/*
 * Checks the options popup on a running board: when it may open, its help pages, and how its
 * switches reach the board, the lives and the stored preferences. The constructor marks the
 * first-time notice as seen and opens division 3 of a picture of size 10. Change opens the popup,
 * presses rows and closes it again, while tests that need to look at the open popup do these steps
 * themselves. Rows are toggles, so results depend on the state left by earlier presses.
 */
using Quendale.Game.Play;
using Quendale.Game.Play.Options;
using Quendale.Puzzles;

namespace Quendale.Game.Tests.Play;

public sealed class OptionsPopupTests : IDisposable
{
    private readonly GameDriver game = new();

    public OptionsPopupTests()
    {
        // Without this the notice would lie over the options in every test; the test of the notice
        // deletes the value again.
        Prefs.TutorialNotice.IsOn = true;
        game.JumpToBoard(10, division: 3);
    }

    /// <summary>
    /// Looked up on every use, so it still finds the popup after a jump has loaded the scene anew.
    /// </summary>
    private IngameConfig Options => game.FindClosed<IngameConfig>();

    private Ingame Play => game.Find<Ingame>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Neither_the_options_nor_the_help_open_over_a_solved_board()
    {
        var fan = game.Find<IngameUI>().fan;
        game.SolveBoard();
        game.Click(fan.optionButton);
        game.Wait(0.3f);
        game.Click(fan.configButton);
        game.Click(fan.tipButton);

        // Shows that the fan did open and that the controls still take hits, so the empty
        // navigation stack is not merely the result of presses that went nowhere.
        Assert.True(fan.IsOptionPressed && game.Find<IngameUI>().canvasGroup.TakesHits);
        Assert.Null(UINavigation.Instance!.Peek());
    }

    [Fact]
    public void The_notice_shows_once_and_each_question_mark_opens_its_page_over_the_options()
    {
        Prefs.TutorialNotice.Delete();
        Options.Show();
        ReadAndClose(Texts.Current.tutorial_questionmark);
        Assert.Equal((1, true), (Prefs.TutorialNotice.Value, Prefs.OptionTuto.Exists));

        (string Row, string Text)[] pages =
            [("lives", "life"), ("colour", "color"), ("check", "auto_check"), ("cross", "auto_fill"), ("pad", "controlpad")];
        // Row names differ from text keys: the row "cross", for example, must open help_auto_fill.
        foreach (var (row, text) in pages)
        {
            game.ClickOptionHelp(row);
            ReadAndClose(Texts.Current[$"help_{text}"]);
        }

        game.JumpToBoard(10);
        Options.Show();
        game.Wait(1);
        Assert.False(game.Shows(Texts.Current.tutorial_questionmark));

        // Closing the page must leave the options on top of the navigation stack, which proves
        // that the page lay over them and did not replace them.
        void ReadAndClose(string text)
        {
            game.Wait(0.5f);
            Assert.True(game.Shows(text));
            game.Click(Options.ingameTutorial.closeButton);
            game.Wait(0.5f);
            Assert.Same(Options, UINavigation.Instance!.Peek());
        }
    }

    [Fact]
    public void Wrong_fills_cost_lives_only_once_the_popup_has_closed_with_lives_on()
    {
        Change("lives");
        Assert.False(Play.ingameUI.lifeCount.IsVisible());
        var wrong = game.EmptyCells(ofPicture: false).First();
        game.TakeTool(fill: true);
        game.TapCell(wrong);
        // Off to on and back to off within one visit: the wrong fill stays and costs nothing,
        // because the state at closing counts.
        Change("lives", "lives");
        Assert.Equal((CellState.Filled, 5), (game.Board.Puzzle[wrong], Play.life));

        Options.Show();
        game.ClickOption("lives");
        game.Wait(1);
        Assert.Equal(5, Play.life);
        // A tap outside the popup closes it. Now lives are on, so the wrong fill turns into a
        // cross and takes one of the five lives.
        game.Tap(new Vector2(5, 5));
        game.Wait(1);
        Assert.Equal((CellState.Crossed, 4), (game.Board.Puzzle[wrong], Play.life));
    }

    [Fact]
    public void Colour_and_crosses_reach_the_cells_that_are_already_filled()
    {
        Change("cross");
        var gap = game.EmptyCells(ofPicture: false).First();
        // Taken from the same row as the gap, so that solving this row would cross the gap if
        // automatic crosses were on.
        var filled = game.EmptyCells(ofPicture: true).First(cell => cell.Y == gap.Y);
        game.SolveRow(gap.Y);
        game.Wait(1);
        var ink = game.Board.Tiles[filled].Mark.Color;
        Assert.Equal(CellState.Empty, game.Board.Puzzle[gap]);

        // Crosses come back on, colour goes on and checking goes off, all without a new stroke;
        // the stored values below follow as 1, 1 and 0.
        Change("cross", "colour", "check");
        Assert.Equal(CellState.Crossed, game.Board.Puzzle[gap]);
        Assert.NotEqual(ink, game.Board.Tiles[filled].Mark.Color);
        Assert.Equal((1, 1, 0), (Prefs.AutoFill.Value, Prefs.ColorMode.Value, Prefs.AutoCheck.Value));
    }

    [Fact]
    public void The_pad_tray_survives_quick_switching_and_stores_speed_and_side_over_bad_values()
    {
        (Prefs.ControlPad.Value, Prefs.ControlPadSpeed.Value, Prefs.ControlPadPos.Value) = (7, 7, -1);
        Options.Show();
        // Three presses without a wait interrupt the tray's animation. The stored 7 counts as off,
        // so they go on, off, on and end with 1 stored.
        for (int i = 0; i < 3; i++)
            game.ClickOption("pad");
        game.Wait(1);

        var pad = Options.padOptions;
        game.Sounds.Clear();
        game.Click(Texts.Current.control_speed_slow);
        game.Click(Texts.Current.control_speed_fast);
        game.Click(pad.controlPadRightPosToggle);
        Assert.Equal((1, 2, 1), (Prefs.ControlPad.Value, Prefs.ControlPadSpeed.Value, Prefs.ControlPadPos.Value));
        // The last choice, fast, has the highlight colour and the other two share the plain one.
        Assert.Equal(["646464FF", "646464FF", "70FFBDFF"], pad.controlPadSpeedTogglesText.Select(text => text.Color.ToHex()));
        Assert.Equal(3, game.Sounds.Count);

        game.Wait(2);
        // Position 1 puts the stick to the right of the select control on the real screen, not
        // just in the preference.
        Assert.True(Play.ingameUI.pad.joyStickStickRT.OnScreen().X > Play.ingameUI.pad.joyStickSelectRT.OnScreen().X);
        game.ClickOption("pad");
        game.Wait(0.3f);
        Assert.False(game.Shows(Texts.Current.control_speed));
    }

    [Fact]
    public void Starting_over_reloads_the_same_division_empty_and_with_every_life()
    {
        // Kept because the board was chosen by size; a restart must load this same picture and not
        // pick one again.
        int picture = GameManager.imageKey;
        game.TakeTool(fill: true);
        game.TapCell(game.EmptyCells(ofPicture: true).First());
        game.TapCell(game.EmptyCells(ofPicture: false).First());
        Options.Show();
        game.ClickOption("restart");
        game.WaitForScene(SceneNames.Ingame);

        Assert.Equal((picture, 3, 0, 5), (GameManager.imageKey, GameManager.gridIndex, game.Board.Puzzle.fillCount, Play.life));
    }

    /// <summary>
    /// Toggles the rows in the order given, so naming one twice restores it. The wait after the
    /// back key gives the board time to take on the changes, which happens at closing.
    /// </summary>
    private void Change(params string[] rows)
    {
        Options.Show();
        foreach (string row in rows)
            game.ClickOption(row);
        game.PressKey(Key.Back);
        game.Wait(1);
    }
}
