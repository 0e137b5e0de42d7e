namespace Quendale.Engine.Audio;

/// <summary>Leaves quiet sound alone, and eases loud sound down so that it stays within full scale.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.8f;
    private const float Headroom = 0.19f;
    private const float Release = 1 - 1 / (0.15f * Mixer.SampleRate);

    private float envelope = Knee;

    /// <summary>Advances by one sample frame.</summary>
    public float GainFor(float left, float right)
    {
        envelope = MathF.Max(MathF.Max(MathF.Abs(left), MathF.Abs(right)), MathF.Max(envelope * Release, Knee));
        return envelope == Knee ? 1 : (Knee + Headroom * MathF.Tanh((envelope - Knee) / Headroom)) / envelope;
    }
}
