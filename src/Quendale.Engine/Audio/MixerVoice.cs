/*
 * Hands requests from the frame thread to the audio thread. Play and Stop each replace the one
 * pending request under a lock and raise its serial, and AddTo takes the newest before it mixes,
 * so of several made between two calls only the last counts. The end of a clip travels back as
 * endedSerial, which IsPlaying compares with the request's serial.
 */
namespace Quendale.Engine.Audio;

/// <summary>The frame thread leaves a request here, never waiting for a decoder, and the audio thread plays it.</summary>
internal sealed class MixerVoice(Mixer mixer) : IVoice
{
    private readonly Lock gate = new();
    private readonly List<Playback> cutOff = [];
    private Request request;
    private Playback? current;
    private int startedSerial;
    private volatile int endedSerial;
    private volatile float volume = 1;

    public float Volume { get => volume; set => volume = value > 0 ? MathF.Min(value, 1) : 0; }

    public bool IsPlaying => request.File is not null && request.Serial != endedSerial;

    public void Play(AudioClip clip, float delay, bool loop) =>
        Post(new(request.Serial + 1, mixer.Load(clip), (int)(MathF.Max(delay, 0) * Mixer.SampleRate), loop));

    public void Stop() => Post(new(request.Serial + 1));

    public void AddTo(Span<float> output)
    {
        TakeRequest();
        for (var i = cutOff.Count - 1; i >= 0; i--)
        {
            // Aiming at volume 0 fades a replaced playback along its gain ramp, and it is dropped
            // once silent or ended.
            if (!cutOff[i].AddTo(output, 0) || !cutOff[i].IsAudible)
                cutOff.RemoveAt(i);
        }

        if (current?.AddTo(output, volume) == false)
        {
            current = null;
            // Uses the serial that was started, not the latest requested, so a Play arriving as
            // the old clip ends is not taken for ended.
            endedSerial = startedSerial;
        }
    }

    private void Post(Request next)
    {
        lock (gate)
            request = next;
    }

    private void TakeRequest()
    {
        Request next;
        lock (gate)
            next = request;
        if (next.Serial == startedSerial)
            return;

        if (current is { IsAudible: true })
            cutOff.Add(current);
        current = next.File is null ? null : new(next.File, next.DelayFrames, next.Loop);
        startedSerial = next.Serial;
    }

    private readonly record struct Request(int Serial, Task<SoundFile>? File = null, int DelayFrames = 0, bool Loop = false);
}
