namespace Quendale.Press.Sounds;

/// <summary>Click-free ways to bring samples in and out.</summary>
internal static class Envelope
{
    /// <summary>The gain per sample of something that falls 60 dB in <paramref name="ring"/> seconds.</summary>
    public static double FallPerSample(double ring) => Math.Pow(0.001, 1 / (ring * Stereo.SampleRate));

    /// <summary>Goes from 0 to 1, level at both ends.</summary>
    public static double Ease(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * progress);

    public static void FadeIn(Span<float> samples, int length)
    {
        for (var i = 0; i < length; i++)
            samples[i] *= (float)Ease((double)i / length);
    }

    public static void FadeOut(Span<float> samples, int length)
    {
        for (var i = 0; i < length; i++)
            samples[^(i + 1)] *= (float)Ease((double)i / length);
    }

    public static void Decay(Span<float> samples, double ring)
    {
        var fall = FallPerSample(ring);
        var gain = 1.0;
        foreach (ref var sample in samples)
            sample *= (float)(gain *= fall);
    }
}
