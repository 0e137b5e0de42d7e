namespace Quendale.Game.Play.Help;

public static class IngameTutorialLayout
{
    /// <summary>The closed popup, to be put on a canvas above the options popup.</summary>
    public static IngameTutorial Build() => new IngameTutorial { boards = [] }.Hidden();
}
