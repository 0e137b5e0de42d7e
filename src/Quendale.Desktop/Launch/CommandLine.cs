/*
 * Arguments are parsed first, then laid over the settings file, and the result is bound to a
 * Settings object. Read declares the options, answers a request for help or the version itself,
 * and otherwise hands Bind the file's path and the options that were really given. Bad arguments
 * and unreadable settings both end in a LaunchException with the bad usage code.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Microsoft.Extensions.Configuration;
using Quendale.Engine;

namespace Quendale.Desktop.Launch;

/// <summary>Turns the arguments and the settings file into <see cref="Settings"/>.</summary>
internal static class CommandLine
{
    private const string DefaultSettingsFile = "appsettings.json";

    /// <returns>Null if the arguments asked for help or the version, which has then been written.</returns>
    public static Settings? Read(string[] args, TextWriter output)
    {
        var file = Text("--settings", "PATH", $"The settings file [default: {DefaultSettingsFile} beside the game]");
        // Each key is the name of the Settings property that the option replaces, which is how the
        // binder matches them.
        Dictionary<string, Option> overrides = new()
        {
            [nameof(Settings.Window)] = Text("--window", "WxH", "The window's size [default: 9:16, fitted to the display]"),
            [nameof(Settings.DataDir)] = Text("--data-dir", "PATH", $"The save folder [default: {new Settings().DataFolder}]"),
            [nameof(Settings.Player)] = Text("--player", "NAME", "The profile to sign in with [default: your user name]"),
            [nameof(Settings.CloudDir)] =
                Text("--cloud-dir", "PATH", "An existing folder for cloud saves [default: in the save folder]"),
            [nameof(Settings.Profiler)] = new Option<bool>("--profiler") { Description = "Show frame and memory counters" },
        };

        RootCommand command = new("A storybook nonogram game.") { Options = { file } };
        foreach (var option in overrides.Values)
            command.Options.Add(option);

        var parsed = command.Parse(args, new() { ResponseFileTokenReplacer = null });
        // Errors must be dealt with before the switch, whose default branch writes the version.
        if (parsed.Errors is [var error, ..])
            throw new LaunchException($"{error.Message} Try --help.", ExitCode.BadUsage);

        switch (parsed.Action)
        {
            case null:
                // Options left out are skipped, so that they do not hide the file's values.
                var given = overrides
                    .Where(entry => parsed.GetResult(entry.Value) is { Implicit: false })
                    .Select(entry => KeyValuePair.Create(entry.Key, ValueOf(parsed.GetResult(entry.Value)!)));
                return Bind(parsed.GetValue(file), given);
            case HelpAction:
                parsed.Invoke(new() { Output = output });
                return null;
            default:
                output.WriteLine($"Quendale {Application.Version}");
                return null;
        }
    }

    private static Option<string> Text(string name, string valueName, string description) =>
        new(name) { HelpName = valueName, Description = description };

    /// <summary>
    /// A bare --profiler has no token and counts as True, while --profiler false yields its token.
    /// </summary>
    private static string? ValueOf(OptionResult option) => option.Tokens is [.., var last] ? last.Value : bool.TrueString;

    private static Settings Bind(string? file, IEnumerable<KeyValuePair<string, string?>> overrides)
    {
        try
        {
            // The default file is sought beside the program, a given path from the working
            // directory.
            var path = file is null ? Path.Combine(AppContext.BaseDirectory, DefaultSettingsFile) : Path.GetFullPath(file);
            var sources = new ConfigurationBuilder();
            // Only the default file may be absent. A named one is read regardless, so a missing
            // file is reported.
            if (file is not null || File.Exists(path))
                sources.AddJsonStream(new MemoryStream(File.ReadAllBytes(path)));

            // Added after the file, the arguments win where both set a value.
            var configuration = sources.AddInMemoryCollection(overrides).Build();
            // A key that Settings does not have raises an error instead of being ignored. With
            // nothing configured, Get returns null and the defaults apply.
            return configuration.Get<Settings>(binder => binder.ErrorOnUnknownConfiguration = true) ?? new();
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException
            or ArgumentException || AtomicFile.IsDiskFailure(e))
        {
            throw new LaunchException($"{file ?? DefaultSettingsFile} cannot be read: {e.Message}", ExitCode.BadUsage);
        }
    }
}
