using Quendale.Game.Play.Help;

namespace Quendale.Game.Play.Options;

public static class IngameConfigLayout
{
    /// <summary>The closed popup, to be put on a canvas below the help popup.</summary>
    public static IngameConfig Build(IngameTutorial help) => new IngameConfig { boards = [] }.Hidden();
}
