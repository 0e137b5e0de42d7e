/*
 * Mixes real sound files into memory and compares the samples with a separate decoding of the same
 * files. Play prepares a clip, creates a voice and starts it; Mix then pulls the output in blocks,
 * and no time passes for the mixer except through Mix. AssertSame counts how many leading samples
 * agree, so a failure shows the place of the first one that differs.
 */
using NVorbis;
using Quendale.Engine.Audio;

namespace Quendale.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>In samples, as are all lengths here: 10 ms of stereo, and a little for rounding.</summary>
    private const int Ramp = 900;

    private static readonly AudioClip Music = Clip("BGM");
    private static readonly AudioClip Effect = Clip("StageClear");

    private readonly Mixer mixer = new();

    [Theory]
    [InlineData("Select")]
    [InlineData("StageClear")]
    public async Task AClipPlaysWholeAfterItsDelayAndThenEnds(string name)
    {
        var voice = await Play(Clip(name), volume: 0.5f, delay: 0.25f);
        // A quarter of a second is SampleRate / 4 frames of two samples, hence SampleRate / 2
        // zeros. The 100 zeros at the end check that the clip stops cleanly.
        float[] expected = [.. new float[Mixer.SampleRate / 2], .. Decode(Clip(name), 0.5f), .. new float[100]];
        // A voice counts as playing even while its delay still runs.
        Assert.True(voice.IsPlaying);

        AssertSame(expected, Mix(expected.Length));
        Assert.False(voice.IsPlaying);
    }

    [Theory]
    [InlineData("Select")]
    [InlineData("BGM")]
    public async Task ALoopNeitherDropsNorAddsASample(string name)
    {
        var voice = await Play(Clip(name), volume: 0.5f, loop: true);
        var lap = Decode(Clip(name), 0.5f);

        AssertSame(lap, Mix(lap.Length));
        // A sample lost or added at the seam would shift the start of the second lap and fail
        // here.
        AssertSame(lap[..2000], Mix(2000));
        Assert.True(voice.IsPlaying);
    }

    [Theory]
    [InlineData("mute")]
    [InlineData("stop")]
    [InlineData("replace")]
    [InlineData("pause")]
    public async Task SoundFadesOutRatherThanClicking(string change)
    {
        var voice = await Play(Effect, volume: 1);
        var clip = Decode(Effect, 1);
        // Samples alternate between left and right, so clearing the lowest bit gives the start of
        // the frame that holds the peak: 1001 becomes 1000. A change at the peak would make the
        // loudest click.
        var loudest = Array.IndexOf(clip, clip.Max()) & ~1;
        var before = Mix(loudest + 2)[loudest..];

        if (change == "mute")
            voice.Volume = 0;
        else if (change == "stop")
            voice.Stop();
        else if (change == "replace")
            voice.Play(Effect, delay: 1, loop: false);
        else
            mixer.IsPaused = true;

        var after = Mix(2 * Ramp);
        // The first frame after the change must keep at least half the level, and after the ramp
        // there must be silence. The ramp is longer than a block, so the fade has to carry on from
        // one call of the mixer to the next.
        Assert.InRange(after[..2].Max() / before.Max(), 0.5, 1.01);
        Assert.All(after[Ramp..], sample => Assert.Equal(0, sample));
        // Muted, paused and replaced voices go on playing; stopping alone ends one.
        Assert.Equal(change != "stop", voice.IsPlaying);
    }

    [Fact]
    public async Task ManyLoudVoicesStayWithinFullScale()
    {
        for (var i = 0; i < 8; i++)
            await Play(Effect, volume: 1);
        // Two seconds of eight equal voices. The lower bound rules out passing by being merely
        // quiet.
        Assert.InRange(Mix(4 * Mixer.SampleRate).Max(MathF.Abs), 0.9f, 1);
    }

    [Fact]
    public async Task MusicIsNotDecodedAheadAndPlayingAllocatesNothing()
    {
        // Counts the allocations of every thread, since preparing may work on another one.
        var start = GC.GetTotalAllocatedBytes(precise: true);
        var voice = await Play(Music, volume: 1);
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - start, 0, 10_000_000);

        // Counts this thread alone. No await may come between the two readings, or the test could
        // resume on another thread.
        start = GC.GetAllocatedBytesForCurrentThread();
        voice.Play(Music, 0, loop: false);
        Assert.Equal(start, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public async Task AClipThatCannotBeReadIsReportedAndSilent()
    {
        // An assembly is a file that exists but holds no Vorbis data. Prepare must not throw; the
        // failure is told by Fault, and even a looping voice ends.
        var voice = await Play(new("Wrong", typeof(Mixer).Assembly.Location), volume: 1, loop: true);

        Assert.All(Mix(100), sample => Assert.Equal(0, sample));
        Assert.False(voice.IsPlaying);
        Assert.Contains("Quendale.Engine.dll", mixer.Fault?.Message);
    }

    private static AudioClip Clip(string name) => new(name, Path.Combine(AppContext.BaseDirectory, "sounds", name + ".ogg"));

    private static float[] Decode(AudioClip clip, float volume)
    {
        using var vorbis = new VorbisReader(clip.Path);
        var channels = vorbis.Channels;
        var samples = new float[vorbis.TotalSamples * channels];
        Assert.Equal(samples.Length, vorbis.ReadSamples(samples));
        var stereo = new float[vorbis.TotalSamples * 2];
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = samples[i * channels / 2] * volume;
        return stereo;
    }

    /// <summary>To the 16 bits in which effects are kept.</summary>
    private static void AssertSame(float[] expected, float[] actual) => Assert.Equal(
        expected.Length, expected.Zip(actual).TakeWhile(pair => MathF.Abs(pair.First - pair.Second) <= 1f / 65000).Count());

    private async Task<IVoice> Play(AudioClip clip, float volume, float delay = 0, bool loop = false)
    {
        await mixer.Prepare(clip);
        var voice = mixer.CreateVoice();
        voice.Volume = volume;
        voice.Play(clip, delay, loop);
        return voice;
    }

    private float[] Mix(int length)
    {
        // Lengths that are no multiple of 600 end with a shorter block.
        const int Block = 600;
        var output = new float[length];
        for (var start = 0; start < length; start += Block)
            mixer.Mix(output.AsSpan(start, Math.Min(Block, length - start)));
        return output;
    }
}
