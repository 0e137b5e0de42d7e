/*
 * Walks one game through a fixed list of steps and reports, for each, the longest frame the player
 * could have seen and how much of it was garbage collection. Drawings that were not ready are
 * gathered over the whole tour and reported at the end. The steps share the game's state and run
 * in the order of Tour, so many rely on the screen where the one before stopped. Because Measure
 * yields between recordings, printing a figure is not part of any measured frame.
 */
using Quendale.Game.Map.Stages;
using Quendale.Game.Map.Story;
using Quendale.Game.Play;
using Quendale.Game.Play.Help;
using Quendale.Harness;
using Quendale.Harness.Online;

namespace Quendale.Benchmarks.Playing;

/// <summary>A tour in a fresh process, watching for long frames and missing art while the screen is uncovered.</summary>
internal static class StallBenchmarks
{
    /// <summary>
    /// Order matters here: a step moved forward would meet art and code that are still cold, and
    /// might start on a screen without the controls that it clicks.
    /// </summary>
    private static readonly (string Name, Action<GameDriver> Play)[] Tour =
    [
        ("Splash, terms and title", game => game.PassTitle()),
        ("First map and picture page", FirstMap),
        ("Tutorial", Tutorial),
        ("Paging through every episode", PageEpisodes),
        ("Picture pages", PicturePages),
        ("Story book", StoryBook),
        ("Options and stage popup", MapPopups),
        ("Play, help and the clear sequence", Play),
        ("Reward", Reward),
    ];

    public static IEnumerable<Figure> Measure()
    {
        using var window = new WindowedGame();
        List<string> late = [];
        foreach (var (name, play) in Tour)
        {
            var frames = window.Record(() => play(window.Game)).FindAll(frame => !frame.IsCovered);
            // A frame names at most one late drawing, and OfType drops the nulls of the others, so
            // the length of this list is a number of frames.
            late.AddRange(frames.Select(frame => frame.LateArt).OfType<string>().Select(art => $"{name}: {art}"));
            // Frame is a struct, so MaxBy throws on an empty list: each step must have at least
            // one uncovered frame.
            var longest = frames.MaxBy(frame => frame.Milliseconds);
            yield return new($"{name}: longest of {frames.Count} frames", longest.Milliseconds, "ms") { AtMost = 33 };
            // This has no bound and so cannot miss; it explains the frame in the line above.
            yield return new("  of which garbage collection", longest.Collecting, "ms");
        }

        yield return new("Frames in which a drawing was not ready", late.Count, "frames") { AtMost = 0 };
        // Equal entries are merged and the ten most frequent shown: a drawing late in three frames
        // of one step gives one line with 3.
        foreach (var (drawing, count) in late.CountBy(name => name).OrderByDescending(each => each.Value).Take(10))
            yield return new($"  {drawing}", count, "frames");
    }

    private static void FirstMap(GameDriver game)
    {
        game.OpenPicturePage();
        game.Wait(1);
    }

    private static void Tutorial(GameDriver game)
    {
        game.OpenTile(ImageKeys.FirstEpisodeDivisions[0]);
        game.Wait(3);
    }

    private static void PageEpisodes(GameDriver game)
    {
        game.ReachEpisode(GameManager.lastEpisodeNum);
        // Reaching the last episode opens them all; going back to 0 lets the loop page through the
        // whole range.
        GameManager.curEpisodeNum = 0;
        game.JumpTo(SceneNames.Main);
        game.Wait(3);
        // The loop ends only because the clicks move curEpisodeNum on.
        while (GameManager.curEpisodeNum < GameManager.lastEpisodeNum)
        {
            game.Click(game.Map.pager.nextButton);
            game.Wait(GameManager.curEpisodeNum % 3 == 0 ? 4 : 1.5f);
        }
    }

    private static void PicturePages(GameDriver game)
    {
        game.OpenPicturePage();
        Turn(game, game.Find<Game.Map.PicturePage.MainBigSelect>().prevButton, times: 3, seconds: 3.5f);
        game.ClosePage();
    }

    private static void StoryBook(GameDriver game)
    {
        game.Map.CollectionbookButtonEvent();
        game.Wait(1);
        var book = game.Map.storyCollection;
        // The turns end on page 2 because the card opened next, at 2 * CardsPerPage, is the first
        // of that page when counting from zero.
        foreach (int page in (int[])[1, 2, 3, 2])
        {
            book.horizontalScrollSnap.ChangePage(page);
            game.Wait(0.7f);
        }

        game.Click(book.storyBooks[2 * StoryCollection.CardsPerPage].readButton);
        game.Wait(1);
        Turn(game, game.Find<StoryView>().nextButton, times: 3, seconds: 1.5f);
        GoBack(game);
        GoBack(game);
    }

    private static void MapPopups(GameDriver game)
    {
        game.Map.ConfigButtonEvent();
        game.Wait(1);
        game.Map.mainConfig.OpenLanguage();
        game.Wait(1);
        // However many popups are open, all are closed before the map's own button is clicked.
        while (UINavigation.Instance!.Peek() is not null)
            GoBack(game);

        game.Click(SceneManager.FindAll<MainNormalButton>()[0]);
        game.Wait(1);
    }

    private static void Play(GameDriver game)
    {
        game.JumpToBoard(20);
        game.Find<IngameUI>().TipButtonEvent();
        game.Wait(1);
        game.Find<IngameTutorial>().IngameTutoZoomButtonEvent();
        game.Wait(1);
        GoBack(game);
        game.SolveBoard();
        // The clear sequence plays during this wait, so its frames belong to this step.
        game.Wait(8);
    }

    private static void Reward(GameDriver game)
    {
        game.ArriveWithReward(ImageKeys.FirstLarge, prop: 1);
        game.TakeReward();
    }

    private static void Turn(GameDriver game, Button arrow, int times, float seconds)
    {
        for (int i = 0; i < times; i++)
        {
            game.Click(arrow);
            game.Wait(seconds);
        }
    }

    private static void GoBack(GameDriver game)
    {
        game.PressKey(Key.Back);
        game.Wait(0.7f);
    }
}
