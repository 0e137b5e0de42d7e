using Microsoft.Extensions.Logging;
using Quendale.Desktop.Launch;
using Quendale.Desktop.Windowing;
using Quendale.Engine;
using Quendale.Engine.Preferences;
using Quendale.Game;
using Quendale.LocalServices;
using SkiaSharp;

namespace Quendale.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        WarmUp.Start();
        ParentConsole.Attach();
        try
        {
            // Connecting to the display takes about as long as reading the arguments, so the two go side by side. Help
            // and the version need no display, and whether there is one is told when the window cannot open.
            var reading = Task.Factory.StartNew(() => CommandLine.Read(args, Console.Out), TaskCreationOptions.LongRunning);
            GameWindow.ConnectEarly();
            if (reading.GetAwaiter().GetResult() is { } settings)
                return (int)Play(settings);

            GameWindow.Disconnect();
            return (int)ExitCode.Success;
        }
        catch (LaunchException e)
        {
            return (int)Report(e);
        }
    }

    private static ExitCode Play(Settings settings)
    {
        var (options, serviceSettings, windowSize) = Parse(settings);
        using var folder = DataFolder.Claim(settings.DataFolder);
        var log = new FileLog(folder.Path, startsAnew: folder.IsHeld);
        Log.Sink = log;
        Log.Info($"Quendale {Application.Version} on {Environment.OSVersion}");

        using var preferences = new FilePreferenceStore(folder.Path, folder.Holds);
        using var signals = new QuitSignals(beforeForcedExit: () => preferences.WriteCommitted());
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            preferences.WriteCommitted();
            Environment.Exit((int)Fail((Exception)e.ExceptionObject));
        };

        try
        {
            using var services = new LocalServiceHost(serviceSettings, preferences);
            using var host = new GameHost(settings, windowSize, preferences, options with { Clients = services.Clients });
            host.Run(signals.Token);
            if (!preferences.WriteCommitted() && preferences.Trouble is { } trouble)
                log.Tell($"The last changes could not be saved in {trouble.Path}, because {trouble.Reason}, so they are lost.");
            Log.Info("The game has quit.");
            return ExitCode.Success;
        }
        catch (Exception e)
        {
            return Fail(e);
        }

        ExitCode Fail(Exception cause)
        {
            Log.Error("The game has stopped.", cause);
            return Report(Explain(cause) ?? new($"Something went wrong: {cause.Message} See {log.Path}", ExitCode.Crash));
        }
    }

    /// <summary>
    /// Checks the settings before the data folder is claimed, so that a bad one leaves the last play's log in its place.
    /// The complaint is added to that log as the console gets it.
    /// </summary>
    private static (GameOptions, LocalServiceSettings, SKSizeI?) Parse(Settings settings)
    {
        string? folder = null;
        try
        {
            folder = settings.DataFolder;
            return (settings.ParseGameOptions(), settings.ParseServices(), settings.ParseWindowSize());
        }
        catch (LaunchException e)
        {
            if (folder is not null)
                FileLog.Append(folder, LogLevel.Error, OneLine(e));
            throw;
        }
    }

    /// <summary>Finds a failure that the player can act on, even where a task or a type initialiser has wrapped it.</summary>
    private static LaunchException? Explain(Exception? cause) => cause switch
    {
        null => null,
        LaunchException launch => launch,
        ContentException content => new(content.Message),
        _ => Explain(cause.InnerException),
    };

    private static string OneLine(LaunchException failure) => failure.Message.ReplaceLineEndings(" ");

    private static ExitCode Report(LaunchException failure)
    {
        Console.Error.WriteLine($"Quendale: {OneLine(failure)}");

        // Started from its icon on Windows, the game has nowhere to print.
        if (OperatingSystem.IsWindows() && Console.OpenStandardError() == Stream.Null)
            GameWindow.ShowError(failure.Message);
        return failure.ExitCode;
    }
}
