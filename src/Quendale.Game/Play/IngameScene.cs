using Quendale.Game.Board;
using Quendale.Game.Play.Help;
using Quendale.Game.Play.Options;

namespace Quendale.Game.Play;

public static class IngameScene
{
    public static void Build(Scene scene)
    {
        var ingame = new Ingame
        {
            ingameUI = IngameUILayout.Build().As(out var hud),
            cameras = new BoardCameras(),
            clear = new IngameClear(),
            fail = IngameFailLayout.Build(),
            autoPlay = IngameAutoPlayLayout.Build(),
        };
        hud.ingame = ingame;
        hud.ingameTutorial = IngameTutorialLayout.Build();
        hud.ingameConfig = IngameConfigLayout.Build(ingame, hud, hud.ingameTutorial);
        ingame.autoPlay.stopButton.OnClick = () =>
        {
            Sounds.Click();
            ingame.StopAutoPlay();
        };

        var canvas = CanvasManager.Create("Interface", out var safeArea);
        safeArea.With(hud, ingame.autoPlay);
        canvas.With(hud.ingameConfig, hud.ingameTutorial, ingame.fail);

        // The interface starts first: the board is built where it has made room.
        scene.Add([ingame.cameras, Backdrops.Night(), canvas, ingame, .. ingame.clear.Roots]);
    }
}
