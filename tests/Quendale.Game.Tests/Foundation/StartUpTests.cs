/*
 * Checks the way from launch to title and what the game sets up for itself: scene changes, stored
 * language, single managers, catalogue and profiler overlay. Most tests build a GameDriver, some
 * on a prepared host, and wait for a scene before they look at the static state of GameManager and
 * the managers. That state belongs to the running game, so each test disposes of its driver.
 */
using Microsoft.Extensions.Logging;
using Quendale.Game.Foundation.Diagnostics;
using Quendale.Game.Map;
using Quendale.Game.Map.Notice;
using Quendale.Game.Map.PicturePage;

namespace Quendale.Game.Tests.Foundation;

public sealed class StartUpTests
{
    [Fact]
    public void The_splash_leads_through_the_loading_scene_to_the_title_and_no_second_request_gets_in()
    {
        using var game = new GameDriver();
        List<string> loaded = [];
        // Subscribed once the splash is already up, so the list starts with Loading.
        SceneManager.SceneLoaded += scene => loaded.Add(scene.Name);

        game.WaitUntil(() => GameManager.bTransitioning);
        // Asked for while the splash's own change is under way. It must be dropped entirely, which
        // is why New_ImageKey is still -1 at the end.
        SceneChange.ToPuzzle(1000, 14);
        game.WaitForScene("Title");

        Assert.Equal(["Loading", "Title"], loaded);
        Assert.Equal(("Splash", -1), (GameManager.prevSceneName, GameManager.New_ImageKey));
    }

    [Fact]
    public void A_first_puzzle_goes_by_way_of_the_tutorial_and_stays_chosen()
    {
        using var game = new GameDriver();
        game.WaitForScene("Title");

        SceneChange.ToPuzzle(1000, 14);
        game.WaitForScene("HowToPlay");
        // The tutorial's picture goes into a key of its own, so the chosen 1000 is still there for
        // afterwards.
        Assert.Equal((1, 1000), (GameManager.HTP_ImageKey, GameManager.New_ImageKey));
    }

    [Fact]
    public void A_change_that_begins_during_the_uncovering_still_blocks_touches_until_it_is_over()
    {
        using var game = new GameDriver();
        game.WaitUntil(() => game.Scene == "Title" && !GameManager.bTransitioning);

        SceneChange.To("Title");
        game.WaitUntil(() =>
        {
            // Checked on every frame of the wait, because a single frame without the barrier on
            // top would let a touch through.
            Assert.Equal(LevelChanger.Instance!.changeBarrier.Node, HitTest.At(Screen.Size / 2));
            return !GameManager.bTransitioning;
        });
        game.WaitForScene("Title");
    }

    /// <summary>
    /// The region matters as well as the language: zh-TW stores 41, but zh-CN stores 10, the same
    /// as pt-BR.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", 14)]
    [InlineData("pt-BR", 10)]
    [InlineData("zh-TW", 41)]
    [InlineData("zh-CN", 10)]
    public void The_first_launch_stores_the_devices_language_for_good(string locale, int stored)
    {
        var host = GameDriver.NewHost();
        host.Locale = locale;
        using var game = new GameDriver(host);

        // The device now reports another language, and the relaunch must keep the number stored
        // before.
        host.Locale = "de";
        game.Relaunch();
        Assert.Equal(stored, host.Preferences.GetInt("Language"));
    }

    [Fact]
    public void A_manager_is_one_of_a_kind_until_the_game_quits()
    {
        using var game = new GameDriver();
        var first = UINavigation.Instance!;
        var copy = new UINavigation();
        SceneManager.Active.Add(copy);
        game.WaitForScene("Title");
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, UINavigation.Instance);

        game.Loop.SetPaused(true);
        Assert.False(game.Host.NeverSleep);
        game.Loop.SetPaused(false);
        Assert.True(game.Host.NeverSleep);
        // The using declaration disposes of the driver again at the end, so a second call has to
        // be harmless.
        game.Dispose();
        Assert.Null(UINavigation.Instance);
    }

    [Fact]
    public void What_needs_its_scene_to_build_it_stays_absent_elsewhere_and_is_logged()
    {
        using var game = new GameDriver();
        game.WaitForScene(SceneNames.Title);

        // Each read of an absent Instance logs a warning, so the order of reading here is the
        // order of names expected below.
        Assert.Equal(
            (null, null, null, null), (Main.Instance, MainNotice.Instance, MainBigSelect.Instance, ProfilerController.Instance));
        game.Step();
        Assert.Equal(
            new[] { "Main", "MainNotice", "MainBigSelect", "ProfilerController" }.Select(name => $"There is no {name} in the scene."),
            game.Log.At(LogLevel.Warning));
    }

    /// <summary>
    /// The rows are a missing file, JSON that breaks off, an entry without its other fields, and a
    /// valid list that lacks picture 1000.
    /// </summary>
    [Theory]
    [InlineData(null, "catalogue.json is missing")]
    [InlineData("[{\"key\": 1", "catalogue.json cannot be read")]
    [InlineData("[{\"key\": 1}]", "catalogue.json cannot be read")]
    [InlineData("[]", "picture 1000 is not in it")]
    public void A_bad_catalogue_is_named(string? catalogue, string complaint)
    {
        var host = GameDriver.NewHost();
        var folder = Directory.CreateTempSubdirectory();
        host.ContentRoot = folder.FullName;
        if (catalogue is not null)
            File.WriteAllText(Path.Combine(folder.FullName, "catalogue.json"), catalogue);

        var error = Assert.Throws<ContentException>(() => new GameDriver(host));
        // Deleted before the message is checked, so a wrong message leaves no folder behind.
        folder.Delete(recursive: true);
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void The_overlay_shows_what_drawing_really_cost()
    {
        using var game = new GameDriver(options: new GameOptions { Profiler = true });
        game.Wait(1.5f);
        // Draws a frame for the overlay to count; the step after it lets the text take up the
        // result.
        game.Screenshot().Dispose();
        game.Step();

        Assert.Matches(
            @"^FPS: (59|60)\nFrame Time: \d+\.\d ms\nGC Memory: [1-9]\d* MB\nSystem Memory: [1-9]\d* MB\nDraw Calls: [1-9]\d*\n$",
            game.Find<ProfilerController>().statsText.Text);
    }
}
