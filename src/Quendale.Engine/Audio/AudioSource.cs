/*
 * Drives one voice of the platform's audio output: volume and mute changes reach it at once, while
 * clip and loop are read only when Play is called.
 */
namespace Quendale.Engine.Audio;

/// <summary>Plays one clip at a time, when told to.</summary>
public sealed class AudioSource : Component
{
    private readonly IVoice voice = Output.CreateVoice();

    public static IAudioOutput Output => Application.Platform.Audio;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>
    /// The initial 1 goes straight to the backing field without running the setter, so it counts on
    /// a new voice's volume being 1.
    /// </summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            ApplyVolume();
        }
    } = 1;

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => voice.IsPlaying;

    internal override ISceneObject TweenTarget => this;

    public void Play(float delay = 0)
    {
        // Without a clip, whatever the voice was already playing goes on.
        if (Clip is not null)
            voice.Play(Clip, delay, Loop);
    }

    public void Stop() => voice.Stop();

    protected override void OnDestroy() => Stop();

    private void ApplyVolume() => voice.Volume = Mute ? 0 : Volume;
}
