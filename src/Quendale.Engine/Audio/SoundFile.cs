using NVorbis;

namespace Quendale.Engine.Audio;

/// <summary>Fills a buffer with a clip's next interleaved samples and returns their number: 0 at its end.</summary>
internal delegate int SampleReader(Span<float> buffer);

/// <summary>A loaded clip. Effects are decoded whole, to 16 bits; music is decoded as it plays.</summary>
/// <param name="Open">Starts reading at the clip's beginning.</param>
internal sealed record SoundFile(int Channels, Func<SampleReader> Open)
{
    private const int LongestDecodedFrames = 8 * Mixer.SampleRate;
    private const float FullScale = short.MaxValue;

    public static SoundFile Silence { get; } = new(1, () => _ => 0);

    public static SoundFile Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        using var vorbis = new VorbisReader(new MemoryStream(bytes));
        if (vorbis.SampleRate != Mixer.SampleRate || vorbis.Channels > Mixer.Channels)
            throw new InvalidDataException("It is not 44.1 kHz mono or stereo.");

        var frames = vorbis.TotalSamples;
        if (frames > LongestDecodedFrames)
        {
            // The decoder is slow on its first use, which must not fall on the audio thread.
            vorbis.ReadSamples(new float[4096]);
            return new(vorbis.Channels, () => new VorbisReader(new MemoryStream(bytes)).ReadSamples);
        }

        var samples = new float[frames * vorbis.Channels];
        var decoded = Array.ConvertAll(samples[..vorbis.ReadSamples(samples)], ToSixteenBits);
        return new(vorbis.Channels, () => ReaderOf(decoded));
    }

    private static short ToSixteenBits(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * FullScale);

    private static SampleReader ReaderOf(Memory<short> rest) => buffer =>
    {
        var count = Math.Min(buffer.Length, rest.Length);
        var samples = rest.Span;
        for (var i = 0; i < count; i++)
            buffer[i] = samples[i] / FullScale;
        rest = rest[count..];
        return count;
    };
}
