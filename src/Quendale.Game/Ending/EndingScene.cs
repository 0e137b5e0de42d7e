namespace Quendale.Game.Ending;

public static class EndingScene
{
    public static void Build(Scene scene) => scene.Add(Backdrops.Night());
}
