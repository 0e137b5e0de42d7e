using System.Runtime.InteropServices;
using Quendale.Desktop.Tests.Driving;
using Quendale.Game.Foundation.Transitions;
using Quendale.Harness;

namespace Quendale.Desktop.Tests;

public sealed class PublishTests
{
    [Fact]
    public void ThePublishedFolderCanBeMovedAndPlayedFromAnotherDirectory()
    {
        var script = Path.Combine(GameDriver.ContentRoot, "..", "scripts", "publish");
        using var publish = new ChildProcess(script, [$"linux-{RuntimeInformation.OSArchitecture}".ToLower()]);
        var exitCode = publish.WaitForExit(TimeSpan.FromMinutes(10));
        Assert.True(exitCode == 0, string.Join('\n', [.. publish.Output, .. publish.Errors]));

        using var desktop = new VirtualDesktop();
        var installed = Path.Combine(desktop.Folder, "My Games");
        using var copy = new ChildProcess("cp", ["-r", publish.Output[^1], installed]);
        Assert.Equal(0, copy.WaitForExit());
        Assert.True(File.Exists(Path.Combine(installed, "libcoreclr.so")), "The folder does not bring its own runtime.");

        string[] launcher = ["env", "--chdir=/", Path.Combine(installed, "Quendale")];
        using var played = new PlayedGame(desktop, width: 270, launcher: launcher);
        played.PlayUntil("the map opens", () => played.Seen is [.., { Scene: SceneNames.Main }]);
        played.Game.UntilDrawn();
        Assert.Equal(0, played.Game.Process.EndWith("TERM"));
        Assert.DoesNotMatch("Warning:|Error:", played.Game.Log);
    }
}
