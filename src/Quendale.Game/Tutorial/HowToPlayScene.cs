namespace Quendale.Game.Tutorial;

public static class HowToPlayScene
{
    public static void Build(Scene scene) => scene.Add(Backdrops.Night());
}
