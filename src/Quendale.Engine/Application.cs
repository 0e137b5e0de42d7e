using System.Reflection;
using Quendale.Engine.Hosting;
using Quendale.Engine.Preferences;

namespace Quendale.Engine;

/// <summary>The running game and the machine under it.</summary>
public static class Application
{
    public static string Version { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public static IPreferenceStore Preferences => Platform.Preferences;

    /// <inheritdoc cref="IPlatform.Locale"/>
    public static string Locale => Platform.Locale;

    public static bool IsQuitting => GameLoop.Current.IsQuitting;

    public static int TargetFrameRate
    {
        get => Platform.TargetFrameRate;
        set => Platform.TargetFrameRate = value;
    }

    internal static IPlatform Platform => GameLoop.Current.Platform;

    /// <summary>The full path of a file in the content folder.</summary>
    public static string ContentPath(string path) => Path.Combine(Platform.ContentRoot, path);

    /// <inheritdoc cref="IPlatform.OpenUrl"/>
    public static void OpenUrl(Uri url, Action? notOpened = null) => Platform.OpenUrl(url, notOpened ?? (() => { }));

    /// <summary>Asks the host to quit once this frame is over.</summary>
    public static void Quit() => GameLoop.Current.QuitRequested = true;
}
