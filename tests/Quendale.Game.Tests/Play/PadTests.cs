/*
 * Checks the on-screen pad: moving the cursor, filling with the tools, resting while the board is
 * not in play, and its layout on different screens. The base class boots the game, the constructor
 * then switches the pad on, and a test opens its board after that. Input goes through keys or
 * through presses at screen positions, and results are read from what is drawn. Overlaps and
 * ExtentOnScreen turn the controls into screen rectangles to find any that collide.
 */
using Quendale.Game.Play;
using Quendale.Game.Play.Pad;
using Quendale.Puzzles;

namespace Quendale.Game.Tests.Play;

public sealed class PadTests : BoardTest
{
    public PadTests() => Prefs.ControlPad.IsOn = true;

    /// <summary>
    /// Single throws unless exactly one fill tool exists, so a duplicate left by switching the pad
    /// would fail the test.
    /// </summary>
    private static PadTouch FillButton => SceneManager.FindAll<PadTouch>().Single(button => button.Fills);

    /// <summary>
    /// Derived from where the selection is drawn, converted from the screen back to a cell, so a
    /// cursor that moved only in the data would be noticed.
    /// </summary>
    private Cell Cursor =>
        Game.Board.Viewport.GetPointerIndexOnBoard(
            Game.Board.Viewport.FromScreen(Game.Board.Selection.selectedAreaSR.OnScreen()));

    [Fact]
    public void The_cursor_wraps_repeats_while_held_and_follows_a_sliding_finger()
    {
        Open();
        // From (0, 0) on a board of ten, left wraps x to 9 and down wraps y to 9, since y grows
        // upwards.
        Press(Key.Left, Key.Down);
        Assert.Equal(new Cell(9, 9), Cursor);

        Game.Press(Arrow(Key.Left));
        // Half a second of holding makes three steps, from x = 9 to 6.
        Game.Wait(0.5f);
        Assert.Equal(new Cell(6, 9), Cursor);

        // Sliding on to another arrow steps once in its direction, y from 9 to 8; the wait after
        // the release shows that repeating has stopped.
        Game.Slide(Arrow(Key.Left), Arrow(Key.Down));
        Game.Release(Arrow(Key.Down));
        Game.Wait(1);
        Assert.Equal(new Cell(6, 8), Cursor);
    }

    [Fact]
    public void A_group_stays_on_its_line_and_is_filled_by_one_press()
    {
        OpenFree();
        Game.TapCell(new Cell(7, 4));
        Game.Click(Hud.pad.groupSelectButton);
        // The first step right fixes the group to row 4, so up is ignored. The next reaches x = 9,
        // and the last stays there instead of wrapping.
        Press(Key.Right, Key.Up, Key.Right, Key.Right);
        Game.Tap(FillButton);

        Assert.Equal(Row(4, 7, 9), Showing(CellState.Filled));
        Assert.Equal(new Cell(9, 4), Cursor);
    }

    [Fact]
    public void A_held_tool_marks_each_cell_and_quick_presses_leave_no_fill_unseen()
    {
        OpenFree();
        Game.Press(FillButton.OnScreen());
        Press(Key.Right, Key.Right);
        Game.Release(FillButton.OnScreen());
        // Both taps hit (2, 0), which the held tool has just filled. It must end up filled on the
        // screen too, although the taps come faster than the tile's animation.
        Game.Tap(FillButton);
        Game.Tap(FillButton);

        Assert.Equal(Row(0, 0, 2), Showing(CellState.Filled));
    }

