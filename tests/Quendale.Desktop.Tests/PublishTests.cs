/*
 * Runs the publish script and examines what it made. For Linux the folder is copied elsewhere and
 * the game in it is played to the map on a virtual desktop; for Windows the program is not run,
 * but its icon, version details and manifest are read from the file. Both tests rely on the script
 * printing the published folder as its last line of output.
 */
using System.Runtime.InteropServices;
using Quendale.Desktop.Tests.Driving;
using Quendale.Engine;
using Quendale.Game.Foundation.Transitions;
using Quendale.Harness;

namespace Quendale.Desktop.Tests;

public sealed class PublishTests
{
    [Fact]
    public void ThePublishedFolderCanBeMovedAndPlayedFromAnotherDirectory()
    {
        var script = Path.Combine(GameDriver.ContentRoot, "..", "scripts", "publish");
        // Gives a name such as linux-x64, so that the result can run on the machine that tests it.
        using var publish = new ChildProcess(script, [$"linux-{RuntimeInformation.OSArchitecture}".ToLower()]);
        var exitCode = publish.WaitForExit(TimeSpan.FromMinutes(10));
        Assert.True(exitCode == 0, string.Join('\n', [.. publish.Output, .. publish.Errors]));

        using var desktop = new VirtualDesktop();
        // The space in the name shows up any path that is passed on unquoted. As the folder does
        // not exist yet, cp makes it the copy itself and does not put the copy inside it.
        var installed = Path.Combine(desktop.Folder, "My Games");
        using var copy = new ChildProcess("cp", ["-r", publish.Output[^1], installed]);
        Assert.Equal(0, copy.WaitForExit());
        Assert.True(File.Exists(Path.Combine(installed, "libcoreclr.so")), "The folder does not bring its own runtime.");

        // Starting in the root directory makes the game fail if it looks for its content relative
        // to the working directory.
        string[] launcher = ["env", "--chdir=/", Path.Combine(installed, "Quendale")];
        using var played = new PlayedGame(desktop, width: 270, launcher: launcher);
        played.PlayUntil("the map opens", () => played.Seen is [.., { Scene: SceneNames.Main }]);
        played.Game.UntilDrawn();
        // SIGTERM must lead to an orderly exit with code 0, not to death by the signal.
        Assert.Equal(0, played.Game.Process.EndWith("TERM"));
        Assert.DoesNotMatch("Warning:|Error:", played.Game.Log);
    }

    [Fact]
    public void TheWindowsProgramBearsTheGamesIconNameDescriptionAndVersion()
    {
        var script = Path.Combine(GameDriver.ContentRoot, "..", "scripts", "publish");
        using var publish = new ChildProcess(script, ["win-x64"]);
        var exitCode = publish.WaitForExit(TimeSpan.FromMinutes(10));
        Assert.True(exitCode == 0, string.Join('\n', [.. publish.Output, .. publish.Errors]));

        var program = new WindowsProgram(Path.Combine(publish.Output[^1], "Quendale.exe"));
        var icon = File.ReadAllBytes(Path.Combine(GameDriver.ContentRoot, "..", "src", "Quendale.Desktop", "Quendale.ico"));
        // An icon file holds its number of images in byte 4 and, from byte 6, a 16-byte entry for
        // each, which begins with the width. Three images are thus read at 6, 22 and 38. A width
        // of 256 is stored as 0.
        Assert.Equal(Enumerable.Range(0, icon[4]).Select(i => (int)icon[6 + i * 16]), program.IconSides);

        var details = program.Details;
        // The assembly's version goes into the file version and the manifest, whereas the product
        // version is the one the game itself gives.
        var version = $"{typeof(Application).Assembly.GetName().Version}";
        Assert.Equal(
            ("Quendale", "Quendale", "Quendale.exe", "Quendale.exe", version, Application.Version),
            (details["ProductName"], details["FileDescription"], details["OriginalFilename"], details["InternalName"],
                details["FileVersion"], details["ProductVersion"]));
        Assert.Equal("A storybook nonogram game", details["Comments"]);
        Assert.Contains($"<assemblyIdentity type=\"win32\" name=\"Quendale\" version=\"{version}\" />", program.Manifest);
        Assert.Contains("<description>A storybook nonogram game</description>", program.Manifest);
    }
}
