/*
 * Decodes the committed sound files and holds them against three things: a fresh rendering of
 * their scores, fixed limits, and the music they play over. Shipped finds a file by its key and
 * AssertMatchesScore does the comparison with the score. The decoded music is shared by the tests,
 * because the effects are judged by how far they stand above it.
 */
using Quendale.Press.Sounds;
using static Quendale.Press.Tests.Sounds.Listening;

namespace Quendale.Press.Tests.Sounds;

/// <summary>Measures the committed sound files.</summary>
public sealed class ShippedSoundTests
{
    /// <summary>
    /// Set before any test runs; if the folder is not found, the whole class fails to initialise.
    /// </summary>
    private static readonly ContentFolder Content = FindContent();
    private static readonly Lazy<Stereo> Music = new(() => Shipped("BGM"));

    public static TheoryData<string> Effects =>
    [
        "ButtonClick", "Popup", "StoryBookCollection_Popup", "Select", "Curtain", "Gear", "OpenMainPage", "Swap",
        "StageClear", "StageFail", "RewardDropBox", "RewardOpenBox", "RewardTouchCard", "BigMapClearEffect",
        "NormalMap_StarRating", "NormalMapClear", "StageParticleEffect",
    ];

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectIsCleanAndStandsAboveTheMusic(string key)
    {
        var sound = Shipped(key);
        // The volume the effect is weighed at; the music counts at full level.
        var volume = key is "StageClear" or "StageFail" ? 0.9 : 0.7;

        AssertMatchesScore(key, sound, overrun: 448);
        // The worst case, with both peaks at the same instant: an effect peaking at 0.8 counts as
        // 0.56 and leaves the music 0.34.
        Assert.InRange(sound.Peak * volume + Music.Value.Peak, 0, 0.9);
        // Volume becomes an offset in dB, about -3.1 for 0.7, added to the loudest 10 ms.
        Assert.InRange(Levels(sound, 0.01).Max() + 20 * Math.Log10(volume) - Decibels(Music.Value.Left), 4, 20);
        Assert.All(sound.Channels, channel =>
        {
            Assert.InRange(channel.Average(), -0.0005, 0.0005);
            Assert.InRange(channel[0], -0.02, 0.02);
            Assert.InRange(channel[^1], -0.001, 0.001);
        });
    }

    [Fact]
    public void TheSelectionTickIsShortAndImmediateAndFourAtOnceDoNotClip()
    {
        var tick = Shipped("Select");

        Assert.InRange(tick.Length, 0, Stereo.Samples(0.1));
        // FindIndex gives -1 when no sample passes 0.1, which also falls outside the range.
        Assert.InRange(Array.FindIndex(tick.Left, sample => Math.Abs(sample) > 0.1), 0, Stereo.Samples(0.002));
        // Four ticks add up by their peaks, but the music counts by its RMS level, turned back
        // from dB to an amplitude: -20 dB is 0.1.
        Assert.InRange(4 * 0.7 * tick.Peak + Math.Pow(10, Decibels(Music.Value.Left) / 20), 0, 1);
    }

    [Fact]
    public void TheMusicIsEvenAndLoopsWithoutASeam()
    {
        var music = Music.Value;

        AssertMatchesScore("BGM", music, overrun: 0);
        Assert.InRange(music.Length, Stereo.Samples(75), Stereo.Samples(100));
        // A silent tenth of a second measures minus infinity dB, so gaps fail as well as bursts.
        Assert.All(Levels(music), level => Assert.InRange(level, -45, -15));
        Assert.All(music.Channels, channel =>
        {
            Assert.InRange(channel.Average(), -0.0005, 0.0005);
            Assert.InRange(Math.Abs(channel[0] - channel[^1]), 0, 2 * Steepest(channel[^1000..]));
        });
    }

    /// <summary>Fails on a file left behind by its score, and on one that the encoder has shifted or garbled.</summary>
    private static void AssertMatchesScore(string key, Stereo sound, int overrun)
    {
        var played = Synthesiser.Render(ScoreReader.Read(File.ReadAllText(Content.PathOf($"scores/{key}.score"))));

        // The file may run over by so many samples but never fall short. The music gets no
        // overrun, as extra samples would open a gap in its loop.
        Assert.InRange(sound.Length - played.Length, 0, overrun);
        // The least distance in dB between the sound and its error: at 12 the error has about a
        // sixteenth of the sound's power.
        var fidelity = key == "BGM" ? 25 : 12;
        foreach (var (meant, heard) in played.Channels.Zip(sound.Channels))
            Assert.InRange(Decibels(meant) - Decibels(meant.Zip(heard, (a, b) => a - b)), fidelity, double.MaxValue);
    }

    private static Stereo Shipped(string key) => Decode(Content.PathOf($"sounds/{key}.ogg"));

    private static ContentFolder FindContent()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Quendale.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the repository.");

        return new ContentFolder(Path.Combine(folder.FullName, "content"));
    }
}
