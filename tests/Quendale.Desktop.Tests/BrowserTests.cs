/*
 * Runs the real game with a PATH on which xdg-open is a short script or missing, and checks
 * whether a page that fails to open is named on a note. The startup hook, loaded into the game
 * from this assembly, follows the link and prints a line once the note shows. The test waits for
 * that line, or for the log to say the page is open, then ends the game.
 */
using System.Runtime.Versioning;
using Quendale.Desktop.Tests.Driving;

namespace Quendale.Desktop.Tests;

/// <summary>The terms' link, followed on a machine whose browser opener is a script of the test's.</summary>
[SupportedOSPlatform("linux")]
public sealed class BrowserTests : IDisposable
{
    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [Theory]
    [InlineData("exit 0", false)]
    [InlineData("echo 'xdg-open: no method available' >&2; exit 3", true)]
    [InlineData("exec sleep 60", true)]
    [InlineData(null, true)]
    public void APageThatTheOpenerDoesNotTakeIsNamedOnANote(string? opener, bool noted)
    {
        var programs = Directory.CreateDirectory(Path.Combine(desktop.Folder, "bin")).FullName;
        // With no opener, PATH is this empty folder alone, so an xdg-open installed on the machine
        // is not found.
        var path = programs;
        if (opener is not null)
        {
            File.WriteAllText(Path.Combine(programs, "xdg-open"), $"#!/bin/sh\n{opener}\n");
            File.SetUnixFileMode(Path.Combine(programs, "xdg-open"), UnixFileMode.UserRead | UnixFileMode.UserExecute);
            // The script's folder comes first to win over an installed xdg-open; the rest stays
            // because a script calls sleep.
            path = $"{programs}:{Environment.GetEnvironmentVariable("PATH")}";
        }

        using var game = new RunningGame(desktop, environment: new()
        {
            ["PATH"] = path,
            ["DOTNET_STARTUP_HOOKS"] = typeof(BrowserTests).Assembly.Location,
        });

        if (noted)
        {
            game.Until("the note names the page", () => game.Process.Output.Contains(StartupHook.NoteShown));
            Assert.Contains("cannot be opened", game.Log);
        }
        else
        {
            game.Until("the page is opened", () => game.Log.Contains("en_quendale_terms.htm is open"));
            Assert.DoesNotContain(StartupHook.NoteShown, game.Process.Output);
        }

        Assert.Equal(0, game.Process.EndWith("TERM"));
    }
}
