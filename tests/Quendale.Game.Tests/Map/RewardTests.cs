/*
 * Follows a reward from its arrival on the map, through the unwrapping, to the prop in the diorama
 * and the button that leads on. A reward is pending while Prefs.Reward exists, and
 * GameManager.imageKey names the picture that gave it. Tests set the progress first, then arrive
 * with the reward or relaunch, and then unwrap it. The outcome is read from the StageObjectProp
 * items on stage and from the static GameManager state.
 */
using Microsoft.Extensions.Logging;
using Quendale.Game.Map;
using Quendale.Game.Map.Diorama;
using Quendale.Game.Map.Rewards;
using Quendale.Harness.Online;

namespace Quendale.Game.Tests.Map;

public sealed class RewardTests : IDisposable
{
    private readonly GameDriver game = new();

    private RewardPanel Panel => game.Map.rewardPanel;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_gift_stays_pending_until_its_light_lands_and_its_combination_plays_before_the_buttons_come()
    {
        game.ReachEpisode(0);
        game.Solve(1000, divisions: 16);
        game.ArriveWithReward(1000, prop: 1);
        // Sixteen divisions have already earned the flour sack, yet it stays hidden because its
        // reward is still pending.
        Assert.Equal((true, false, false), (OnStage("lantern"), OnStage("flour-sack"), OnStage("mouse")));

        game.TapReward();
        game.Tap(Panel.mainRewardAni);
        game.Wait(2);
        // Showing the gift's name does not use up the reward; the preference goes only when the
        // light reaches the prop.
        Assert.True(game.Shows("Sack of Flour") && Prefs.Reward.Exists);

        game.TapReward();
        game.WaitUntil(() => !Prefs.Reward.Exists);
        Assert.True(Vector2.Distance(Panel.mainRewardAni.lightBall.OnScreen(), Prop("flour-sack").OnScreen()) < 2);

        // The mouse belongs to the combination that the flour sack completes. The sack has to
        // stand first, and the closing button must hold back until the combination has played.
        game.WaitUntil(() => OnStage("mouse"));
        Assert.True(OnStage("flour-sack") && !game.Shows("Close"));

        game.Click("Next");
        game.WaitForScene(SceneNames.Ingame);
        // Picture 1000 has gaps in its divisions: with indices 0 to 15 solved, the next open one
        // is 20.
        Assert.Equal((1000, 20), (GameManager.imageKey, GameManager.gridIndex));
        Assert.Equal(
            [Sounds.RewardDropBox, Sounds.RewardOpenBox, Sounds.RewardTouchCard],
            game.Sounds.Where(key => key.StartsWith("Reward")));
    }

    [Fact]
    public void While_a_reward_waits_the_props_keep_still_and_an_earlier_combination_s_parts_move()
    {
        game.ReachEpisode(0);
        game.Solve(1000, divisions: 21);
        game.ArriveWithReward(1000, prop: 2);
        var (lantern, mouse) = (PoseOf("lantern"), PoseOf("mouse"));
        game.Wait(0.7f);
        Assert.Equal(lantern, PoseOf("lantern"));
        Assert.NotEqual(mouse, PoseOf("mouse"));

        game.UnwrapReward();
        Assert.NotEqual(lantern, PoseOf("lantern"));

        // Takes the bounds of each image as an array, which Assert.Equal compares element by
        // element, so a single moved image makes two poses differ.
        static Rect[] PoseOf(string name) => [.. Prop(name).Images.Select(image => image.Node.WorldBounds)];
    }

    [Fact]
    public void After_a_restart_a_reward_lands_on_the_episode_that_earned_it()
    {
        game.ReachEpisode(1);
        // Picture 1001 belongs to episode 0 while episode 1 is already reached. The map must
        // therefore open on the giver's episode, not on the newest one.
        MainData.SaveUserData(cloud: false);
        (GameManager.imageKey, Prefs.Reward.Value) = (1001, 3);
        game.Relaunch();
        game.PassTitle();

        game.UnwrapReward();
        Assert.True(OnStage("fox"));
        Assert.False(game.Shows("Next"));
        // Without a Next button beside it, the close button has to stand in the middle of the
        // screen, within a tolerance of 1.
        Assert.Equal(Screen.Width / 2f, Panel.rewardCloseButton.OnScreen().X, 1f);

        game.Click("Close");
        game.Wait(3);
        Assert.Equal((0, 1), (GameManager.curEpisodeNum, GameManager.reachEpisodeNum));
    }

