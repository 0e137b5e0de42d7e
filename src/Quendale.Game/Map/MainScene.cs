namespace Quendale.Game.Map;

public static class MainScene
{
    public static void Build(Scene scene) => scene.Add(Backdrops.Night());
}
