/*
 * Runs the game as a separate process on a virtual desktop, with bad arguments, broken content,
 * contested or unwritable data folders and missing devices, and checks whether it refuses to start
 * or plays on. Refusals go through AssertRefuses, which waits for the exit and hands back the
 * complaint. The other tests use Until or UntilDrawn to wait for a sign of progress before the
 * next step, because the game runs alongside the test. Copies started on one desktop with the same
 * arguments share a data folder, which is how the tests set them against each other.
 */
using Quendale.Desktop.Launch;
using Quendale.Desktop.Tests.Driving;
using Quendale.Engine.Preferences;

namespace Quendale.Desktop.Tests;

public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of a theory gets a
    /// desktop of its own.
    /// </summary>
    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    /// <summary>
    /// The last play's log stays where it is. Once the data folder is known, the line that the console gets is also
    /// added to that log.
    /// </summary>
    [Theory]
    [InlineData("--fast", "--fast", false)]
    [InlineData("--window 540by960", "'540by960' is not a window size", true)]
    [InlineData("--window 5x5", "'5x5' is not a window size", true)]
    [InlineData("--settings nowhere.json", "nowhere.json", false)]
    [InlineData("--player \t", "name is empty", true)]
    [InlineData("--data-dir /dev/null", "is a file", false)]
    public void RefusesBadArguments(string arguments, string cause, bool logged)
    {
        const string lastPlay = "2027-01-04 21:00:00.000 Information: The game has quit.\n";
        Directory.CreateDirectory(desktop.DataFolder);
        File.WriteAllText(Path.Combine(desktop.DataFolder, FileLog.FileName), lastPlay);
        // Splits on the space alone, so "--player \t" gives two arguments and the tab survives as
        // the player's name.
        var game = new RunningGame(desktop, arguments.Split(' '));

        var complaint = AssertRefuses(game, cause);
        Assert.False(File.Exists(Path.Combine(desktop.DataFolder, "quendale.previous.log")));
        Assert.StartsWith(lastPlay, game.Log);
        string[] added = game.Log[lastPlay.Length..].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The log entry must end with the complaint less its console prefix, and Single also fails
        // if the refusal was logged twice.
        if (logged)
            Assert.EndsWith($"Error: {complaint["Quendale: ".Length..]}", Assert.Single(added));
        else
            Assert.Empty(added);
    }

    /// <summary>
    /// SDL can be told its video driver through SDL_VIDEO_DRIVER, so that is overridden along with
    /// DISPLAY.
    /// </summary>
    [Fact]
    public void RefusesToRunWithoutADisplay() =>
        AssertRefuses(new(desktop, environment: new() { ["DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = null }), "no display");

    [Theory]
    [InlineData("catalogue.json", null)]
    [InlineData("catalogue.json", "[{")]
    [InlineData("text/en.json", "[]")]
    [InlineData("sounds/BGM.ogg", "not a sound")]
    [InlineData("art/icon.svg", "<svg")]
    public void RefusesMissingOrMalformedContent(string file, string? damage)
    {
        var original = Path.Combine(AppContext.BaseDirectory, "content");
        var content = Path.Combine(desktop.Folder, "content");
        foreach (var source in Directory.GetFiles(original, "*", SearchOption.AllDirectories))
        {
            // Linking file by file inside real directories lets one entry be damaged without
            // touching the content that other tests use.
            var link = new FileInfo(Path.Combine(content, Path.GetRelativePath(original, source)));
            link.Directory!.Create();
            link.CreateAsSymbolicLink(source);
        }

        // The link has to go before the write: WriteAllText would follow it and overwrite the
        // shared original. With null damage the file simply stays missing.
        File.Delete(Path.Combine(content, file));
        if (damage is not null)
            File.WriteAllText(Path.Combine(content, file), damage);
        var settings = Path.Combine(desktop.Folder, "settings.json");
        // The path goes into the JSON unescaped, so it must hold no quotes or backslashes.
        File.WriteAllText(settings, $$"""{ "ContentDir": "{{content}}" }""");

        AssertRefuses(new(desktop, ["--settings", settings]), Path.GetFileName(file));
    }

    [Fact]
    public void ASecondCopyIsRefusedUntilTheFirstIsGone()
    {
        using var first = new RunningGame(desktop);
        first.UntilDrawn();
        AssertRefuses(new(desktop), "already running");
        // The refused copy must have left the running copy's log in place.
        Assert.Contains("Drawing", first.Log);

        // A killed process gets no chance to clean up, so the third start shows that a leftover
        // lock file does not block the next copy.
        first.Process.EndWith("KILL");
        using var third = new RunningGame(desktop);
        third.UntilDrawn();
    }

    [Fact]
    public void ACopyThatCouldNotLockItsFolderLocksItOnceItCanAndTheNextIsRefused()
    {
        // A plain file stands where the data folder's parent should be, so the folder cannot be
        // created until the file is deleted.
        var blocker = Path.Combine(desktop.Folder, "away");
        File.WriteAllText(blocker, "");
        string[] arguments = ["--data-dir", Path.Combine(blocker, "data")];
        using var first = new RunningGame(desktop, arguments);
        first.Until("it cannot save", () => first.Process.Errors.Any(line => line.Contains("cannot be saved")));

        File.Delete(blocker);
        // The saved file is the sign that the first copy has taken the folder; starting the next
        // one sooner would be a race.
        first.Until("it saves", () => File.Exists(Path.Combine(blocker, "data", FilePreferenceStore.FileName)));
        AssertRefuses(new(desktop, arguments), "already running");
        Assert.Equal(0, first.Process.EndWith("TERM"));
    }

    /// <summary>The test holds the lock, as a copy that had taken the folder would.</summary>
    [Fact]
    public void CopiesThatCouldNotLockTheirFolderNeverSaveWhereAnotherHasLockedIt()
    {
        var (link, blocker) = (Path.Combine(desktop.Folder, "link"), Path.Combine(desktop.Folder, "file"));
        File.WriteAllText(blocker, "");
        File.CreateSymbolicLink(link, blocker);
        string[] arguments = ["--data-dir", Path.Combine(link, Path.GetFileName(desktop.DataFolder))];
        using var first = new RunningGame(desktop, arguments);
        using var second = new RunningGame(desktop, arguments);
        foreach (var game in new[] { first, second })
            game.Until("it cannot save", () => game.Process.Errors.Any(line => line.Contains("cannot be saved")));

        Directory.CreateDirectory(desktop.DataFolder);
        // The lock is held before the link is swapped, so the copies never find the folder
        // reachable and unlocked.
        using (File.Open(Path.Combine(desktop.DataFolder, "quendale.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None))
        {
            File.CreateSymbolicLink(link + ".new", desktop.Folder);
            // The rename replaces the link itself in one step, turning the path from one through a
            // file into one that leads to the data folder.
            using (var swap = new ChildProcess("mv", ["--no-target-directory", link + ".new", link]))
                Assert.Equal(0, swap.WaitForExit());
            // Both copies write to this log, and two mentions split it into three pieces.
            first.Until("both see the lock", () => first.Log.Split("Another copy").Length == 3);
        }

        // The lock is free again by now, so quitting is the copies' last chance to save, and they
        // must not take it.
        Assert.Equal((0, 0), (first.Process.EndWith("TERM"), second.Process.EndWith("TERM")));
        Assert.Equal("", first.ReadData(FilePreferenceStore.FileName));
    }

    [Fact]
    public void CopiesOnAFolderThatCannotBeLockedNeverSaveAndLeaveOneAnothersLogAlone()
    {
        // A directory in the lock file's place cannot be opened as a file, and creating it creates
        // the data folder too.
        Directory.CreateDirectory(Path.Combine(desktop.DataFolder, "quendale.lock"));
        using var first = new RunningGame(desktop);
        first.Until("it cannot save", () => first.Log.Contains("cannot be saved"));
        using var second = new RunningGame(desktop);
        second.Until("both cannot save", () => first.Log.Split("cannot be saved").Length == 3);

        Assert.Equal((0, 0), (first.Process.EndWith("TERM"), second.Process.EndWith("TERM")));
        // The second start must not have moved the first copy's log aside; both farewells are then
        // counted in the one log.
        Assert.False(File.Exists(Path.Combine(desktop.DataFolder, "quendale.previous.log")));
        Assert.False(File.Exists(Path.Combine(desktop.DataFolder, FilePreferenceStore.FileName)));
        Assert.Equal(2, first.Log.Split("The game has quit.").Length - 1);
        Assert.All(new[] { first, second }, game => Assert.Contains(game.Process.Errors, line => line.Contains("so they are lost")));
    }

    /// <summary>ALSA is given an empty configuration, in which it finds no card on any machine.</summary>
    [Theory]
    [InlineData("none")]
    [InlineData("alsa")]
    public void PlaysOnQuietlyWithDamagedPreferencesAndNoAudioDevice(string audioDriver)
    {
        Directory.CreateDirectory(desktop.DataFolder);
        File.WriteAllText(Path.Combine(desktop.DataFolder, "prefs.json"), "{ torn");
        var noCards = Path.Combine(desktop.Folder, "asound.conf");
        File.WriteAllText(noCards, "");
        using var game = new RunningGame(
            desktop, environment: new() { ["SDL_AUDIO_DRIVER"] = audioDriver, ["ALSA_CONFIG_PATH"] = noCards });

        game.UntilDrawn();
        game.Until("it goes silent", () => game.Log.Contains("no audio device"));
        Assert.Equal(0, game.Process.EndWith("TERM"));
        // The unreadable preferences must be kept word for word under another name, not lost when
        // new ones are saved.
        Assert.Equal("{ torn", game.ReadData("prefs.json.damaged1"));
        Assert.Empty(game.Process.Errors);
    }

    [Fact]
    public void PlaysOnWhereNothingCanBeWritten()
    {
        // Linux lets nobody create a directory under /proc, not even root, so this fails whichever
        // user runs the tests.
        using var game = new RunningGame(desktop, ["--data-dir", "/proc/quendale"]);
        game.Until("it reports the disk", () => game.Process.Errors.Any(line => line.Contains("cannot be saved")));
        game.UntilDrawn();
        Assert.Equal(0, game.Process.EndWith("TERM"));
        Assert.Contains(game.Process.Errors, line => line.StartsWith("Quendale: ") && line.Contains("so they are lost"));
    }

    /// <returns>The one line of the complaint.</returns>
    private static string AssertRefuses(RunningGame game, string cause)
    {
        // Takes over the game and disposes of it, so callers can pass one made in place, and may
        // read only its files afterwards.
        using (game)
        {
            Assert.InRange(game.Process.WaitForExit(), 1, 2);
            // Single fails on silence as well as on a second line, such as a stack trace.
            var complaint = Assert.Single(game.Process.Errors);
            Assert.Contains(cause, complaint);
            return complaint;
        }
    }
}
