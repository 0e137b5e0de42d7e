/*
 * Switches off music or effects, plays the game and looks for the other sound in the recorded
 * output. The loudest short excerpts of the sound file are slid along the recording; the best
 * match tells both whether the sound is there unaltered and how loud it was played. The recording
 * is read once the game has ended.
 */
using System.Runtime.InteropServices;
using NVorbis;
using Quendale.Desktop.Tests.Driving;
using Quendale.Engine.Preferences;
using Quendale.Game.Foundation.Sound;
using Quendale.Harness;
using Xunit.Abstractions;

namespace Quendale.Desktop.Tests;

/// <summary>Listens to the real game through SDL's disk driver, which writes to a file what a speaker would play.</summary>
public sealed class SoundOutputTests(ITestOutputHelper output)
{
    /// <summary>Short, so that most excerpts fall between the gaps that a busy machine leaves in the output.</summary>
    private const int ExcerptFrames = 256;

    /// <summary>
    /// The first value is the preference set to 0, the second the sound that must still be heard,
    /// the third its expected gain.
    /// </summary>
    [Theory]
    [InlineData("SFX", Sounds.BGM, 1)]
    [InlineData("BGM", Sounds.ButtonClick, 0.7)]
    public void WithOneSwitchOffTheOtherSoundComesOutAtItsVolume(string switchedOff, string sound, double volume)
    {
        using var desktop = new VirtualDesktop();
        using (var store = new FilePreferenceStore(desktop.DataFolder))
            store.SetInt(switchedOff, 0);
        var recording = Path.Combine(desktop.Folder, "output.raw");
        using var played = new PlayedGame(desktop, width: 270, new()
        {
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording,
            ["SDL_AUDIO_FORMAT"] = "F32",
        });
        played.PlayUntil("the title's buttons have been clicked", () => played.Moves >= 3);
        Assert.Equal(0, played.Game.Process.EndWith("TERM"));

        var heard = LeftOf(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray(), channels: 2);
        // Tuples compare by their first item, so Max picks the excerpt with the best likeness and
        // takes its gain along. One of three excerpts matching is enough, should a gap spoil the
        // others.
        var (likeness, gain) = LoudestExcerpts(sound).Select(excerpt => BestMatch(heard, excerpt)).Max();
        output.WriteLine($"{sound}: likeness {likeness:F5} at gain {gain:F3}");
        Assert.InRange(likeness, 0.9999, 1.0001);
        Assert.Equal(volume, gain, 0.01);
    }

    private static IEnumerable<float[]> LoudestExcerpts(string sound)
    {
        using var file = new VorbisReader(Path.Combine(GameDriver.ContentRoot, "sounds", sound + ".ogg"));
        var opening = new float[2 * file.SampleRate * file.Channels];
        var count = file.ReadSamples(opening, 0, opening.Length);
        // LeftOf copies the samples at once, so the sorting can run later, when the reader is
        // already disposed.
        return LeftOf(opening[..count], file.Channels).Chunk(ExcerptFrames).OrderByDescending(part => Dot(part, part)).Take(3);
    }

    /// <summary>
    /// If a part is the excerpt at 0.7 of its volume, with energy E, then shared is 0.7E and the
    /// part's own energy 0.49E: likeness is 0.7E / sqrt(0.49E * E) = 1 and gain is 0.7. A recording
    /// shorter than the excerpt gives zeros.
    /// </summary>
    private static (double Likeness, double Gain) BestMatch(float[] heard, float[] excerpt)
    {
        (double Likeness, double Gain) best = default;
        var energy = Dot(excerpt, excerpt);
        for (var start = 0; start + excerpt.Length <= heard.Length; start++)
        {
            var part = heard.AsSpan(start, excerpt.Length);
            var shared = Dot(part, excerpt);
            // Silence gives a shared value of 0 and is passed over before it can lead to a
            // division by zero.
            if (shared > 0 && shared / Math.Sqrt(energy * Dot(part, part)) is var likeness && likeness > best.Likeness)
                best = (likeness, shared / energy);
        }

        return best;
    }

    private static float[] LeftOf(float[] samples, int channels) => [.. samples.Where((_, index) => index % channels == 0)];

    /// <summary>
    /// Runs over the length of the first span, so the second must be at least as long. The sum is a
    /// double to keep rounding small over many samples.
    /// </summary>
    private static double Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double sum = 0;
        for (var i = 0; i < a.Length; i++)
            sum += a[i] * b[i];
        return sum;
    }
}