    [Theory]
    [InlineData(SceneNames.Title)]
    [InlineData(SceneNames.Ingame)]
    [InlineData(SceneNames.HowToPlay)]
    public void Next_goes_to_the_first_open_division_whatever_was_played_last(string from)
    {
        game.ReachEpisode(3);
        game.Solve(4000, divisions: 19);
        // A stale index that must be ignored: 19 divisions are solved, so Next has to open index
        // 19, not 2.
        GameManager.gridIndex = 2;
        game.ArriveWithReward(4000, prop: 1, from);
        game.TakeReward(playNext: true);
        game.WaitForScene(SceneNames.Ingame);

        Assert.Equal((4000, 19), (GameManager.imageKey, GameManager.gridIndex));
    }

    /// <summary>
    /// Episode 18 is the last, so its final reward leads to the ending and the reached episode
    /// stays at 18, while episode 0 pages on to 1.
    /// </summary>
    [Theory]
    [InlineData(0, SceneNames.Main, 1)]
    [InlineData(18, SceneNames.Ending, 18)]
    public void An_episode_s_last_reward_follows_its_stage_popup_and_leads_on(int episode, string scene, int reached)
    {
        game.ReachEpisode(episode);
        foreach (int key in ImageKeys.Of(episode))
            game.Solve(key);
        game.ArriveWithReward(ImageKeys.Large(episode) + 4, prop: 6);
        game.Wait(2);
        // The stage popup is still open after two seconds, and the box must not drop until Back
        // has closed it.
        Assert.DoesNotContain(Sounds.RewardDropBox, game.Sounds);

        game.PressKey(Key.Back);
        game.UnwrapReward();
        Assert.Equal((SceneNames.Main, episode), (game.Scene, GameManager.curEpisodeNum));

        game.Click("Close");
        game.Wait(3);
        Assert.Equal((scene, reached, reached), (game.Scene, GameManager.curEpisodeNum, GameManager.reachEpisodeNum));
    }

    /// <summary>
    /// Props run from 0 to 6, so these are the nearest values outside the range on either side.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_reward_that_names_no_prop_is_dropped(int prop)
    {
        game.ArriveWithReward(1000, prop, from: SceneNames.Title);

        // The bad value is also removed from the preferences, so it cannot come up again at the
        // next launch.
        Assert.False(Prefs.Reward.Exists || Panel.Node.IsActive);
        Assert.Single(game.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void Every_prop_of_every_episode_can_be_taken_and_leaves_its_diorama_whole()
    {
        // Long frames keep the number of steps down, as the loops unwrap seven props in each
        // episode.
        game.FrameTime = Time.MaxDelta;
        game.ReachEpisode(GameManager.lastEpisodeNum);
        for (int episode = 0; episode <= GameManager.lastEpisodeNum; episode++)
        {
            foreach (int key in ImageKeys.Of(episode))
                game.Solve(key);
            var art = EpisodeArt.Of(episode);
            // With all pictures of the episode solved, the full diorama is its gifts, its stage
            // figures and the parts of its combinations; a missing list counts as zero. Only the
            // pending prop can be absent, so unwrapping it must restore this total.
            int figures = art.Gifts.Length + art.Stages.Length + (art.Combinations ?? []).Sum(each => each.Parts?.Length ?? 0);
            for (int prop = 0; prop < 7; prop++)
            {
                game.ArriveWithReward(Progression.GiverOf(episode, prop)!.Value, prop, from: SceneNames.Title);
                game.UnwrapReward();

                Assert.NotEmpty(Panel.rewardIconName.Text);
                Assert.Equal(figures, SceneManager.FindAll<StageObjectProp>().Count(IsShown));
            }
        }
    }

    /// <summary>
    /// Single throws when no prop or more than one has the name, so a test cannot pass on the wrong
    /// figure.
    /// </summary>
    private static StageObjectProp Prop(string name) =>
        SceneManager.FindAll<StageObjectProp>().Single(prop => prop.Node.Name == name);

    private static bool OnStage(string name) => IsShown(Prop(name));

    /// <summary>
    /// One visible image is enough, but it must have finished flashing: a prop that is still lit up
    /// by its arrival does not count as shown.
    /// </summary>
    private static bool IsShown(StageObjectProp prop) =>
        prop.Node.Tree().Any(node => node.Get<Image>() is { FlashAmount: 0 } image && image.IsVisible());
}
