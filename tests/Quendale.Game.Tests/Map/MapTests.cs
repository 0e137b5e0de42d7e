/*
 * Drives the map scene through paging, clearing, language change and quitting, reading results
 * from labels, GameManager and Prefs. Each test starts from a fresh GameDriver, which Dispose
 * closes. Arrive sets progress and the current episode before loading the map, then waits for its
 * opening to finish. SolveEpisode instead prepares an episode that is solved but not yet
 * acknowledged, so that the map's own start has to notice it. Waits place taps inside or after
 * animations, so changing their lengths changes what is tested.
 */
using Microsoft.Extensions.Logging;
using Quendale.Game.Map;
using Quendale.Game.Map.Diorama;
using Quendale.Game.Map.Notice;
using Quendale.Game.Map.PicturePage;

namespace Quendale.Game.Tests.Map;

public sealed class MapTests : IDisposable
{
    private GameDriver game = new();

    private EpisodePager Pager => game.Map.pager;

    private static IEnumerable<string> Props => SceneManager.FindAll<StageObjectProp>().Select(prop => prop.Node.Name);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_intro_shows_the_title_and_holds_taps_back_then_points_a_new_player_at_the_playbill()
    {
        game.JumpTo(SceneNames.Main);
        game.Wait(1);
        Assert.True(game.Shows("The Lantern Mill") && game.Shows("0 / 19"));
        // One second in, the intro still blocks the playbill, and the episode is not yet recorded
        // as opened.
        Assert.False(game.Playbill(0).illust.IsWithinReach() || Prefs.FirstOpen(0).Exists);

        game.Wait(2.5f);
        Assert.True(Pager.carousel.finger.IsVisible() && Prefs.FirstOpen(0).Exists);
        Assert.False(game.Shows("The Lantern Mill") || Pager.prevButton.IsVisible() || Pager.nextButton.Interactable);
        Assert.Equal(("0", "4"), (game.Playbill(0).clearText.Text, game.Playbill(0).totalText.Text));

        game.Tap(game.Playbill(0));
        Assert.Same(MainBigSelect.Instance, UINavigation.Instance!.Peek());
    }

    [Theory]
    [InlineData(1.5f, 400, 0.8f)]
    [InlineData(1.65f, 450, 0.9f)]
    [InlineData(1.8f, 500, 1)]
    [InlineData(2.0f, 500, 1)]
    [InlineData(2.3f, 500, 1)]
    public void Every_control_is_clear_of_the_others_on_any_screen(float ratio, float stageHeight, float buttonScale)
    {
        // The field's game has the default screen, so it is closed and replaced. Dispose then
        // closes the replacement.
        game.Dispose();
        game = new GameDriver(GameDriver.NewHost(ratio));
        Arrive(reached: 2, current: 1);

        Assert.Equal(stageHeight, Pager.stage.stageRT.Size.Y, 0.5f);
        Assert.Equal(buttonScale, game.Playbill(1).Node.Scale.X, 0.001f);
        ISceneObject[] controls =
        [
            Pager.stage.stageRT, Pager.prevButton, Pager.nextButton, .. Pager.stage.clockwork.normalButtonRT,
            .. Enumerable.Range(0, 3).Select(episode => game.Playbill(episode).disableButton),
        ];
        // Each control may overlap exactly one entry of the list, namely itself.
        Assert.All(controls, one => Assert.Single(controls, other => other.Node.WorldBounds.Overlaps(one.Node.WorldBounds)));
        Assert.All(Pager.topButtons, button => Assert.True(button.Children[0].IsVisible() && button.Children[0].IsWithinReach()));
    }

