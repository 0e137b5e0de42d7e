namespace Quendale.Engine.Audio;

/// <summary>Where sounds go: the mixer of a real device, or a recording in tests.</summary>
public interface IAudioOutput
{
    /// <summary>Raised on the frame thread; the argument tells whether the output device changed.</summary>
    event Action<bool>? ConfigurationChanged;

    /// <summary>Reopens the output with a buffer of this many sample frames.</summary>
    void Reset(int bufferSize);

    /// <summary>Gets a clip ready in the background, so that it starts without a pause.</summary>
    void Prepare(AudioClip clip);

    IVoice CreateVoice();
}

/// <summary>Plays one clip at a time.</summary>
public interface IVoice
{
    float Volume { get; set; }

    /// <summary>True from <see cref="Play"/>, through its delay, until the clip ends or is stopped.</summary>
    bool IsPlaying { get; }

    /// <summary>Cuts off what was playing and starts the clip from its beginning after a delay in seconds.</summary>
    void Play(AudioClip clip, float delay, bool loop);

    void Stop();
}

/// <summary>An Ogg Vorbis file.</summary>
public sealed record AudioClip(string Name, string Path);
