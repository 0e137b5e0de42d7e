/*
 * Holds the settings and progress of one tween. Reset prepares it, Advance moves it on by a step,
 * and Begin reads the start value once the delay is over. Complete and Kill both pass through End,
 * which makes existing handles stale before the last callbacks run.
 */
namespace Quendale.Engine.Tweening;

/// <summary>A running tween. States are reused; <see cref="Version"/> tells a handle whether this is still its own.</summary>
internal sealed class TweenState
{
    private Vector4 from;
    private Vector4 to;
    private Vector4 added;
    private float duration;
    private double elapsed;
    private bool begun;

    public int Version { get; private set; }

    public bool IsAlive { get; private set; }

    public ISceneObject Subject { get; private set; } = null!;

    /// <summary>Whose tween this counts as.</summary>
    public ISceneObject Target { get; private set; } = null!;

    public TweenProperty Property { get; private set; } = null!;

    public Easing Easing { get; set; } = Ease.OutQuad;

    public float Delay { get; set; }

    public int Loops { get; set; }

    public bool Yoyo { get; set; }

    public bool Relative { get; set; }

    /// <summary>Adds its change to whatever else moves the value, instead of setting it.</summary>
    public bool Additive { get; set; }

    public Action? Started { get; set; }

    public Action? Updated { get; set; }

    public Action? Completed { get; set; }

    public Action? Killed { get; set; }

    public void Reset(ISceneObject subject, TweenProperty property, Vector4 end, float seconds)
    {
        (Subject, Target, Property, to, duration) = (subject, subject.AsTweenTarget(), property, end, seconds);
        (Easing, Delay, Loops, Yoyo, Relative, Additive) = (Ease.OutQuad, 0, 1, false, false, false);
        (added, elapsed, begun, IsAlive) = (default, 0, false, true);
    }

    /// <summary>Lets go of the scene, which a pooled state would otherwise keep alive.</summary>
    public void Release()
    {
        (Subject, Target, Property) = (null!, null!, null!);
        Started = Updated = Completed = Killed = null;
    }

    public void Advance(float delta)
    {
        elapsed += delta;
        double time = elapsed - Delay;
        // The delay is part of elapsed, so time stays negative while the tween waits.
        if (time < -Time.Epsilon)
            return;

        if (!begun)
        {
            Begin();
            Started?.Invoke();
            // Started may have killed or completed the tween, and a further write would then
            // change a value it no longer owns.
            if (!IsAlive)
                return;
        }

        // Three loops of 0.5 seconds end at 1.5. A duration of 0 ends here on the first step after
        // the delay.
        if (Loops != Tween.Forever && time >= duration * Loops - Time.Epsilon)
        {
            Complete(withCallbacks: true);
            return;
        }

        // With a duration of 2 and a time of 2.5, loops is 1.25: loop 1, share 0.25. Yoyo runs odd
        // loops backwards, so the easing gets 0.75.
        double loops = Math.Max(time, 0) / Math.Max(duration, Time.Epsilon);
        int loop = (int)loops;
        float share = (float)(loops - loop);
        Apply(Easing(Yoyo && loop % 2 == 1 ? 1 - share : share), loop);
        Updated?.Invoke();
    }

    public void Complete(bool withCallbacks)
    {
        if (Loops == Tween.Forever)
            return;
        if (!begun)
            Begin();

        // Ending first means that a callback which kills or completes this tween through its
        // handle finds nothing, so Killed is not run twice.
        End();
        // An even number of yoyo loops finishes back at the start, hence share 0.
        Apply(Yoyo && Loops % 2 == 0 ? 0 : 1, Loops - 1);
        if (withCallbacks)
        {
            Updated?.Invoke();
            Completed?.Invoke();
        }

        Killed?.Invoke();
    }

    public void Kill()
    {
        End();
        Killed?.Invoke();
    }

    private void Begin()
    {
        begun = true;
        // Read after the delay, so changes made while waiting count. Being called once, it also
        // adds a relative start only once.
        from = Property.Get(Subject);
        if (Relative)
            to += from;
    }

    private void End()
    {
        IsAlive = false;
        Version++;
    }

    private void Apply(float share, int loop)
    {
        if (Additive)
        {
            // Only the difference from the last total is written. Turning by 90, a share of 0.5
            // gives 45; if 30 was already added, 15 more is. Without yoyo, loops pile up: loop 1
            // at 0.5 gives 135.
            var total = to * (Yoyo ? share : loop + share);
            Property.Set(Subject, Property.Get(Subject) + (total - added));
            added = total;
        }
        else
        {
            // Share 1 writes the end value itself, free of rounding.
            Property.Set(Subject, share == 1 ? to : from + (to - from) * share);
        }
    }
}
