/*
 * Drives strokes, zooming and scrolling through the game's input, and reads the result from the
 * cells shown, the count badge, the clue tags and the viewport. Most tests open a board, turn
 * cells into screen points with PointOf, and then press, move and release there. Such a point
 * holds only for the viewport of that moment, so tests that zoom ask for it again afterwards.
 */
using Quendale.Game.Board;
using Quendale.Puzzles;
using SkiaSharp;

namespace Quendale.Game.Tests.Play;

public sealed class StrokeTests : BoardTest
{
    [Fact]
    public void A_flick_reported_within_one_frame_gives_its_whole_stroke_even_when_it_strays()
    {
        OpenFree();
        // The first stroke aims at x 14 but is kept to x 9, which gives 9 cells. The second strays
        // one column while going down five rows, so it is straightened into column 0 and gives 6
        // cells, 15 together.
        foreach (var (from, to) in new[] { (new Cell(1, 9), new Cell(14, 9)), (new Cell(0, 1), new Cell(1, 6)) })
        {
            Game.Loop.Input.Press(0, Game.PointOf(from));
            Game.Loop.Input.Release(0, Game.PointOf(to));
        }

        Assert.Equal([.. Enumerable.Range(1, 6).Select(y => new Cell(0, y)), .. Row(9, 1, 9)], Showing(CellState.Filled));
        Assert.Equal("15", Hud.fillCountText.Text);
    }

    [Fact]
    public void A_stroke_keeps_its_line_until_it_returns_to_its_start()
    {
        OpenFree();
        var badge = Game.Board.Selection.selectedAreaCountSR;
        Game.Press(Game.PointOf(new Cell(2, 2)));
        Assert.False(badge.IsVisible());

        MoveTo(new Cell(5, 2));
        Assert.Equal(4, badge.Count);
        // Six rows down but only two columns across, yet the stroke stays on row 2: x 2 to 4 makes
        // 3 cells.
        MoveTo(new Cell(4, 8));
        Assert.Equal(3, badge.Count);
        Assert.Equal(Palette.Gold, Game.Board.Tags[Line.Row(2)].Paper.Color);

        // Along row 2 this point is back at the start, x 2, so the stroke may choose its line anew
        // and turns down column 2.
        MoveTo(new Cell(2, 4));
        Game.Release(Game.PointOf(new Cell(2, 4)));
        Assert.Equal([new(2, 2), new(2, 3), new(2, 4)], Showing(CellState.Filled));
    }

    [Fact]
    public void Each_tool_takes_back_its_own_marks_and_leaves_the_others()
    {
        OpenFree();
        Game.Stroke(new Cell(0, 0), new Cell(2, 0));
        Game.TakeTool(fill: false);
        // Cells 0 to 2 are filled and stay so; only 3 to 5 get crosses. The next stroke starts on
        // a cross and takes back 4 and 5.
        Game.Stroke(new Cell(0, 0), new Cell(5, 0));
        Game.Stroke(new Cell(4, 0), new Cell(5, 0));
        Game.TakeTool(fill: true);
        // Starts on the cross at 3, which the fill tool leaves alone, and then takes back the
        // fills at 2 and 1. Only the fill at 0 and the cross at 3 remain.
        Game.Stroke(new Cell(3, 0), new Cell(1, 0));

        Assert.Equal(Row(0, 0, 0), Showing(CellState.Filled));
        Assert.Equal(Row(0, 3, 3), Showing(CellState.Crossed));
    }

