using Quendale.Game.Map.Story;

namespace Quendale.Game.Map;

public static class MainScene
{
    public static void Build(Scene scene)
    {
        // From back to front.
        var popups = new Node("Popups").Stretched().With(StoryCollectionLayout.Build(out _, out _));

        var canvas = CanvasManager.Create("Map", out var safeArea);
        safeArea.With(popups);
        scene.Add(Backdrops.Night(), canvas, new Main());
    }
}
