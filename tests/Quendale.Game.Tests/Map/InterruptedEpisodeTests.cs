/*
 * Replays the end of an episode again and again, quitting a little later each time, to show that
 * progress survives a relaunch. Each round starts a new game, solves all but the last division,
 * returns to the map as if from play, and lets PlayOn run for a growing number of frames. After
 * the relaunch the reward must still be offered unless it was already won, and the next episode or
 * the ending must be reachable. The rounds stop once the map has moved on before the quit.
 */
using Quendale.Game.Map;
using Quendale.Game.Play;
using Quendale.Harness.Online;

namespace Quendale.Game.Tests.Map;

public sealed class InterruptedEpisodeTests
{
    /// <summary>Frames from one moment of quitting to the next.</summary>
    private const int Stride = 3;

    [Theory]
    [InlineData(1000)]
    [InlineData(4003)]
    [InlineData(19000)]
    [InlineData(19004)]
    public void Quitting_at_any_moment_after_an_episode_s_last_puzzle_loses_neither_the_reward_nor_the_way_on(int key)
    {
        int episode = ImageKeys.EpisodeOf(key);
        bool arrived = false;
        for (int frames = 0; !arrived; frames += Stride)
        {
            Assert.True(frames < 300, "The way on was never reached.");
            using var game = new GameDriver { FrameTime = Time.MaxDelta };
            SolveLast(game, key);
            // A reward is still owed if its light never landed, except for large keys, which
            // expect none.
            bool rewardDue = !PlayOn(game, frames) && !ImageKeys.IsLarge(key);
            // Read before the relaunch, because it describes the moment of quitting.
            arrived = game.Scene == SceneNames.Ending || GameManager.curEpisodeNum > episode;

            game.Relaunch();
            game.PassTitle();
            Assert.Equal(rewardDue, game.Map.rewardPanel.Node.IsActive);
            if (rewardDue)
            {
                Assert.Equal(episode, GameManager.curEpisodeNum);
                game.TakeReward();
            }

            game.WaitUntil(() => game.Map.pager.openComplete);
            Assert.Equal(7, MainData.userData.EarnedProps(episode).Count);
            GoOn(game, episode);
        }
    }

    private static void SolveLast(GameDriver game, int key)
    {
        game.PassTitle();
        int episode = ImageKeys.EpisodeOf(key);
        game.ReachEpisode(episode);
        foreach (int other in ImageKeys.Of(episode).Where(other => other != key))
            game.Solve(other);

        var record = AllImageInfoData.FirstRecord(key)!;
        // The highest division index: a record with 36 divisions gives 35. Solve covers those
        // before it, and ClearRecord then writes this one.
        int last = key == ImageKeys.FirstLarge ? ImageKeys.FirstEpisodeDivisions[^1] : record.DivisionCount - 1;
        game.Solve(key, divisions: last);
        GameManager.imageKey = key;
        ClearRecord.Write(record, last);
        SceneChange.To(SceneNames.Main);
        // Set after the scene change is requested, so the map sees a return from play.
        GameManager.prevSceneName = SceneNames.Ingame;
    }

    /// <summary>Closes whatever the map opens, as fast as it allows.</summary>
    /// <returns>Whether a reward's light has reached the stage.</returns>
    private static bool PlayOn(GameDriver game, int frames)
    {
        bool landed = false;
        for (int i = 0; i < frames; i++)
        {
            game.Step();
            if (game.Scene != SceneNames.Main || GameManager.bTransitioning)
                continue;

            var panel = game.Map.rewardPanel;
            // Stays true once set, even after the light goes out again.
            landed |= !Prefs.Reward.Exists && panel.mainRewardAni.lightBall.Node.IsActive;
            // At most one action per frame, with an open popup dealt with before the reward.
            if (UINavigation.Instance!.Peek() is { } popup)
                popup.Hide();
            else if (panel.mainRewardAni.rewardBackgroundButton.Interactable)
                panel.mainRewardAni.NextStep();
            else if (panel.rewardCloseButton.Node.Scale.X == 1 && panel.rewardCloseButton.IsWithinReach())
                panel.RewardCloseButtonEvent();
        }

        return landed;
    }

    private static void GoOn(GameDriver game, int cleared)
    {
        // The last episode has no next one, so the way on is the ending button in the story
        // collection.
        if (cleared == GameManager.lastEpisodeNum)
        {
            game.Click(game.Map.pager.collectionbookButton);
            game.Map.storyCollection.Init(page: 3);
            game.Click(game.Map.storyCollection.endingButton);
            game.WaitForScene(SceneNames.Ending);
            return;
        }

        // The map may have paged on by itself already, and a second click would overshoot.
        if (GameManager.curEpisodeNum == cleared)
            game.Click(game.Map.pager.nextButton);
        Assert.Equal(cleared + 1, GameManager.curEpisodeNum);
    }
}
