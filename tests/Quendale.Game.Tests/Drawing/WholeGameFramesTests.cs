/*
 * Plays one long session, from the reward panel to the clear, while a FreshPainting check watches
 * the frames. Each call of Begin names the step that the following frames are counted under, and
 * the check gathers the differences until the end. The steps share one GameDriver and start on the
 * screen that the step before left open, so leaving out or moving one changes where the later taps
 * land.
 */
using Quendale.Game.Map.Story;
using Quendale.Game.Play;
using Xunit.Abstractions;

namespace Quendale.Game.Tests.Drawing;

/// <summary>The pictures that the renderer keeps of what stands still show only what a fresh painting would.</summary>
public sealed class WholeGameFramesTests(ITestOutputHelper output) : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_run_through_the_game_shows_what_a_fresh_painting_does_in_every_frame_where_no_cached_group_moves()
    {
        // Disposed when the method returns, and so before xUnit calls Dispose and ends the game
        // that it watches.
        using var check = new FreshPainting(game, Path.Combine(AppContext.BaseDirectory, "fresh-painting"));
        // A function rather than a value, so the pager is looked up again at each use.
        var pager = () => game.Map.pager;

        check.Begin("the reward panel");
        game.ReachEpisode(2);
        // Set back after episode 2 is reached, which leaves episodes ahead for the two presses of
        // nextButton below.
        GameManager.curEpisodeNum = 0;
        game.Solve(1000, divisions: 16);
        game.ArriveWithReward(1000, prop: 1);
        game.TakeReward();
        game.Wait(1);

        check.Begin("paging the episodes");
        game.Click(pager().nextButton);
        game.Wait(2);
        game.Click(pager().nextButton);
        game.Wait(2);

        check.Begin("the options");
        game.Tap(pager().topButtons[1]);
        game.Wait(1);
        game.PressKey(Key.Back);
        game.Wait(1);

        check.Begin("the story book");
        game.Tap(pager().topButtons[0]);
        game.Wait(1);
        var middle = Screen.Size / 2;
        game.Drag(middle, middle - new Vector2(400, 0));
        game.Wait(1.2f);
        // The opposite drag undoes the first one, so that storyBooks[0] is back in place for the
        // click on its readButton.
        game.Drag(middle, middle + new Vector2(400, 0));
        game.Wait(1.2f);
        game.Click(game.Find<StoryCollection>().storyBooks[0].readButton);
        game.Wait(1);
        game.PressKey(Key.Back);
        game.Wait(1);
        game.PressKey(Key.Back);
        game.Wait(1);

        check.Begin("the picture page");
        game.OpenPicturePage();
        game.Wait(1);

        check.Begin("the notice");
        game.Tap(game.Tile(20));
        game.Wait(1);
        game.PressKey(Key.Back);
        game.Wait(1);
        game.ClosePage();

        check.Begin("a stage popup");
        game.OpenStage(ImageKeys.Of(2).First(key => !ImageKeys.IsLarge(key)));
        game.Wait(0.5f);
        game.ClosePage();
        game.Wait(0.5f);

        check.Begin("strokes");
        game.JumpToBoard(10);
        game.Wait(1);
        var (from, to) = game.Board.UnfilledRuns(5).First();
        game.Drag(game.PointOf(from), game.PointOf(to));
        game.Wait(1);
        game.TakeTool(fill: false);
        var blank = game.EmptyCells(ofPicture: false).First(cell => cell.X > 0);
        // Only X changes, so the stroke stays in its row: from (3, 4) it would run to (9, 4).
        game.Drag(game.PointOf(blank), game.PointOf(blank with { X = 9 }));
        game.Wait(1);

        check.Begin("wrong marks");
        game.TakeTool(fill: true);
        foreach (var cell in game.EmptyCells(ofPicture: false).Take(2))
        {
            game.TapCell(cell);
            game.Wait(1.2f);
        }

        check.Begin("completed lines");
        game.SolveRow(9);
        game.SolveRow(8);
        game.Wait(1.5f);

        check.Begin("zoom");
        game.TurnWheel(4, game.PointOf(new(3, 3)));
        game.Wait(1);
        // Turns the wheel back by the same amount at the same point, to undo the zoom before the
        // later steps.
        game.TurnWheel(-4, game.PointOf(new(3, 3)));
        game.Wait(1);

        check.Begin("auto-solve");
        game.Click(game.Find<IngameUI>().autoPlayButton);
        game.WaitUntil(() => game.Sounds.Contains(Sounds.StageClear));

        check.Begin("the clear");
        var clear = game.Find<Ingame>().clear;
        game.WaitUntil(() => clear.Parts.nextButton.Graphic.TakesHits);
        game.Wait(1);

        // Written before the assertion, so a failing run reports its counts too.
        foreach (var (step, (compared, moving)) in check.Steps)
            output.WriteLine($"{step}: {compared} frames compared, {moving} left out while a cached group moved");
        Assert.True(check.Mismatches.Count == 0, $"{check.Mismatches.Count} frames differ:\n{check.Report()}");
    }
}
