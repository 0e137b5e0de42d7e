/*
 * Assembles the puzzle scene and connects its parts. One Round goes to the display, the game and
 * the fail window, so that all three see the same lives and play state. The display is built
 * before the game and raises events instead of calling it; Build then subscribes the game and the
 * options popup to them.
 */
using Quendale.Game.Board;
using Quendale.Game.Play.Help;
using Quendale.Game.Play.Options;

namespace Quendale.Game.Play;

public static class IngameScene
{
    public static void Build(Scene scene)
    {
        var round = new Round();
        var help = IngameTutorialLayout.Build();
        var autoPlay = IngameAutoPlayLayout.Build();
        var ingame = new Ingame
        {
            ingameUI = IngameUILayout.Build(round, help, autoPlay).As(out var hud),
            cameras = new BoardCameras(),
            clear = new IngameClear(),
            fail = IngameFailLayout.Build(round),
            autoPlay = autoPlay,
            auroraTr = Aurora(),
            round = round,
        };
        hud.Leaving += ingame.SaveChanges;
        hud.AutoPlayRequested += ingame.AutoPlay;
        // The cover's Stop only raises this event; clearing the flag here is what reaches the
        // auto-player.
        ingame.autoPlay.Stopping += () => ingame.BAutoPlay = false;
        // The options layout takes the game and the display, so it comes after both.
        var options = IngameConfigLayout.Build(ingame, hud, help);
        hud.OptionsRequested += () => options.Show();

        var canvas = CanvasManager.Create("Interface", out var safeArea);
        safeArea.With(hud, ingame.autoPlay);
        canvas.With(options, help, ingame.fail);

        // The interface starts first: the board is built where it has made room.
        scene.Add([ingame.cameras, Backdrops.Night(), ingame.auroraTr, canvas, ingame, .. ingame.clear.Roots]);
    }

    /// <summary>A light whose middle lies below the screen, so that only its rim shows, behind the controls.</summary>
    private static Node Aurora() =>
        new Image(Glow.Disc).Colored(Palette.Apricot.WithAlpha(0.3f)).Sized(14, 13).Named("Aurora")
            .OnLayer(Layers.Backdrop, order: -99).Node;
}
