namespace Quendale.Game.Play;

public static class IngameScene
{
    public static void Build(Scene scene) => scene.Add(Backdrops.Night());
}
