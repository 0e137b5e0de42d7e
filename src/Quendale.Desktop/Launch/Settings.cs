using System.Globalization;
using Quendale.Desktop.Windowing;
using Quendale.Game;
using Quendale.Game.Online;
using Quendale.LocalServices;
using SkiaSharp;

namespace Quendale.Desktop.Launch;

/// <summary>
/// The settings file with the command line laid over it. A new setting is a property here (a nested record binds to a
/// section) and, if it is to have an option, a row in <see cref="CommandLine"/>.
/// </summary>
internal sealed record Settings
{
    /// <summary>The window's size as WxH; by default it is 9:16 and fits the display.</summary>
    public string? Window { get; init; }

    public string? DataDir { get; init; }

    public string? ContentDir { get; init; }

    public bool Profiler { get; init; }

    /// <summary>The name of the player's profile; by default that of the system's user.</summary>
    public string? Player { get; init; }

    public string? CloudDir { get; init; }

    public bool ConsentRequired { get; init; }

    /// <summary>The https address at which reviews are written.</summary>
    public string? ReviewUrl { get; init; }

    public OnlineSettings? Online { get; init; }

    internal string DataFolder => Folder(DataDir) ?? Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quendale");

    internal string ContentFolder => Folder(ContentDir) ?? Path.Combine(AppContext.BaseDirectory, "content");

    internal SKSizeI? ParseWindowSize()
    {
        if (Window is null)
            return null;
        if (Window.Split('x', 'X') is [var width, var height] && Side(width) is { } w && Side(height) is { } h)
            return new(w, h);

        var advice = $"Give WxH, such as 540x960, with sides from {GameWindow.MinSide} to {GameWindow.MaxSide}.";
        throw new LaunchException($"'{Window}' is not a window size. {advice}", ExitCode.BadUsage);
    }

    internal GameOptions ParseGameOptions() => Online?.PolicyHost is { Length: > 0 } host && PolicyPages.SiteOf(host) is null
        ? throw new LaunchException($"'{host}' is not a host name, such as example.org.", ExitCode.BadUsage)
        : new() { Profiler = Profiler, Online = Online ?? new() };

    internal LocalServiceSettings ParseServices() => Player is not null && string.IsNullOrWhiteSpace(Player)
        ? throw new LaunchException("The player's name is empty.", ExitCode.BadUsage)
        : new(DataFolder, Player ?? Environment.UserName)
        {
            CloudFolder = Folder(CloudDir),
            ConsentRequired = ConsentRequired,
            ReviewAddress = SecureAddress(ReviewUrl),
        };

    private static Uri? SecureAddress(string? text) =>
        string.IsNullOrEmpty(text) ? null
        : Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme == Uri.UriSchemeHttps ? address
        : throw new LaunchException($"'{text}' is not an https address.", ExitCode.BadUsage);

    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, null, out var side) && side is >= GameWindow.MinSide and <= GameWindow.MaxSide
            ? side
            : null;

    private static string? Folder(string? path) => path switch
    {
        null => null,
        _ when string.IsNullOrWhiteSpace(path) => throw new LaunchException("A folder's path is empty.", ExitCode.BadUsage),
        _ when path.Contains('\0') => throw new LaunchException("A folder's path holds a NUL character.", ExitCode.BadUsage),
        _ => Path.GetFullPath(path),
    };
}
