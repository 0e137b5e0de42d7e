/*
 * Plays music and effects by key, from clip tables that are filled once when the manager is
 * created. Music has a source of its own, while effects take turns on a small ring through a
 * shared index. The on and off switches live in the preference store and are mirrored to the
 * sources as mute. Both kinds of sound go through one private start method, and the music is
 * started again whenever the audio output reports a configuration change.
 */
using Quendale.Engine.Audio;

namespace Quendale.Game.Foundation.Sound;

/// <summary>
/// The key must be unique within its list, since building the lookup table throws on a duplicate.
/// </summary>
public sealed record LoadingSoundInfo(string key, AudioClip audioClip);

/// <summary>Plays the music on one source, and effects on a ring of four, so that the fifth cuts off the first.</summary>
public sealed class SoundManager : G_Singleton<SoundManager>
{
    private const int sfxMaxCount = 4;
    private const int DeviceBufferSize = 64;

    private readonly AudioSource bgmSrc = new AudioSource().Named("BGMObj");
    private readonly AudioSource[] sfxSrcList =
        [.. Enumerable.Range(0, sfxMaxCount).Select(_ => new AudioSource().Named("SFXObj"))];
    private Dictionary<string, AudioClip> bgmContainer = [];
    private Dictionary<string, AudioClip> sfxContainer = [];
    /// <summary>
    /// Index of the source the next effect takes, from 0 to 3, whether or not that source is still
    /// playing.
    /// </summary>
    private int sfxCurCount;

    public IReadOnlyList<LoadingSoundInfo> loadingBGMSoundInfos { get; init; } = [];

    public IReadOnlyList<LoadingSoundInfo> loadingSFXSoundInfos { get; init; } = [];

    /// <summary>The music volume asked for last.</summary>
    public float bgmVolume { get; private set; } = 1;

    public float sfxVolume { get; private set; } = 1;

    public bool IsBGMOn
    {
        get => Prefs.BGM.IsOn;
        // Stores the switch first, then mutes with its inverse, so music that is turned off keeps
        // its clip and can be heard again by unmuting.
        set => bgmSrc.Mute = !(Prefs.BGM.IsOn = value);
    }

    public bool IsSFXOn
    {
        get => Prefs.SFX.IsOn;
        set
        {
            Prefs.SFX.IsOn = value;
            foreach (var source in sfxSrcList)
                source.Mute = !value;
        }
    }

    /// <summary>Fades the music to a volume. A scene change that kills the fade takes it straight there.</summary>
    public float BGMVolume
    {
        set
        {
            bgmVolume = value;
            // The callback reads the field when it runs, so it lands on the volume asked for last,
            // even if that came after this fade began.
            bgmSrc.FadeTo(value, 1).OnKill(() => bgmSrc.Volume = bgmVolume);
        }
    }

    public float SFXVolume
    {
        set
        {
            sfxVolume = value;
            foreach (var source in sfxSrcList)
                source.FadeTo(value, 1);
        }
    }

    /// <summary>Starts a piece of music, unless it is playing already.</summary>
    public void PlayBGM(string key)
    {
        // An unknown key leaves the current music alone. Clips are compared, not keys, so two keys
        // that share a clip count as one piece.
        if (!bgmContainer.TryGetValue(key, out var clip) || bgmSrc.Clip == clip)
            return;

        // Not a no-op: it reads the stored switch and writes it back through the setter, which
        // applies it to the source's mute. Music that is off still starts, but silently.
        IsBGMOn = IsBGMOn;
        Start(bgmSrc, clip, 1, 0, loop: true);
    }

    public void PlaySFX(string key, float delay, bool bLoop)
    {
        // Unlike music, an effect is not started at all while its switch is off, and the ring does
        // not move.
        if (!IsSFXOn || !sfxContainer.TryGetValue(key, out var clip))
            return;

        Start(sfxSrcList[sfxCurCount], clip, VolumeOf(key), delay, bLoop);
        // Wraps round: after source 3 comes (3 + 1) % 4 = 0.
        sfxCurCount = (sfxCurCount + 1) % sfxMaxCount;
    }

    /// <summary>Plays an effect, but never two copies of it at once.</summary>
    public void PlaySFXOnce(string key, float delay, bool bLoop)
    {
        if (!IsSFXOn || !sfxContainer.TryGetValue(key, out var clip))
            return;

        // A source keeps its clip after the sound ends, so a finished effect restarts on the
        // source that holds it without using up a turn of the ring.
        if (Array.Find(sfxSrcList, source => source.Clip == clip) is not { } holder)
            PlaySFX(key, delay, bLoop);
        else if (!holder.IsPlaying)
            Start(holder, clip, VolumeOf(key), delay, bLoop);
    }

    public void ClearAllSFX()
    {
        foreach (var source in sfxSrcList)
            source.Stop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        bgmContainer = loadingBGMSoundInfos.ToDictionary(info => info.key, info => info.audioClip);
        sfxContainer = loadingSFXSoundInfos.ToDictionary(info => info.key, info => info.audioClip);
        Node.With([bgmSrc, .. sfxSrcList]);
        foreach (var clip in bgmContainer.Values.Concat(sfxContainer.Values))
            AudioSource.Output.Prepare(clip);
    }

    protected override void OnStart() => AudioSource.Output.ConfigurationChanged += deviceChanged =>
    {
        if (deviceChanged)
            AudioSource.Output.Reset(DeviceBufferSize);
        // Clip, loop and mute stay set on the source, so this replays the same music. Effects are
        // not restarted.
        bgmSrc.Stop();
        bgmSrc.Play();
    };

    private static float VolumeOf(string key) => key is Sounds.StageClear or Sounds.StageFail ? 0.9f : 0.7f;

    private static void Start(AudioSource source, AudioClip clip, float volume, float delay, bool loop)
    {
        (source.Clip, source.Volume, source.Loop) = (clip, volume, loop);
        source.Play(delay);
    }
}
