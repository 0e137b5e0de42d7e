/*
 * Adds reverberation to a sound in place, one sample at a time. The two channels are averaged,
 * smeared by the chained diffusers and fed into the delay lines, whose echoes are mixed back into
 * the lines and heard alternately left and right. Each buffer is a ring indexed by time, so time
 * has to rise by one per call.
 */
namespace Quendale.Press.Sounds;

/// <summary>A small wooden hall: eight delay lines that feed one another, behind a diffuser.</summary>
internal sealed class Room
{
    private const double Ring = 1.9;
    private const float Brightness = 0.55f;
    private const float Diffusion = 0.62f;

    private readonly float[][] diffusers = Lines(113, 241, 379, 557);
    /// <summary>
    /// These delays run from 23 to 70 ms, and their prime lengths keep the echoes from falling
    /// together.
    /// </summary>
    private readonly float[][] lines = Lines(1031, 1327, 1523, 1871, 2053, 2381, 2689, 3079);
    private readonly float[] losses;
    private readonly float[] echoes;

    private Room()
    {
        // A longer line loses more on each pass, so all of them die away at the same rate.
        losses = [.. lines.Select(line => (float)Math.Pow(Envelope.FallPerSample(Ring), line.Length))];
        echoes = new float[lines.Length];
    }

    public static void AddTo(Stereo sound, double amount)
    {
        var room = new Room();
        for (var time = 0; time < sound.Length; time++)
        {
            var (left, right) = room.Next(time, (sound.Left[time] + sound.Right[time]) / 2);
            sound.Left[time] += (float)(left * amount);
            sound.Right[time] += (float)(right * amount);
        }
    }

    private static float[][] Lines(params int[] lengths) => [.. lengths.Select(length => new float[length])];

    private (float Left, float Right) Next(int time, float input)
    {
        var diffused = Diffuse(time, input);
        var (left, right) = (0f, 0f);
        for (var i = 0; i < lines.Length; i++)
        {
            // Moving only part of the way to the delayed sample dulls the echo a little more on
            // each pass.
            echoes[i] += (lines[i][time % lines[i].Length] * losses[i] - echoes[i]) * Brightness;
            if (i % 2 == 0)
                left += echoes[i];
            else
                right += echoes[i];
        }

        // A Householder reflection spreads each echo over every line and neither gains nor loses energy.
        var shared = (left + right) * 2 / lines.Length;
        for (var i = 0; i < lines.Length; i++)
            lines[i][time % lines[i].Length] = echoes[(i + 3) % lines.Length] - shared + (i % 4 < 2 ? diffused : -diffused);

        return (left / 2, right / 2);
    }

    private float Diffuse(int time, float sample)
    {
        foreach (var line in diffusers)
        {
            ref var slot = ref line[time % line.Length];
            var delayed = slot;
            slot = sample + delayed * Diffusion;
            sample = delayed - slot * Diffusion;
        }

        return sample;
    }
}
