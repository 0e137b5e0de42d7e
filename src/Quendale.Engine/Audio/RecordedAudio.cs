namespace Quendale.Engine.Audio;

/// <summary>
/// An output that plays nothing and notes what it was asked to play. Every clip lasts <see cref="ClipLength"/>.
/// </summary>
public sealed class RecordedAudio : IAudioOutput
{
    public const float ClipLength = 1;

    private readonly List<Voice> voices = [];

    public event Action<bool>? ConfigurationChanged;

    /// <summary>The name of every clip that was started, in order.</summary>
    public List<string> Played { get; } = [];

    public int BufferSize { get; private set; }

    /// <summary>The clips that are playing now, with their volumes.</summary>
    public IEnumerable<(string Name, float Volume)> Playing =>
        voices.Where(voice => voice.IsPlaying).Select(voice => (voice.Name, voice.Volume));

    public void Advance(float seconds)
    {
        foreach (var voice in voices)
            voice.Remaining -= seconds;
    }

    /// <summary>Forgets the voices of a game that has quit.</summary>
    public void Silence()
    {
        voices.Clear();
        ConfigurationChanged = null;
    }

    public void ChangeConfiguration(bool deviceChanged) => ConfigurationChanged?.Invoke(deviceChanged);

    public void Reset(int bufferSize) => BufferSize = bufferSize;

    public void Prepare(AudioClip clip)
    {
    }

    public IVoice CreateVoice()
    {
        voices.Add(new Voice(Played));
        return voices[^1];
    }

    private sealed class Voice(List<string> played) : IVoice
    {
        public string Name { get; private set; } = "";

        public float Remaining { get; set; }

        public float Volume { get; set; } = 1;

        public bool IsPlaying => Remaining > 0;

        public void Play(AudioClip clip, float delay, bool loop)
        {
            played.Add(Name = clip.Name);
            Remaining = loop ? float.PositiveInfinity : delay + ClipLength;
        }

        public void Stop() => Remaining = 0;
    }
}
