namespace Quendale.Press.Sounds;

/// <summary>One way a body rings: a multiple of the pitch, its strength, and its seconds to fall 60 dB.</summary>
internal readonly record struct Mode(double Ratio, double Strength, double Ring);

/// <summary>Anything struck or plucked: a sum of dying sine waves.</summary>
/// <param name="attack">Seconds over which the stroke swells in; longer is softer.</param>
/// <param name="modesAt">The body's modes at a pitch in hertz.</param>
internal sealed class Resonator(double attack, Func<double, IEnumerable<Mode>> modesAt) : IInstrument
{
    private const double HighestMode = 13000;
    private const double DampedRing = 0.7;

    /// <summary>A mode is followed until it has fallen 90 dB.</summary>
    private const double Inaudible = 1.5;

    public float[] Play(Note note, Random random)
    {
        var modes = modesAt(note.Pitch).Where(mode => mode.Ratio * note.Pitch < HighestMode).ToList();
        var ring = Math.Min(modes.Max(mode => mode.Ring) * Inaudible, note.DampedAfter + DampedRing * Inaudible);
        var samples = new float[Stereo.Samples(ring)];
        foreach (var mode in modes)
        {
            // A gentle stroke wakes the high modes less, and no two strokes wake them alike.
            var touch = Math.Pow(note.Force, 1 + 0.3 * Math.Log2(Math.Max(1, mode.Ratio))) * (0.92 + 0.16 * random.NextDouble());
            AddMode(samples, note.Pitch * mode.Ratio, mode.Strength * touch, mode.Ring);
        }

        Envelope.FadeIn(samples, Stereo.Samples(attack));
        if (note.DampedAfter < ring)
            Envelope.Decay(samples.AsSpan(Stereo.Samples(Math.Max(0, note.DampedAfter))), DampedRing);

        return samples;
    }

    private static void AddMode(float[] samples, double frequency, double strength, double ring)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * frequency / Stereo.SampleRate);
        var fall = Envelope.FallPerSample(ring);
        var (x, y) = (strength, 0.0);
        var count = Math.Min(samples.Length, Stereo.Samples(ring * Inaudible));
        for (var i = 0; i < count; i++)
        {
            samples[i] += (float)y;
            (x, y) = (fall * (x * cos - y * sin), fall * (x * sin + y * cos));
        }
    }
}