    [Fact]
    public void A_tap_while_closing_hurries_the_change_and_a_tap_while_opening_steps_again()
    {
        Arrive(reached: 4, current: 0);
        game.Click(Pager.nextButton);
        game.Wait(0.5f);
        // Half a second in, the old stage is still there, so the next tap falls in the closing
        // half.
        Assert.Contains("fox", Props);

        game.Tap(Pager.nextButton);
        Assert.Equal(1, GameManager.curEpisodeNum);
        Assert.Contains("hedgehog", Props);

        game.Wait(0.5f);
        // This tap comes while episode 1 is still opening, so it starts a further step to episode
        // 2.
        game.Tap(Pager.nextButton);
        game.Wait(4);
        Assert.Equal(2, GameManager.curEpisodeNum);
        Assert.True(game.Shows("Duck") && Props.Contains("duck") && !Props.Contains("hedgehog"));
        // Episode 1 was left before its opening finished, so only episode 2 counts as opened.
        Assert.Equal((false, true), (Prefs.FirstOpen(1).Exists, Prefs.FirstOpen(2).Exists));
        // Only the current playbill, 2, and its neighbours 1 and 3 are opaque.
        Assert.Equal([0, 1, 1, 1, 0], Enumerable.Range(0, 5).Select(episode => game.Playbill(episode).canvasGroup.Alpha));
    }

    [Fact]
    public void A_stage_button_caught_on_its_way_up_plays_in_its_own_episode()
    {
        Arrive(reached: 1, current: 1);
        game.Tap(Pager.prevButton);
        // Tapped while the map is leaving episode 1 for 0. The puzzle played must be 2001 with
        // episode 1 still current, not a mix of the two.
        game.Tap(Pager.stage.clockwork.normalButtonRT[0]);
        game.Wait(1);
        game.Map.mainNormalSelect.ButtonEvent(0);
        game.WaitForScene(SceneNames.Ingame);

        Assert.Equal((2001, 1), (GameManager.imageKey, GameManager.curEpisodeNum));
    }

    [Fact]
    public void A_neighbouring_playbill_pages_to_its_episode_unless_that_is_locked()
    {
        Arrive(reached: 1, current: 1);
        game.Tap(game.Playbill(2));
        Assert.Same(MainNotice.Instance, UINavigation.Instance!.Peek());
        Assert.Equal(1, GameManager.curEpisodeNum);

        // Puts the notice away, as it would otherwise stay on top of the map.
        game.PressKey(Key.Back);
        game.Click(game.Playbill(0).disableButton);
        game.WaitUntil(() => game.Shows("The Lantern Mill"));
        Assert.Equal(0, GameManager.curEpisodeNum);
    }

