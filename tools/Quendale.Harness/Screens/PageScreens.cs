/*
 * Shows the pages of large pictures and stages as they open on the way back from a puzzle.
 * BackFromPlay prepares the progress and enters the map; a screen then waits for one moment of the
 * animation or clicks further. The key chooses the picture and the done count decides how many of
 * its divisions are complete.
 */
using Quendale.Game.Map.PicturePage;

namespace Quendale.Harness.Screens;

public sealed class PageScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new("map-page-first", game =>
        {
            BackFromPlay(game, key: 1000, done: 0, knowsTheRules: false);
            game.Wait(0.5f);
        }),
        new("map-page-growing", game =>
        {
            // With 22 divisions done, counted from zero, number 22 is the next open one; it gets
            // its partial progress before the map reads it.
            PlayDataKeys.Normal(3000, 22).AnswerAmount.Value = 0.4f;
            BackFromPlay(game, key: 3000, done: 22);
            game.Wait(2.2f);
        }),
        new("map-page-gift", game =>
        {
            BackFromPlay(game, key: 2000, done: 5);
            game.Click("15 x 15");
            game.Wait(2.2f);
        }),
        new("map-page-new-size", game =>
        {
            BackFromPlay(game, key: 2000, done: 9);
            // Waits for the label to reach full size instead of a fixed time, and gives up after
            // two seconds.
            game.WaitUntil(() => game.Find<DifficultyChoice>().difficultNewRT.Scale.X == 1, seconds: 2);
        }),
        new("map-page-cleared", game => BackFromPlay(game, key: 18000, done: 36)),
        new("map-page-wipe", game =>
        {
            BackFromPlay(game, key: 5000, done: 15);
            game.Click(game.Find<MainBigSelect>().prevButton);
            game.Wait(2.65f);
        }),
        new("map-page-notice", game =>
        {
            BackFromPlay(game, key: 2000, done: 9);
            // Nine divisions are done, so tile 20 is well ahead of the next one.
            game.Click(game.Tile(20));
            game.Wait(0.4f);
        }),
        new("map-stage-open", game =>
        {
            PlayDataKeys.Normal(2001, 2).AnswerAmount.Value = 0.4f;
            BackFromPlay(game, key: 2001, done: 2);
        }),
        new("map-stage-cleared", game => BackFromPlay(game, key: 9001, done: 4)),
        new("map-stage-buttons", game =>
        {
            // Skips the first two pictures of the episode and leaves 9003 at one division, so that
            // the buttons differ. Picture 9001 is solved by BackFromPlay.
            foreach (int key in ImageKeys.Of(8).Skip(2))
                game.Solve(key, divisions: key == 9003 ? 1 : 4);
            BackFromPlay(game, key: 9001, done: 4);
            // Coming back opens the popup of 9001, which would cover the buttons.
            game.ClosePage();
        }),
    ];

    /// <summary>Comes to the map from playing a picture whose first divisions are done, so that its page is open.</summary>
    public static void BackFromPlay(GameDriver game, int key, int done, bool knowsTheRules = true)
    {
        game.ReachEpisode(ImageKeys.EpisodeOf(key));
        game.Solve(key, done);
        // The preference is deleted, not switched off, as on a device that has yet to store it.
        if (!knowsTheRules)
            Prefs.HowToPlay.Delete();
        // Must be set before the jump, since it tells the map which picture was played; coming
        // from the play scene is the other half of that.
        GameManager.imageKey = key;
        game.JumpTo(SceneNames.Main, from: SceneNames.Ingame);
    }
}