    [Theory]
    [InlineData("failed")]
    [InlineData("auto-play")]
    [InlineData("help")]
    public void The_pad_rests_while_the_board_is_not_the_players(string why)
    {
        // With one life left, a single wrong fill from the pad is enough to bring up the failed
        // state.
        Stored.Life.Value = 1;
        Open();
        Game.TapCell(Blank);
        if (why == "help")
            Hud.TipButtonEvent();
        else
            Game.Tap(why == "failed" ? FillButton : Hud.autoPlayButton);
        // Taken after the board has left the player's hands, so whatever changes from here on
        // comes from the presses below.
        var (cursor, cells) = (Cursor, Game.Board.Puzzle.ToCellString());

        Press(Key.Up);
        Game.Tap(FillButton);

        Assert.Equal((cursor, cells), (Cursor, Game.Board.Puzzle.ToCellString()));
    }

    [Fact]
    public void Switching_the_pad_and_its_side_in_quick_succession_ends_where_the_options_say()
    {
        Open();
        foreach (bool on in new[] { false, true })
        {
            Prefs.ControlPad.IsOn = on;
            Hud.SetControlPad(on);
            Game.Find<Ingame>().ChangeControlPadMode(on);
            // Too short for the switch to finish, so turning the pad on interrupts turning it off.
            Game.Wait(0.1f);
        }

        Prefs.ControlPadPos.IsOn = true;
        Hud.SetControlPadPosition();
        Game.Wait(1.2f);

        Assert.True(FillButton.IsVisible() && FillButton.OnScreen().X < Arrow(Key.Left).X);
        Assert.False(Hud.fillAndCheckButton.IsVisible());
        Assert.Equal(new Cell(0, 0), Cursor);
        Assert.Empty(Overlaps());
    }

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(1.5f, true)]
    [InlineData(1.78f, false)]
    [InlineData(1.78f, true)]
    [InlineData(2.0f, false)]
    [InlineData(2.0f, true)]
    [InlineData(2.3f, false)]
    [InlineData(2.3f, true)]
    public void No_control_lies_over_another_with_the_pad_on_either_side(float ratio, bool onTheRight)
    {
        // Comes first because it replaces the game and empties the store, which loses the
        // preference set by the constructor.
        Reboot(ratio);
        (Prefs.ControlPad.IsOn, Prefs.ControlPadPos.IsOn) = (true, onTheRight);
        Open();
        Game.Wait(0.6f);

        Assert.Empty(Overlaps());
    }

    /// <summary>The pairs of controls that lie over each other, by name.</summary>
    private IEnumerable<string> Overlaps()
    {
        var pad = Hud.pad;
        (string Name, Node Node)[] controls =
        [
            ("board", Game.Board.Viewport.backgroundBoardSR.Node), ("menu", Hud.fan.optionButton.Node),
            ("auto-play", Hud.autoPlayButton.Node), ("directions", pad.joyStickStickRT), ("group", pad.groupSelectButton.Node),
            .. SceneManager.FindAll<PadTouch>().Select(tool => (tool.Fills ? "fill" : "cross", tool.Node)),
        ];
        // Comparing names by ordinal order reports a pair once and keeps a control from being
        // paired with itself.
        return controls.SelectMany(one => controls.Where(other => string.CompareOrdinal(one.Name, other.Name) < 0
            && ExtentOnScreen(one.Node).Overlaps(ExtentOnScreen(other.Node))).Select(other => $"{one.Name} on {other.Name}"));
    }

    /// <summary>What a control draws and takes hits on, in screen pixels.</summary>
    private static Rect ExtentOnScreen(Node control)
    {
        // Takes the whole tree, since children may draw beyond their parent. Aggregate throws on
        // an empty sequence, so a control without any active, enabled graphic fails the test
        // instead of passing as free of overlaps.
        var corners = control.Tree().Where(node => node.IsActive && node.Get<Graphic>() is { Enabled: true })
            .SelectMany(node => new[] { node.WorldBounds.Min, node.WorldBounds.Max })
            .Select(Camera.Of(control).WorldToScreenPoint).ToArray();
        return new(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private Vector2 Arrow(Key key) => Hud.pad.arrows.Single(arrow => arrow.Key == key).Button.OnScreen();

    private void Press(params Key[] keys) => Array.ForEach(keys, Game.PressKey);
}
