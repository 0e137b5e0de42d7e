/*
 * Checks how a JSON settings file and command line options combine, and how bad values are
 * refused. A test writes the temporary file if it needs one, passes it to CommandLine.Read with
 * --settings, and looks at the parsed values, the exception's message or the text written to the
 * output. xUnit makes a new instance for each case, so the file and the output start empty every
 * time.
 */
using Quendale.Desktop.Launch;
using Quendale.Engine;
using SkiaSharp;

namespace Quendale.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly string file = Path.GetTempFileName();
    private readonly StringWriter output = new();

    public void Dispose() => File.Delete(file);

    [Fact]
    public void OptionsOverrideTheSettingsFileOneByOne()
    {
        File.WriteAllText(file, """{ "Window": "300x600", "DataDir": "saves", "Profiler": true }""");

        var settings = CommandLine.Read(["--settings", file, "--window", "400x800"], output)!;

        Assert.Equal(new SKSizeI(400, 800), settings.ParseWindowSize());
        // The relative folder is resolved against the current directory, not against the folder of
        // the settings file.
        Assert.Equal((Path.GetFullPath("saves"), true), (settings.DataFolder, settings.Profiler));
        // With no file named, the rest must equal a new Settings; Online is set to null first, so
        // what Read puts there is not compared.
        Assert.Equal(new Settings { Profiler = true }, CommandLine.Read(["--profiler"], output)! with { Online = null });
    }

    [Theory]
    [InlineData("{ \"Window\": ", "cannot be read")]
    [InlineData("[]", "cannot be read")]
    [InlineData("{ \"Profiler\": \"often\" }", "Profiler")]
    [InlineData("{ \"Widow\": \"540x960\" }", "Widow")]
    [InlineData("{ \"Window\": \"0x960\" }", "0x960")]
    [InlineData("{ \"Window\": \"540x99999\" }", "540x99999")]
    [InlineData("{ \"Window\": \"540x960x2\" }", "540x960x2")]
    [InlineData("{ \"ReviewUrl\": \"file:///bin/sh\" }", "not an https address")]
    [InlineData("{ \"Online\": { \"PolicyHost\": \"http://example.org\" } }", "not a host name")]
    [InlineData("{ \"DataDir\": \"saves\\u0000\" }", "NUL")]
    [InlineData("{ \"CloudDir\": \"\\u0000\" }", "NUL")]
    [InlineData("{ \"ContentDir\": \"con\\u0000tent\" }", "NUL")]
    public void BadSettingsAreNamed(string json, string cause)
    {
        File.WriteAllText(file, json);
        // Reading and parsing share one lambda because a bad value may be refused at either step.
        // Throws accepts exactly LaunchException, so a raw JSON exception would fail the case.
        var failure = Assert.Throws<LaunchException>(() =>
        {
            var settings = CommandLine.Read(["--settings", file], output)!;
            _ = (settings.ParseWindowSize(), settings.ParseServices(), settings.ParseGameOptions(), settings.ContentFolder);
        });
        Assert.Contains(cause, failure.Message);
    }

    [Fact]
    public void TheServicesAreSetByTheFileAndTheOptions()
    {
        File.WriteAllText(file, """
            { "Player": "Ember", "ConsentRequired": true, "ReviewUrl": "https://example.org/review",
              "Online": { "PolicyHost": "example.org", "AchievementIds": { "5": "tower" } } }
            """);

        var settings = CommandLine.Read(["--settings", file, "--player", "Wren", "--cloud-dir", "shared"], output)!;

        var (services, online) = (settings.ParseServices(), settings.ParseGameOptions().Online);
        Assert.Equal(
            ("Wren", Path.GetFullPath("shared"), true), (services.Player, services.CloudFolder, services.ConsentRequired));
        Assert.Equal(new Uri("https://example.org/review"), services.ReviewAddress);
        // The file maps achievement 5 to "tower"; 1 is not in the map and gets "story_1".
        Assert.Equal(("example.org", "tower", "story_1"), (online.PolicyHost, online.AchievementId(5), online.AchievementId(1)));
    }

    [Fact]
    public void HelpAndVersionAnswerWithoutStartingTheGame()
    {
        Assert.Null(CommandLine.Read(["--version"], output));
        // The exact comparison works only before --help is read, since both answers go to the same
        // writer.
        Assert.Equal($"Quendale {Application.Version}", output.ToString().Trim());
        Assert.Null(CommandLine.Read(["--help"], output));
        Assert.Contains("--data-dir <PATH>", output.ToString());
    }
}
