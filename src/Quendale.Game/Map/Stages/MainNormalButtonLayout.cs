namespace Quendale.Game.Map.Stages;

public static class MainNormalButtonLayout
{
    /// <summary>A frame of 130 by 150 about its middle, whose strings run 420 up from it.</summary>
    public static MainNormalButton Build(MainNormalSelect popup) => new Node(popup.Node.Name).Sized(130, 150).AddComponent(new MainNormalButton());
}
