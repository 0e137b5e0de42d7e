/*
 * Runs iterator-based steps across frames. RoutineRunner.Start runs a routine to its first yield
 * at once; each Update then tests the yielded Wait and resumes the routine when it is met. A
 * routine ends when its steps run out, it is stopped or its owner's node is deactivated.
 */
namespace Quendale.Engine.Scenes;

/// <summary>What a routine yields: always at least one frame.</summary>
public readonly struct Wait
{
    private Wait(float duration, Func<bool>? condition) => (Duration, Condition) = (duration, condition);

    public static Wait Frame => default;

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(seconds, null);

    public static Wait Until(Func<bool> condition) => new(0, condition);
}

/// <summary>Steps that run over several frames.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly int generation;
    private IEnumerator<Wait>? steps;
    private float waited;
    private long lastFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        // On an inactive node the routine is over before its first step.
        this.steps = owner.Node.IsActive ? steps : null;
        generation = owner.RoutineGeneration;
    }

    /// <summary>
    /// Deactivation raises the owner's generation, so reactivating the node does not revive old
    /// routines.
    /// </summary>
    public bool IsRunning => steps is not null && owner.Node.IsActive && owner.RoutineGeneration == generation;

    public void Stop() => steps = null;

    internal void Update(float delta)
    {
        // A routine that has already advanced this frame waits for the next, even with Wait.Frame.
        if (!IsRunning || lastFrame == Time.Frame)
            return;

        var wait = steps!.Current;
        waited += delta;
        // The condition is not called until the duration has passed; without one, null != false
        // lets it through.
        if (waited >= wait.Duration - Time.Epsilon && wait.Condition?.Invoke() != false)
            Resume();
    }

    internal void Resume()
    {
        waited = 0;
        lastFrame = Time.Frame;
        if (IsRunning && !steps!.MoveNext())
            Stop();
    }
}

/// <summary>Resumes routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Update(float delta)
    {
        // Indexed because a resumed step may start routines and grow the list, which would break a
        // foreach.
        for (int i = 0; i < routines.Count; i++)
            routines[i].Update(delta);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
