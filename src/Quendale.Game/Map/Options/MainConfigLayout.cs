namespace Quendale.Game.Map.Options;

public static class MainConfigLayout
{
    /// <summary>The closed window, to be put on a canvas.</summary>
    /// <param name="changeLanguage">Relabels the map.</param>
    public static MainConfig Build(Action changeLanguage) => new MainConfig { boards = [] }.Hidden();
}
