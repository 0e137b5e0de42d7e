namespace Quendale.Game.Map;

public static class MainScene
{
    public static void Build(Scene scene)
    {
        // From back to front.
        var popups = new Node("Popups").Stretched();

        var canvas = CanvasManager.Create("Map", out var safeArea);
        safeArea.With(popups);
        scene.Add(Backdrops.Night(), canvas, new Main());
    }
}
