using NVorbis;
using Quendale.Press.Sounds;

namespace Quendale.Press.Tests.Sounds;

/// <summary>Decodes sound files as the game does, and measures them.</summary>
internal static class Listening
{
    public static Stereo Decode(string path)
    {
        using var reader = new VorbisReader(path);
        Assert.Equal((2, 44100), (reader.Channels, reader.SampleRate));
        var samples = new List<float>();
        var buffer = new float[4096];
        while (reader.ReadSamples(buffer, 0, buffer.Length) is > 0 and var count)
            samples.AddRange(buffer.AsSpan(0, count));

        return new Stereo([.. samples.Where((_, i) => i % 2 == 0)], [.. samples.Where((_, i) => i % 2 == 1)]);
    }

    public static double Decibels(IEnumerable<float> samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));

    /// <summary>The RMS level of each stretch of so many seconds, a tenth by default, in dB.</summary>
    public static double[] Levels(Stereo sound, double seconds = 0.1)
    {
        var samples = Stereo.Samples(seconds);
        return [.. sound.Left.Chunk(samples).Zip(sound.Right.Chunk(samples), (left, right) => Decibels(left.Concat(right)))];
    }

    /// <summary>The largest jump from one sample to the next.</summary>
    public static float Steepest(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();
}
