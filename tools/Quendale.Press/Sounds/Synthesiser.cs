/*
 * Renders a score by mixing each note from its instrument, adding the room, removing rumble, then
 * wrapping or fading the end. Scaling to the peak comes last, since every earlier step can change
 * the loudest sample.
 */
namespace Quendale.Press.Sounds;

/// <summary>Plays a score. The same score always gives the same samples.</summary>
public static class Synthesiser
{
    private const double LoopTail = 10;
    private const double FadeShare = 0.25;
    private const double RumbleCutoff = 35;

    public static Stereo Render(Score score)
    {
        var length = Stereo.Samples(score.Length);
        var mix = Stereo.Silence(score.Loops ? length + Stereo.Samples(LoopTail) : length);
        // The notes share one seeded generator, so adding or moving a note can alter the random
        // draws of those after it.
        var random = new Random(1);
        foreach (var note in score.Notes)
        {
            var part = note.Part;
            mix.Add(part.Instrument.Play(note, random), Stereo.Samples(note.Start), Stereo.Gain(part.Level), part.Pan);
        }

        Room.AddTo(mix, score.Room);
        var sound = mix.Map(WithoutRumble).Map(channel => score.Loops ? Wrapped(channel, length) : FadedOut(channel));
        var gain = Stereo.Gain(score.Peak) / sound.Peak;
        return sound.Map(channel => Array.ConvertAll(channel, sample => sample * gain));
    }

    private static float[] WithoutRumble(float[] channel)
    {
        var rumble = 0.0;
        return Array.ConvertAll(channel, sample =>
        {
            // The running average follows only slow movement, and subtracting it leaves what lies
            // above roughly 35 Hz.
            rumble += (sample - rumble) * Math.Tau * RumbleCutoff / Stereo.SampleRate;
            return (float)(sample - rumble);
        });
    }

    /// <summary>Lays what rings past the end over the start, where it will be heard on the next time round.</summary>
    private static float[] Wrapped(float[] channel, int length)
    {
        var loop = new float[length];
        // A short loop may wrap more than once: with 8 seconds, the sound at 17 seconds lands on
        // second 1.
        for (var i = 0; i < channel.Length; i++)
            loop[i % length] += channel[i];

        return loop;
    }

    private static float[] FadedOut(float[] channel)
    {
        Envelope.FadeOut(channel, (int)(channel.Length * FadeShare));
        return channel;
    }
}
