namespace Quendale.Game.Map.Stages;

public static class MainNormalSelectLayout
{
    public static MainNormalSelect Build() => new Node().Stretched().Hidden().AddComponent(new MainNormalSelect { boards = [new Node()] });
}
