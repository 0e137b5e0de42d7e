using Quendale.Engine.Preferences;

namespace Quendale.Harness.Screens;

/// <summary>A named moment of the game, and how to get there from a game that has just booted on an empty store.</summary>
/// <param name="Store">Another store to boot on, for a screen that only its state brings.</param>
public sealed record GalleryScreen(string Name, Action<GameDriver> Reach, Func<IPreferenceStore>? Store = null)
{
    /// <summary>The screens of every <see cref="IScreenSet"/> in this assembly.</summary>
    public static IReadOnlyList<GalleryScreen> All { get; } =
    [
        .. typeof(GalleryScreen).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IScreenSet)))
            .SelectMany(type => ((IScreenSet)Activator.CreateInstance(type)!).Screens)
            .OrderBy(screen => screen.Name, StringComparer.Ordinal),
    ];

    /// <summary>Boots a game and brings it to this screen.</summary>
    public GameDriver Open(LanguageId language, float ratio)
    {
        var host = GameDriver.NewHost(ratio, language);
        host.Preferences = Store?.Invoke() ?? host.Preferences;
        var game = new GameDriver(host);
        Reach(game);
        return game;
    }
}

/// <summary>The screens of one part of the game. Implementing this is all it takes to join the gallery.</summary>
public interface IScreenSet
{
    IEnumerable<GalleryScreen> Screens { get; }
}
