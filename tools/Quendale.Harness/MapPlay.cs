using Quendale.Game.Map;
using Quendale.Game.Map.Episodes;
using Quendale.Game.Map.Rewards;

namespace Quendale.Harness;

/// <summary>What a player does on the map, and short cuts to progress that would take hours to play.</summary>
public static class MapPlay
{
    extension(GameDriver game)
    {
        public Main Map => game.Find<Main>();

        /// <summary>The carousel's entry for an episode.</summary>
        public MainBigButton Playbill(int episode) => game.Find<Carousel>().mainBigButtons[episode];

        /// <summary>Waits for the reward's box, or later its card, to take a tap, and taps it.</summary>
        public void TapReward()
        {
            var steps = game.Map.rewardPanel.mainRewardAni;
            game.WaitUntil(() => steps.rewardBackgroundButton.IsWithinReach());
            game.Tap(steps);
        }

        /// <summary>Opens the reward's box, sends its card to the stage, and waits for the buttons.</summary>
        public RewardPanel UnwrapReward()
        {
            var panel = game.Map.rewardPanel;
            game.TapReward();
            game.TapReward();
            game.WaitUntil(() => panel.rewardCloseButton.Node.Scale.X == 1);
            return panel;
        }

        /// <summary>Takes the reward that is being presented, and leaves its panel by Close or by Next.</summary>
        public void TakeReward(bool playNext = false)
        {
            var panel = game.UnwrapReward();
            game.Click(playNext ? panel.rewardNextButton : panel.rewardCloseButton);
            game.WaitUntil(() => !panel.Node.IsActive);
        }

        /// <summary>Clears every episode before this one, and makes it the reached and the current one.</summary>
        public void ReachEpisode(int episode)
        {
            foreach (int key in Enumerable.Range(0, episode).SelectMany(ImageKeys.Of))
                game.Solve(key);
            GameManager.curEpisodeNum = GameManager.reachEpisodeNum = episode;
            Prefs.HowToPlay.IsOn = true;
        }

        /// <summary>Marks a picture's first divisions as completed, by default all of them.</summary>
        public void Solve(int key, int divisions = int.MaxValue)
        {
            var picture = MainData.userData.mapDataDic[key];
            Array.Fill(picture.completeDivision, true, 0, Math.Min(divisions, picture.completeDivision.Length));
            picture.bClear = picture.FirstOpenDivision < 0;
        }

        /// <summary>Comes to the map with a reward waiting.</summary>
        public void ArriveWithReward(int key, int prop, string from = SceneNames.Ingame)
        {
            (GameManager.imageKey, Prefs.Reward.Value) = (key, prop);
            game.JumpTo(SceneNames.Main, from);
        }
    }
}