    [Fact]
    public void In_life_mode_a_stroke_stops_at_its_first_mistake_and_costs_one_life()
    {
        Open();
        // The right neighbour must be empty beforehand, or finding it empty afterwards would not
        // show that the stroke had stopped. With x below 5 that neighbour is on the board and the
        // stroke has further cells to run into.
        var wrong = Game.EmptyCells(ofPicture: false)
            .First(cell => cell.X < 5 && Game.Board.Puzzle[cell.X + 1, cell.Y] == CellState.Empty);
        Game.Stroke(wrong, wrong with { X = 9 });

        Assert.Empty(Showing(CellState.Filled));
        Assert.Equal((CellState.Crossed, CellState.Empty), (Seen(wrong), Seen(wrong with { X = wrong.X + 1 })));
        Assert.Equal(("4", 4), (Lives, Stored.Life.Value));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_completed_line_greys_its_clue_and_is_crossed_out_if_the_player_wants(bool autoFill)
    {
        Prefs.AutoFill.IsOn = autoFill;
        Open();
        // The row needs a cell outside the picture, so that there is something to cross out, and a
        // first clue above zero, so that there is something to solve.
        int y = Game.EmptyCells(ofPicture: false).First(cell => Game.Board.Puzzle.rows[cell.Y][0] > 0).Y;
        var clue = Game.Board.Tags[Line.Row(y)].Label;
        Assert.DoesNotContain("<color", clue.Text);

        Game.SolveRow(y);

        // Without the preference at least one cell of the row stays empty, since the row was
        // chosen for having one outside the picture.
        Assert.Equal(autoFill, Showing(CellState.Empty).All(cell => cell.Y != y));
        Assert.StartsWith("<color", clue.Text);
    }

    [Theory]
    [InlineData("second finger")]
    [InlineData("cancelled")]
    [InlineData("pen on the tab")]
    public void A_dropped_stroke_marks_nothing_and_the_next_one_works(string how)
    {
        OpenFree();
        Game.Press(Game.PointOf(new Cell(6, 1)), device: how == "pen on the tab" ? PointerDevice.Pen : PointerDevice.Finger);
        var end = MoveTo(new Cell(3, 1));
        Game.Wait(0.6f);
        Assert.Equal(how == "pen on the tab", Hud.penCancel.IsVisible());

        if (how == "second finger")
        {
            // The second finger comes and goes while the first is still down, so the stroke has to
            // stay dropped until the first one lifts.
            Game.Press(end, finger: 1);
            Game.Release(end, finger: 1);
        }
        else if (how == "cancelled")
        {
            Game.Loop.Input.Cancel(0);
        }
        else
        {
            end = Hud.penCancel.OnScreen();
        }

        // In the first two cases the stroke is already gone, and this late release must not bring
        // it back. For the pen it is the release itself, over the tab, that drops the stroke.
        Game.Release(end);
        Assert.Empty(Showing(CellState.Filled));
        Assert.False(Game.Board.Selection.selectedAreaSR.IsVisible() || Hud.penCancel.IsVisible());

        Game.Drag(Game.PointOf(new Cell(0, 5)), Game.PointOf(new Cell(2, 5)), device: PointerDevice.Pen);
        Assert.Equal(Row(5, 0, 2), Showing(CellState.Filled));
    }

    [Fact]
    public void The_wheel_zooms_gradually_about_the_pointer_between_its_limits()
    {
        OpenFree(20);
        var viewport = Game.Board.Viewport;
        var point = Game.PointOf(new Cell(4, 13));

        Game.TurnWheel(30, point);
        // One frame of easing must not reach the limit yet. A second later the scale is 3; the
        // last argument there is the precision in decimals.
        Assert.InRange(viewport.Scale, 1.1f, 2);
        Game.Wait(1);
        Assert.Equal(3, viewport.Scale, 3);
        Assert.InRange(Vector2.Distance(point, Game.PointOf(new Cell(4, 13))), 0, 1);

        // Zooms out about a different cell than it zoomed in on, yet the board must come back to
        // exactly its resting place.
        Game.TurnWheel(-30, Game.PointOf(new Cell(6, 12)));
        Game.Wait(1);
        Assert.Equal((1, Vector2.Zero), (viewport.Scale, viewport.Position));
    }

    [Fact]
    public void Spreading_two_fingers_zooms()
    {
        OpenFree(15);
        var middle = Game.PointOf(new Cell(7, 7));
        Game.Press(middle);
        Game.Press(middle + new Vector2(40, 0), finger: 1);
        Game.Slide(middle + new Vector2(40, 0), middle + new Vector2(240, 0), frames: 10, finger: 1);

        // The fingers part by 200 more, and 200 * 15 * 0.01 / 60 is 0.5, so the scale must be 1.5
        // to two decimals.
        Assert.Equal(1 + 200 * 15 * 0.01f / 60, Game.Board.Viewport.Scale, 2);
    }

    [Fact]
    public void On_a_zoomed_board_a_hold_strokes_and_scrolls_and_a_drag_pans_even_after_a_cancelled_stroke()
    {
        OpenFree(20);
        Game.TurnWheel(30, Game.PointOf(new Cell(0, 19)));
        Game.Wait(1);
        var start = new Cell(2, 16);
        Game.Press(Game.PointOf(start));
        // Long enough for the hold to become a stroke, as in the second half of this test, so the
        // cancel has a live stroke to end.
        Game.Wait(0.3f);
        Game.Loop.Input.Cancel(0);
        Game.Step();

        var from = Game.PointOf(start);
        // No hold before this movement, so it pans: the cell follows the finger by 100 and nothing
        // is filled.
        Game.Drag(from, from + new Vector2(0, 100), frames: 1);
        Assert.Equal(from.Y + 100, Game.PointOf(start).Y, 0);
        Assert.Empty(Showing(CellState.Filled));

        Game.Press(Game.PointOf(start));
        Game.Wait(0.25f);
        var edge = Game.PointOf(start) with { X = Screen.Width - 50 };
        Game.Slide(Game.PointOf(start), edge);
        // The finger rests near the right edge, so the columns still missing up to 19 can only
        // come from scrolling under it.
        Game.Wait(3);
        Game.Release(edge);
        Assert.Equal(
            Row(16, 2, 19), Game.Board.Puzzle.Picture.Cells().Where(cell => Game.Board.Puzzle[cell] == CellState.Filled));
    }

    [Fact]
    public void A_press_on_the_board_folds_the_menu_and_on_a_zoomed_board_the_ring_fills_above_it_until_it_strokes()
    {
        OpenFree(20);
        Game.TurnWheel(30, Game.PointOf(new Cell(0, 19)));
        Game.Wait(1);
        Game.Click(Hud.fan.optionButton);
        var point = Game.PointOf(new Cell(2, 16));
        Game.Press(point);
        Assert.False(Hud.fan.IsOptionPressed);

        Game.Wait(0.1f);
        // About halfway at 0.1 seconds. After 0.25 the hold has become a stroke and the ring is
        // empty again.
        Assert.InRange(Hud.zoomInDrag.FillAmount, 0.4f, 0.7f);
        Assert.InRange(Vector2.Distance(point + new Vector2(0, 120), Hud.zoomInDrag.OnScreen()), 0, 2);
        Game.Wait(0.15f);
        Assert.Equal(0, Hud.zoomInDrag.FillAmount);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void A_column_stroke_scrolls_at_the_bottom_edge_except_in_a_corner(int x, bool scrolls)
    {
        OpenFree(20);
        var viewport = Game.Board.Viewport;
        // Zooming about the lower left corner of the board keeps that corner in place, so column 0
        // starts out at the side edge, while column 3 lies clear of it.
        viewport.ZoomAbout(viewport.PointAt(0, 20), 3);
        var start = viewport.ToScreen(viewport.PointAt(x + 0.2f, 17.5f));
        var before = viewport.Position;

        Game.Press(start);
        Game.Wait(0.25f);
        Game.Slide(start, start with { Y = viewport.ToScreen(viewport.Visible.Min).Y });
        Game.Wait(0.2f);

        // The sideways position must be unchanged in both cases, since a stroke down a column has
        // no reason to scroll across.
        Assert.Equal((before.X, scrolls), (viewport.Position.X, viewport.Position.Y > before.Y));
    }

    [Fact]
    public void A_resting_board_and_a_drag_allocate_nothing_per_frame()
    {
        Game.JumpToBoard(20);
        // Solves only the lower ten rows, which leaves row 3 open for the drag below.
        for (int y = 10; y < 20; y++)
            Game.SolveRow(y);
        using var bitmap = new SKBitmap(135, 240);
        using var canvas = new SKCanvas(bitmap);
        Game.Wait(2);
        Assert.Equal(0, FramesThatAllocate(130, _ => { }));

        var (from, step) = (Game.PointOf(new Cell(0, 3)), Game.PointOf(new Cell(1, 3)) - Game.PointOf(new Cell(0, 3)));
        Game.Press(from);
        // Room made in advance, so that the list of sounds does not grow during the drag and count
        // as an allocation of the game.
        Game.Sounds.Capacity += 100;
        // Moves one cell per frame, from x 0 in frame 0 to x 19 in frame 19, hence 20 cells in the
        // stroke.
        Assert.Equal(0, FramesThatAllocate(20, frame => Game.Loop.Input.Move(0, from + step * frame)));
        Assert.Equal(20, Game.Board.Selection.selectedAreaCountSR.Count);

        // The first frames make the rasters. The rest is long enough to see the raster cache swept.
        int FramesThatAllocate(int frames, Action<int> act)
        {
            // Counts frames, not bytes, and only from the fifth on: 126 of the 130 frames at rest,
            // 16 of the 20 in the drag.
            int count = 0;
            for (int frame = 0; frame < frames; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                act(frame);
                Game.Step();
                Game.Loop.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
                if (frame >= 4 && GC.GetAllocatedBytesForCurrentThread() > before)
                    count++;
            }

            return count;
        }
    }

    [Theory]
    [InlineData(6000, 31, 4)]
    [InlineData(11004, 2, 9)]
    public void Unzoomed_and_at_full_zoom_a_row_clue_keeps_as_much_room_before_it_as_after_it(int key, int division, int row)
    {
        Game.JumpToPuzzle(key, division);
        foreach (float steps in (float[])[0, 30])
        {
            Game.TurnWheel(steps, Game.PointOf(new Cell(0, row)));
            Game.Wait(1);
            var tag = Game.Board.Tags[Line.Row(row)];
            var (plate, box) = (tag.Paper.Node.WorldBounds, tag.Label.Node.WorldBounds);
            // Brings the width of the text into the world units of the two boxes, so that it can
            // be subtracted from their edges at either zoom.
            float text = tag.Label.ShownExtent.X / Camera.CanvasUnits * box.Width / tag.Label.Node.Size.X;
            // The text ends at the right edge of its box. What is left between the plate's left
            // edge and the text must be at least the room to the right of the box.
            Assert.InRange(box.Max.X - text - plate.Min.X, plate.Max.X - box.Max.X, plate.Width);
        }
    }

    [Fact]
    public void Every_clue_of_the_catalogue_fits_its_tag_at_a_readable_size()
    {
        var style = new BoardStyle();
        foreach (var record in AllImageInfoData.Instance.imageInfoDataList)
        {
            for (int division = 0; division < record.DivisionCount; division++)
            {
                var puzzle = record.NewPuzzle(division);
                var tags = new ClueTags(new BoardViewport(puzzle.Size), new Judge(puzzle), style);
                // The labels that fail are turned into strings, so a failure names the record, the
                // clue and its size instead of just a count.
                Assert.Empty(puzzle.Lines().Select(line => tags[line].Label)
                    .Where(label => label.Overflows || label.ShownSize < 13)
                    .Select(label => $"{record.key}: {label.Text} at {label.ShownSize}"));
            }
        }
    }

    /// <summary>
    /// Steps a frame so that the move is handled, then asks for the point afresh; callers use it as
    /// the place to release.
    /// </summary>
    private Vector2 MoveTo(Cell cell)
    {
        Game.Loop.Input.Move(0, Game.PointOf(cell));
        Game.Step();
        return Game.PointOf(cell);
    }
}
