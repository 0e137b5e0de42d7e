using Quendale.Engine.Hosting;

namespace Quendale.Engine.Tweening;

/// <summary>
/// A handle to a value changing over time. The tween runs from the moment it is made and eases OutQuad unless told
/// otherwise. Once it has ended, the handle does nothing.
/// </summary>
public readonly struct Tween
{
    /// <summary>The loop count of a tween that runs until it is killed.</summary>
    public const int Forever = -1;

    private readonly TweenState? state;
    private readonly int version;

    internal Tween(TweenState state) => (this.state, version) = (state, state.Version);

    public bool IsActive => Live is not null;

    private TweenState? Live => state?.Version == version ? state : null;

    /// <summary>Tweens any number. The tween ends with <paramref name="target"/>, and counts as one of its tweens.</summary>
    public static Tween To(ISceneObject target, Func<float> get, Action<float> set, float to, float duration) =>
        Start(target, new TweenProperty(_ => new Vector4(get()), (_, value) => set(value.X)), new Vector4(to), duration);

    /// <summary>Makes room for this many tweens and sequences, so that starting them allocates nothing.</summary>
    public static void SetCapacity(int tweens, int sequences) => GameLoop.Current.Tweens.Reserve(tweens + sequences);

    /// <summary>Kills every tween and sequence that is running.</summary>
    public static void KillAll() => GameLoop.Current.Tweens.KillWhere(null, static (_, _) => true);

    public Tween Eased(Easing ease) => Set(ease, static (tween, value) => tween.Easing = value);

    /// <summary>Waits first. The start value is taken when the wait ends, and loops do not repeat it.</summary>
    public Tween Delayed(float seconds) => Set(seconds, static (tween, value) => tween.Delay = value);

    /// <summary>Plays this many times, each from the start.</summary>
    public Tween Looped(int loops = Forever) => Set(loops, static (tween, value) => tween.Loops = value);

    /// <summary>Plays this many times, every second one backwards.</summary>
    public Tween Yoyo(int loops = Forever) => Looped(loops).Set(true, static (tween, value) => tween.Yoyo = value);

    /// <summary>Reads the end value as an offset from the start value.</summary>
    public Tween Relative() => Set(true, static (tween, value) => tween.Relative = value);

    /// <summary>Sets the start value at once, on every axis.</summary>
    public Tween From(float value) => Set(value, static (tween, from) => tween.Property.Set(tween.Subject, new Vector4(from)));

    /// <summary>Runs when the delay ends, unless the tween is completed early.</summary>
    public Tween OnStart(Action? action) => Set(action, static (tween, value) => tween.Started = value);

    public Tween OnUpdate(Action? action) => Set(action, static (tween, value) => tween.Updated = value);

    /// <summary>Runs when the tween reaches its end, also when it is completed early.</summary>
    public Tween OnComplete(Action? action) => Set(action, static (tween, value) => tween.Completed = value);

    /// <summary>Runs on every kind of end, after <see cref="OnComplete"/>.</summary>
    public Tween OnKill(Action? action) => Set(action, static (tween, value) => tween.Killed = value);

    /// <summary>Stops it where it is.</summary>
    public void Kill() => Live?.Kill();

    /// <summary>Jumps to the end. An endless tween has none, and runs on.</summary>
    public void Complete(bool withCallbacks = true) => Live?.Complete(withCallbacks);

    internal static Tween Start(ISceneObject target, TweenProperty property, Vector4 to, float duration) =>
        new(GameLoop.Current.Tweens.Start(target, property, to, duration));

    internal Tween Set<T>(T value, Action<TweenState, T> apply)
    {
        if (Live is { } live)
            apply(live, value);
        return this;
    }
}

/// <summary>How a tween reads and writes up to four numbers of its target.</summary>
internal sealed record TweenProperty(Func<ISceneObject, Vector4> Get, Action<ISceneObject, Vector4> Set);
