/*
 * Plays the interactive lesson by touch and checks its texts, its board and its firmness against
 * stray input. LessonAt starts a game and plays up to a given step; a test then taps or strokes
 * cells and compares the board as text, read by Seen after the effects have ended or by Tiles at
 * once. In that text # is a filled tile, x a cross and a dot neither. Rows are written from the
 * top while y counts from the bottom, so cell (0, 4) is the first sign and (4, 0) the last.
 */
using Quendale.Game.Board;
using Quendale.Game.Tutorial;
using Quendale.Harness.Screens;
using Quendale.Puzzles;
using static Quendale.Game.Tutorial.HowToPlay;

namespace Quendale.Game.Tests.Tutorial;

public sealed class LessonTests
{
    [Theory]
    [InlineData(HTP_Step.Step2, "..... ..... ..... ..... .....")]
    [InlineData(HTP_Step.Step3, "##### #.... ..... ..... .....")]
    [InlineData(HTP_Step.Step4, "##### ###xx ..x.. ..... .....")]
    [InlineData(HTP_Step.Step5, "##### ###xx ##x## ..x.. .....")]
    [InlineData(HTP_Step.Step6, "##### ###xx ##x## ##x## .....")]
    [InlineData(HTP_Step.Step7, "##### ###xx ##x## ##x## ..#..")]
    [InlineData(HTP_Step.Step8, "##### ###xx ##x## ##x## x.#.x")]
    public void A_step_shows_its_text_and_the_board_that_the_text_speaks_of(HTP_Step step, string board)
    {
        using var game = LessonAt(step);

        Assert.Equal(board, Seen(game));
        Assert.True(game.Shows($"Step {(int)step}"));
        Assert.True(game.Shows(Texts.Current.GetHowToPlayStep((int)step)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_step_text_keeps_clear_of_its_card_edges_in_every_language(int step)
    {
        foreach (var language in Languages.All)
        {
            using var game = GalleryScreen.All.Single(screen => screen.Name == $"tutorial-step{step}").Open(language, 1.5f);
            var text = game.Find<HowToPlay>().text.descText;
            var card = text.Node.Parent!.Children[0].WorldBounds;
            // Each line's bounds are moved from the text's own space into the world, where the
            // card's bounds are given too.
            foreach (var line in text.LineBounds.Select(line => line.Transformed(text.Node.LocalToWorld)))
            {
                // The smaller of the two side gaps counts, turned from world into canvas units:
                // gaps of 50 and 30 units give 30, which is too little.
                float margin = MathF.Min(line.Min.X - card.Min.X, card.Max.X - line.Max.X) * Camera.CanvasUnits;
                Assert.True(margin >= 36, $"{language}: {margin} units beside \"{text.Text}\"");
            }
        }
    }

    /// <summary>
    /// A stroke down column 1 fills only the cell in the row being taught: (1, 4) in Step2 and (1,
    /// 3) in Step3. In Step6 a stroke along the bottom fills the middle cell alone, and only if it
    /// gets that far: to x = 1 it does nothing, to x = 2 it fills. In Step7 the same stroke changes
    /// nothing while the tool has not been switched.
    /// </summary>
    [Theory]
    [InlineData(HTP_Step.Step2, 0, 3, 4, 3, "..... ..... ..... ..... .....")]
    [InlineData(HTP_Step.Step2, 1, 4, 1, 0, ".#... ..... ..... ..... .....")]
    [InlineData(HTP_Step.Step3, 1, 4, 1, 0, "##### ##... ..... ..... .....")]
    [InlineData(HTP_Step.Step3, 4, 3, 0, 3, "##### #...x ..... ..... .....")]
    [InlineData(HTP_Step.Step6, 0, 0, 1, 0, "##### ###xx ##x## ##x## .....")]
    [InlineData(HTP_Step.Step6, 0, 0, 4, 0, "##### ###xx ##x## ##x## ..#..")]
    [InlineData(HTP_Step.Step6, 0, 0, 2, 0, "##### ###xx ##x## ##x## ..#..")]
    [InlineData(HTP_Step.Step7, 0, 0, 4, 0, "##### ###xx ##x## ##x## ..#..")]
    public void A_stray_stroke_changes_only_what_its_step_allows(HTP_Step step, int x, int y, int toX, int toY, string board)
    {
        using var game = LessonAt(step);

        game.Stroke(new(x, y), new(toX, toY));

        Assert.Equal(board, Seen(game));
    }

    [Fact]
    public void Crossing_the_whole_bottom_row_marks_only_its_corners()
    {
        using var game = LessonAt(HTP_Step.Step7);
        game.Tap(game.Find<ToolButton>());
        game.WaitForPrompt();

        game.Stroke(new(0, 0), new(4, 0));

        // The stroke also crosses (1, 0) and (3, 0), which must stay empty; the two corners are
        // enough to move on to Step8.
        Assert.EndsWith("x.#.x", Seen(game));
        Assert.Equal(HTP_Step.Step8, game.Find<HowToPlay>().stepKind);
    }

    [Fact]
    public void The_colour_reveal_whitens_crosses_but_leaves_an_emptied_cell_hidden()
    {
        using var game = LessonAt(HTP_Step.Step7);
        game.Tap(game.Find<ToolButton>());
        game.WaitForPrompt();
        // Takes away the cross that the lesson had set at (4, 3), which turns ###xx into ###x. in
        // the second row.
        game.TapCell(new(4, 3));

        game.PlayLesson();
        var tiles = game.Board.Tiles;
        game.WaitUntil(() => tiles[new Cell(4, 0)].ShowsFill, seconds: 10);

        // Whitened crosses show a fill and so read as #. The one dot is (4, 3), the cell emptied
        // above.
        Assert.Equal("##### ####. ##### ##### #####", Tiles(game));
    }

    [Fact]
    public void Nothing_answers_while_a_step_is_being_set_up()
    {
        using var game = new GameDriver();
        game.JumpToTutorial();
        var tool = game.Find<ToolButton>();
        game.Tap(tool);
        Assert.False(tool.ShowsFill);

        game.WaitForPrompt();
        game.Tap(tool);
        // This tap and the stroke follow the tap that answered the prompt without waiting for the
        // next one, so they must neither turn the tool back nor fill a cell.
        game.Tap(tool);
        game.Stroke(new(0, 4), new(4, 4));

        Assert.True(tool.ShowsFill);
        Assert.DoesNotContain('#', Seen(game));
    }

    [Fact]
    public void A_stroke_whose_fingers_lift_together_is_not_finished_by_the_next_touch()
    {
        using var game = LessonAt(HTP_Step.Step2);
        var (start, end) = (game.PointOf(new(0, 4)), game.PointOf(new(4, 4)));
        game.Press(start);
        game.Press(end, finger: 1);
        // This lift goes straight to the input without a frame of its own, so that both fingers go
        // up in the same one.
        game.Loop.Input.Release(0, start);
        game.Release(end, finger: 1);
        game.Step();

        // The new touch ends where the old second finger was. If the old stroke were still open,
        // this could finish it and fill the top row.
        game.Drag(game.PointOf(new(4, 0)), end);

        Assert.DoesNotContain('#', Seen(game));
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(1.78f)]
    [InlineData(2.0f)]
    [InlineData(2.3f)]
    public void The_guides_the_mask_and_the_finger_line_up_with_their_cells(float ratio)
    {
        using var game = LessonAt(HTP_Step.Step4, ratio);
        var (script, viewport) = (game.Find<HowToPlay>(), game.Board.Viewport);
        game.Step(2);

        var ends = script.guides.fillLine2.SelectMany(frame => frame.Node.Children);
        // The frames have four ends, which must lie on cells 0, 1, 3 and 4 of row y = 2, the cells
        // that are filled by the next step.
        Assert.All(ends.Zip([0, 1, 3, 4]), pair => AssertNear(game.PointOf(new(pair.Second, 2)), pair.First.OnScreen(), 1));
        Assert.Equal(viewport.PointAt(0, 2).Y, viewport.Visible.Min.Y, 0.02f);

        var hand = script.tutorialFinger.Node;
        // The fingertip is not the middle of the hand's picture but a point 24% across and 78% up,
        // and it must come within 20 pixels of cell (0, 2).
        var tip = hand.ToWorld(hand.Rect.Min + hand.Size * new Vector2(0.24f, 0.78f));
        AssertNear(game.PointOf(new(0, 2)), Camera.Of(hand).WorldToScreenPoint(tip), 20);
    }

    [Fact]
    public void A_step_that_waits_for_the_player_allocates_nothing()
    {
        using var game = LessonAt(HTP_Step.Step5);
        // Lets the step's opening effects run out, so that what they allocate is not counted
        // below.
        game.Wait(8);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Wait(8);

        // The count only ever grows, so equality means that not one object was allocated on this
        // thread in eight seconds.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void No_input_strands_the_lesson()
    {
        for (int seed = 0; seed < 40; seed++)
        {
            // Even seeds run at 60 frames a second and odd ones at 10, so that bursts also meet
            // long frames. The seed fixes the random input, so a failing round can be repeated.
            using var game = new GameDriver { FrameTime = seed % 2 == 0 ? 1 / 60f : 0.1f };
            game.JumpToTutorial();
            var (script, random) = (game.Find<HowToPlay>(), new Random(seed));
            // The 42 points form 7 columns by 6 rows, from (-1, -1) at i = 0 to (5, 4) at i = 41,
            // so some touches land just beside or below the board.
            Vector2[] cells = [.. Enumerable.Range(0, 42).Select(i => game.PointOf(new(i % 7 - 1, i / 7 - 1)))];
            for (var step = HTP_Step.Step1; step <= HTP_Step.Step8; step++)
            {
                // The random input may already have carried the lesson past this step, and then
                // there is nothing to play.
                if (script.stepKind < step)
                    game.PlayLesson(until: step);
                for (int i = random.Next(60); i > 0 && script.Node.IsActive; i--)
                    Fumble(game, random, cells, script.fillAndCheckButton.OnScreen());
            }

            game.Wait(1);
            // If the lesson is still up, it must be playable to its end in the normal way,
            // whatever the bursts have left behind.
            if (script.Node.IsActive)
                game.PlayLesson();
            game.WaitUntil(() => game.Shows(Texts.Current.practice), seconds: 10);
        }
    }

    /// <summary>A short burst of presses, moves and lifts by two fingers and a pen, in any order.</summary>
    private static void Fumble(GameDriver game, Random random, Vector2[] cells, Vector2 toolButton)
    {
        Dictionary<int, Vector2> down = [];
        for (int i = random.Next(1, 7); i > 0; i--)
        {
            // Next gives -3 to 2, and all below zero become 0, so pointer 0 comes up four times in
            // six and pointers 1 and 2 once each.
            int id = Math.Max(0, random.Next(-3, 3));
            var point = random.Next(8) == 0 ? toolButton : cells[random.Next(cells.Length)];
            // A pointer that is up is pressed; one that is down either moves or lifts at its last
            // point, so no pointer is pressed twice or lifted without a press.
            if (down.TryAdd(id, point))
                game.Loop.Input.Press(id, point, id == 2 ? PointerDevice.Pen : PointerDevice.Finger);
            else if (random.Next(2) == 0)
                game.Loop.Input.Move(id, down[id] = point);
            else if (down.Remove(id, out var last))
                game.Loop.Input.Release(id, last);
            // May run no frame at all, so that several events fall into the same one.
            game.Step(random.Next(4));
        }

        // Lifts whatever is still down, so that the next burst starts with no pointer held.
        foreach (var (id, point) in down)
            game.Loop.Input.Release(id, point);
        game.Step(4);
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    private static GameDriver LessonAt(HTP_Step step, float ratio = 1.78f)
    {
        var game = new GameDriver(GameDriver.NewHost(ratio));
        game.JumpToTutorial();
        game.PlayLesson(until: step);
        return game;
    }

    /// <summary>The tiles as they show once their effects are over, row by row from the top.</summary>
    private static string Seen(GameDriver game)
    {
        game.Wait(0.6f);
        return Tiles(game);
    }

    private static string Tiles(GameDriver game)
    {
        var tiles = game.Board.Tiles;
        // Reverse puts y = 4 first, so the second group of signs is the row y = 3.
        var rows = Enumerable.Range(0, 5).Reverse().Select(y => Enumerable.Range(0, 5).Select(x => tiles[new Cell(x, y)]));
        return string.Join(' ', rows.Select(row => string.Concat(row.Select(Symbol))));

        // A fill is looked at before a mark, so a tile that shows both reads as #.
        static char Symbol(Tile tile) => tile.ShowsFill ? '#' : tile.Mark.IsVisible() ? 'x' : '.';
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float pixels) =>
        Assert.InRange(Vector2.Distance(expected, actual), 0, pixels);
}