    [Fact]
    public void A_cleared_episode_is_saved_at_once_and_pages_on_when_its_page_closes()
    {
        SolveEpisode(2);
        (GameManager.imageKey, GameManager.hardMode) = (3000, 1);
        game.JumpTo(SceneNames.Main, from: SceneNames.Ingame);
        // The save must hold the new episode while the map still shows episode 2 and no review has
        // been asked for.
        Assert.Contains("*3|0|", Prefs.UserData.Value);
        Assert.Equal((2, 0), (GameManager.curEpisodeNum, game.Services.ReviewRequest.Count));

        game.PressKey(Key.Back);
        game.Wait(5);
        // Closing the page moves on to episode 3, leaves hard mode and resets the cleared episode
        // to -1, so the paging cannot be repeated.
        Assert.Equal((3, 0, -1), (GameManager.curEpisodeNum, GameManager.hardMode, GameManager.clearEpisodeNum));
        Assert.Equal(1, game.Services.ReviewRequest.Count);
        Assert.Empty(Props);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void After_a_clear_the_map_pages_to_the_new_episode_once_wherever_the_page_was_turned(int turnedTo)
    {
        SolveEpisode(2);
        (GameManager.imageKey, GameManager.hardMode) = (3000, 1);
        game.JumpTo(SceneNames.Main, from: SceneNames.Ingame);
        // Turns the page away from the cleared picture, either back to 1 or ahead to 3.
        MainBigSelect.Instance!.CurEpisode = turnedTo;
        game.Wait(5);

        game.PressKey(Key.Back);
        game.Wait(1);
        // Both cases are at episode 3 after a second, but only the page turned to 3 has a map that
        // has finished opening. From 1 the map still has to page.
        Assert.Equal((3, turnedTo == 3), (GameManager.curEpisodeNum, Pager.openComplete));
        game.Wait(4);
        Assert.True(game.Shows("10 x 10") && !game.Shows("(15x15)"));
    }

    [Fact]
    public void Test_mode_leaves_both_arrows_on_and_opens_every_episode()
    {
        // Added to the frame delegate because the map does not exist until the jump. The flag is
        // set again on each frame, once a Main is found.
        game.RunFrame += (_, _) => SceneManager.FindAll<Main>().FirstOrDefault()?.pager.testVeltrum = true;
        Arrive(reached: 0, current: 0);
        Assert.True(Pager.prevButton.IsWithinReach());
        Assert.Equal(2, game.Log.At(LogLevel.Warning).Count());

        // More clicks than the 18 steps from episode 0 to 18, so the surplus must leave the map on
        // the last one.
        for (int i = 0; i < 25; i++)
            game.Click(Pager.nextButton);
        Assert.Equal(18, GameManager.curEpisodeNum);
    }

    [Fact]
    public void From_the_title_a_cleared_episode_is_reported_and_unlocks_the_next_without_paging()
    {
        SolveEpisode(4);
        // No previous scene is given, unlike a return from play, so the map must not page on by
        // itself.
        game.JumpTo(SceneNames.Main);
        game.Wait(3);
        game.Tap(game.Playbill(4));
        game.PressKey(Key.Back);
        game.Wait(2);

        // Reach has grown to 5 while the map stays on 4.
        Assert.Equal((4, 5), (GameManager.curEpisodeNum, GameManager.reachEpisodeNum));
        Assert.True(Pager.nextButton.IsWithinReach());
        Assert.Equal(2, game.Services.ReportedAchievements.Distinct().Count());
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(-1, 0)]
    public void A_stored_episode_out_of_reach_is_corrected(int stored, int shown)
    {
        Arrive(reached: 2, current: stored);

        Assert.Equal(shown, GameManager.curEpisodeNum);
        // Correcting the number also logs exactly one warning: 7 is brought down to the reached 2,
        // and -1 up to 0.
        Assert.Single(game.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void A_language_change_relabels_the_whole_map()
    {
        Arrive(reached: 1, current: 0);
        game.Tap(Pager.topButtons[1]);
        game.Click("English");
        game.Click("Deutsch");
        // Brings the reward panel's labels into the search below, so that they are checked too.
        game.Map.rewardPanel.Show();
        game.Step();

        var texts = SceneManager.FindAll<Label>().Select(label => label.Text).ToHashSet();
        Assert.Superset(new HashSet<string> { "Die Laternenmühle", "Fuchs", Texts.Current.episode, Texts.Current.next }, texts);
        Assert.Empty(texts.Intersect(["The Lantern Mill", "Fox", "Episode", "Close", "Next"]));
    }

    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(3.5f, false, false)]
    [InlineData(1f, true, false)]
    public void The_back_key_quits_only_while_its_toast_is_up(float pause, bool tapToast, bool quits)
    {
        Arrive(reached: 0, current: 0);
        game.PressKey(Key.Back);
        if (tapToast)
            game.Click(Texts.Current.tap_again_to_finish);
        // After 1 second the toast is still up; after 3.5 it has gone.
        game.Wait(pause);
        Assert.Equal(quits, game.Shows(Texts.Current.tap_again_to_finish));

        game.PressKey(Key.Back);
        Assert.Equal(quits, game.Loop.QuitRequested);
        if (!quits)
        {
            // The second press raised a new toast instead of quitting, and that toast must last
            // its own full time.
            game.Wait(2.8f);
            Assert.True(game.Shows(Texts.Current.tap_again_to_finish));
        }
    }

    private void Arrive(int reached, int current)
    {
        // Progress and current episode are set before the jump, because the map reads them as it
        // starts.
        game.ReachEpisode(reached);
        GameManager.curEpisodeNum = current;
        game.JumpTo(SceneNames.Main);
        game.Wait(3);
    }

    private void SolveEpisode(int episode)
    {
        game.ReachEpisode(episode + 1);
        // ReachEpisode has moved progress past the episode. Setting both numbers back leaves it
        // solved but unacknowledged: for 2, progress stands at 3 while the numbers say 2.
        GameManager.curEpisodeNum = GameManager.reachEpisodeNum = episode;
    }
}
