/*
 * Opens an options panel over a large puzzle for two gallery screens. The preferences are set
 * before the jump, so the scene starts with them, and the last wait gives the panel time to
 * settle.
 */
using Quendale.Game.Play.Options;

namespace Quendale.Harness.Screens;

public sealed class PlayOptionsScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new("play-options", game => Open(game, pad: false)),
        new("play-options-pad", game => Open(game, pad: true)),
    ];

    private static void Open(GameDriver game, bool pad)
    {
        (Prefs.TutorialNotice.IsOn, Prefs.ControlPad.IsOn) = (true, pad);
        game.JumpToPuzzle(ImageKeys.FirstLarge, ImageKeys.FirstEpisodeDivisions[0]);
        game.FindClosed<IngameConfig>().Show();
        game.Wait(0.5f);
    }
}
