namespace Quendale.Game.Map.PicturePage;

public static class MainBigSelectLayout
{
    /// <summary>Add it to the safe area as it is, below the notice and the story reader: it registers and hides itself.</summary>
    public static MainBigSelect Build() => new Node().Stretched().AddComponent(new MainBigSelect { boards = [new Node()] });
}
