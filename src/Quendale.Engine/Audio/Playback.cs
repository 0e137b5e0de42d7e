/*
 * Adds a clip's samples to the output buffer, call by call. It first sits out the delay, then
 * leaves the output untouched while the file loads, and after that reads chunks until the buffer
 * is full or the clip ends.
 */
namespace Quendale.Engine.Audio;

/// <summary>One playing of a clip, on the audio thread.</summary>
internal sealed class Playback(Task<SoundFile> file, int delayFrames, bool loop)
{
    private const int ChunkFrames = 256;

    private SampleReader? read;
    private GainRamp gain;

    public bool IsAudible => gain.Value > 0;

    /// <returns>False once the clip has ended.</returns>
    public bool AddTo(Span<float> output, float volume)
    {
        // With a delay of 1000 frames and buffers of 512, the first call waits 512 and the second
        // 488, so sound starts 24 frames before that buffer's end.
        var waited = Math.Min(delayFrames, output.Length / Mixer.Channels);
        delayFrames -= waited;
        output = output[(waited * Mixer.Channels)..];
        if (output.IsEmpty || !file.IsCompleted)
            return true;

        var sound = file.Result;
        if (read is null)
            (read, gain) = (sound.Open(), new(volume));

        Span<float> chunk = stackalloc float[ChunkFrames * sound.Channels];
        while (!output.IsEmpty)
        {
            var samples = chunk[..(Math.Min(ChunkFrames, output.Length / Mixer.Channels) * sound.Channels)];
            var count = read(samples);
            // A loop reopens and reads on without a gap; if the fresh reader is empty too, the
            // playback ends instead of looping forever.
            if (count == 0 && loop)
                count = (read = sound.Open())(samples);
            if (count == 0)
                return false;

            for (var i = 0; i < count; i += sound.Channels, output = output[Mixer.Channels..])
            {
                var level = gain.Toward(volume);
                output[0] += samples[i] * level;
                // For mono this is the same sample as on the left.
                output[1] += samples[i + sound.Channels - 1] * level;
            }
        }

        return true;
    }
}
