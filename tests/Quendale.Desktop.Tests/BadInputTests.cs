using Quendale.Desktop.Tests.Driving;

namespace Quendale.Desktop.Tests;

public sealed class BadInputTests : IDisposable
{
    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--window 540by960", "'540by960' is not a window size")]
    [InlineData("--settings nowhere.json", "nowhere.json")]
    [InlineData("--player \t", "name is empty")]
    [InlineData("--data-dir /dev/null", "is a file")]
    public void RefusesBadArguments(string arguments, string cause) => AssertRefuses(new(desktop, arguments.Split(' ')), cause);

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
            var link = new FileInfo(Path.Combine(content, Path.GetRelativePath(original, source)));
            link.Directory!.Create();
            link.CreateAsSymbolicLink(source);
        }

        File.Delete(Path.Combine(content, file));
        if (damage is not null)
            File.WriteAllText(Path.Combine(content, file), damage);
        var settings = Path.Combine(desktop.Folder, "settings.json");
        File.WriteAllText(settings, $$"""{ "ContentDir": "{{content}}" }""");

        AssertRefuses(new(desktop, ["--settings", settings]), Path.GetFileName(file));
    }

    [Fact]
    public void ASecondCopyIsRefusedUntilTheFirstIsGone()
    {
        using var first = new RunningGame(desktop);
        first.UntilDrawn();
        AssertRefuses(new(desktop), "already running");
        Assert.Contains("Drawing", first.Log);

        first.Process.EndWith("KILL");
        using var third = new RunningGame(desktop);
        third.UntilDrawn();
    }

    [Fact]
    public void PlaysOnWithDamagedPreferencesAndNoAudioDevice()
    {
        Directory.CreateDirectory(desktop.DataFolder);
        File.WriteAllText(Path.Combine(desktop.DataFolder, "prefs.json"), "{ torn");
        using var game = new RunningGame(desktop, environment: new() { ["SDL_AUDIO_DRIVER"] = "none" });

        game.UntilDrawn();
        game.Until("it goes silent", () => game.Log.Contains("no audio device"));
        Assert.Equal(0, game.Process.EndWith("TERM"));
        Assert.Equal("{ torn", game.ReadData("prefs.json.damaged1"));
    }

    [Fact]
    public void PlaysOnWhereNothingCanBeWritten()
    {
        using var game = new RunningGame(desktop, ["--data-dir", "/proc/quendale"]);
        game.Until("it reports the disk", () => game.Process.Errors.Any(line => line.Contains("cannot be saved")));
        game.UntilDrawn();
        Assert.Equal(0, game.Process.EndWith("TERM"));
    }

    private static void AssertRefuses(RunningGame game, string cause)
    {
        using (game)
        {
            Assert.InRange(game.Process.WaitForExit(), 1, 2);
            Assert.Contains(cause, Assert.Single(game.Process.Errors));
        }
    }
}
