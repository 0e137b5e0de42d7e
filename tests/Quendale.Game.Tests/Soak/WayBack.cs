/*
 * Plays the part of a user who wants to get back to the map from wherever the game stands.
 * ReturnToMap looks at the screen once a second and lets HeadForMap make one move, until the map
 * has lain open for several looks in a row. AssertNotStranded does this before and after paging to
 * the newest episode, then opens the next puzzle there. What is on the screen is looked up afresh
 * at each turn, so nothing has to be known about how the game got there.
 */
using Quendale.Game.Map;
using Quendale.Game.Map.Quit;
using Quendale.Game.Map.Rewards;
using Quendale.Game.Play;
using Quendale.Game.Play.Hud;
using Quendale.Game.Title;
using Quendale.Game.Title.Terms;
using Quendale.Game.Tutorial;

namespace Quendale.Game.Tests.Soak;

/// <summary>What a sensible player does to get from anywhere to the map and into play, by taps and Escape alone.</summary>
internal static class WayBack
{
    /// <summary>
    /// The last value of the seconds counter at which ReturnToMap still tries; it fails at 151.
    /// </summary>
    private const int Patience = 150;

    /// <summary>Seconds that the map must lie open before nothing more is expected to come up.</summary>
    private const int Calm = 3;

    extension(GameDriver game)
    {
        /// <summary>Gets to the map, sees that it is whole, and opens the next puzzle from it.</summary>
        public void AssertNotStranded()
        {
            game.ReturnToMap();
            Assert.False(Prefs.Reward.Exists, "A reward is waiting, and is not presented.");
            Assert.Equal(Prefs.BGM.IsOn ? 1 : 0, game.Host.Audio.Playing.Single(clip => clip.Name == Sounds.BGM).Volume);

            // The current page is read once, before the first click: from page 3 with episode 5
            // reached, the button is clicked twice.
            for (int page = GameManager.curEpisodeNum; page < GameManager.reachEpisodeNum; page++)
            {
                game.Click(game.Map.pager.nextButton);
                game.Wait(1);
            }

            // OpenNextPuzzle taps the map directly, so the map has to be calm again after the
            // paging.
            game.ReturnToMap();
            game.OpenNextPuzzle();
        }

        public void ReturnToMap()
        {
            for (int second = 0, calm = 0; calm < Calm; second++)
            {
                if (second > Patience)
                    Assert.Fail($"Stranded in \"{game.Scene}\", which shows: {string.Join(" | ", game.VisibleTexts())}");

                // One bad look sets the count back to zero: open, open, popup, open, open, open
                // ends at the sixth look, not at the fourth.
                calm = game.IsOnOpenMap() ? calm + 1 : 0;
                if (calm == 0 && !GameManager.bTransitioning)
                    game.HeadForMap();
                game.Wait(1);
            }
        }

        // A see-through image over the whole screen counts as not open even when no popup or
        // reward panel is left.
        private bool IsOnOpenMap() =>
            game.Scene == SceneNames.Main && !GameManager.bTransitioning
            && SceneManager.FindAll<Popup>().Count + SceneManager.FindAll<RewardPanel>().Count == 0
            && game.Map.pager.topButtons.Select(hanger => hanger.Children[0]).All(CanTap)
            && !SceneManager.FindAll<Image>().Any(IsVeil);

        private void HeadForMap()
        {
            // Makes at most one move, as the next look has to see what came of it. Known buttons
            // come before blind taps and the Back key. Outside play, a MainQuit that stands alone
            // gets no key, so unless it goes away, ReturnToMap runs out of turns.
            if (SceneManager.FindAll<Component>().SelectMany(WaysOut).FirstOrDefault(CanTap) is { } way)
                game.Tap(way);
            else if (game.Scene is SceneNames.Title or SceneNames.Ending)
                game.Tap(Screen.SafeArea.Center / 4);
            else if (game.Scene == SceneNames.Ingame || SceneManager.FindAll<Popup>().Exists(popup => popup is not MainQuit))
                game.PressKey(Key.Back);
        }

        private void OpenNextPuzzle()
        {
            int episode = GameManager.reachEpisodeNum;
            Assert.Equal(episode, GameManager.curEpisodeNum);
            var next = MainData.userData.FirstOpenPuzzle(episode);
            Assert.True(next is not null || episode == GameManager.lastEpisodeNum, "The next episode stays locked.");

            // With nothing left open in the last episode, division 0 of the picture after the
            // large one is opened instead.
            var (key, division) = next ?? new PuzzleId(ImageKeys.Large(episode) + 1, 0);
            if (ImageKeys.IsLarge(key))
                game.OpenTile(division);
            else
                game.OpenStageDivision(key, division);
            // The scene may still be changing after the tap; until it is Ingame, the chosen
            // picture is looked for in New_ImageKey.
            Assert.Equal(key, game.Scene == SceneNames.Ingame ? GameManager.imageKey : GameManager.New_ImageKey);
        }
    }

    private static bool CanTap(ISceneObject control) => control.IsVisible() && control.IsWithinReach();

    /// <summary>Whether it is a dimmer: see-through, and over the whole screen.</summary>
    private static bool IsVeil(Image image) =>
        image is { Sprite: null, Alpha: < 1 } && image.IsVisible() && image.Node.Size is { X: >= 600, Y: >= 900 };

    /// <summary>
    /// The order within an array is the order of preference, since the caller takes the first
    /// button that can be tapped: a reward's close button goes before its background.
    /// </summary>
    private static ISceneObject[] WaysOut(Component shown) => shown switch
    {
        TermsOfServicePopup terms => [terms.acceptButton],
        TitleManager title => [title.guestLoginButton],
        HTP_IngameUI tutorial => [tutorial.skipButton],
        HTP_IngameClear cleared => [cleared.Parts.nextButton],
        IngameClear cleared => [cleared.Parts.leftButton],
        IngameAutoPlay autoPlay => [autoPlay.stopButton],
        OptionFan fan => [fan.homeButton],
        RewardPanel reward => [reward.rewardCloseButton, reward.mainRewardAni.rewardBackgroundButton],
        _ => [],
    };
}
