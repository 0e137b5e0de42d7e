namespace Quendale.Engine.Audio;

/// <summary>Sums voices into interleaved stereo. An audio thread calls <see cref="Mix"/>, the frame thread the rest.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly Dictionary<string, Task<SoundFile>> files = [];
    private readonly Limiter limiter = new();
    private volatile MixerVoice[] voices = [];
    private volatile ContentException? fault;
    private volatile bool isPaused;
    private GainRamp master = new(1);

    /// <summary>Fades the output and holds every voice where it is.</summary>
    public bool IsPaused { get => isPaused; set => isPaused = value; }

    /// <summary>Set once a clip has turned out to be missing or malformed. Such a clip plays nothing.</summary>
    public ContentException? Fault => fault;

    /// <summary>Loads a clip in the background, once. A voice that plays it earlier waits for it.</summary>
    public Task Prepare(AudioClip clip) => Load(clip);

    public IVoice CreateVoice()
    {
        var voice = new MixerVoice(this);
        voices = [.. voices, voice];
        return voice;
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        var level = isPaused ? 0 : 1;
        if (level == 0 && master.Value == 0)
            return;

        foreach (var voice in voices)
            voice.AddTo(output);

        for (var i = 0; i < output.Length; i += Channels)
        {
            var gain = master.Toward(level) * limiter.GainFor(output[i], output[i + 1]);
            output[i] *= gain;
            output[i + 1] *= gain;
        }
    }

    internal Task<SoundFile> Load(AudioClip clip) =>
        files.TryGetValue(clip.Path, out var file) ? file : files[clip.Path] = StartLoading(clip.Path);

    private Task<SoundFile> StartLoading(string path) => Task.Run(() =>
    {
        try
        {
            return SoundFile.Load(path);
        }
        catch (Exception e)
        {
            // The decoder reports damage with exceptions of many types.
            fault = new($"The sound {path} cannot be read: {e.Message}", e);
            return SoundFile.Silence;
        }
    });
}
