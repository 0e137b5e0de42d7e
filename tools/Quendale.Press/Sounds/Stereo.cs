namespace Quendale.Press.Sounds;

/// <summary>Two channels of samples, equally long.</summary>
public sealed record Stereo(float[] Left, float[] Right)
{
    public const int SampleRate = 44100;

    public int Length => Left.Length;

    public float[][] Channels => [Left, Right];

    public float Peak => Channels.Max(channel => channel.Max(Math.Abs));

    public static Stereo Silence(int length) => new(new float[length], new float[length]);

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    /// <summary>Mixes in mono samples, panned at constant power. What does not fit is left out.</summary>
    public void Add(float[] mono, int start, float gain, double pan)
    {
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        for (var i = 0; i < mono.Length && start + i < Length; i++)
        {
            Left[start + i] += (float)(mono[i] * gain * left);
            Right[start + i] += (float)(mono[i] * gain * right);
        }
    }

    /// <summary>Makes a new sound by doing the same to each channel.</summary>
    public Stereo Map(Func<float[], float[]> change) => new(change(Left), change(Right));
}
