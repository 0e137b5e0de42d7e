namespace Quendale.Engine.Animation;

/// <summary>One state of an <see cref="Animator"/>: a pose for every moment of its length.</summary>
/// <param name="Length">Seconds; infinite for motion that goes on for ever.</param>
/// <param name="Pose">Places things for a time in seconds since the clip began.</param>
public sealed record Clip(string Name, float Length, Action<float> Pose)
{
    public bool Loop { get; init; }

    /// <summary>The clip that follows this one's end. With none, the last pose holds.</summary>
    public string? Next { get; init; }

    /// <summary>Calls made as the clip passes their times.</summary>
    public List<(float Time, Action Action)> Events { get; init; } = [];
}

/// <summary>
/// Plays one clip at a time, beginning with its first, and moves between them on triggers and bools. While it is disabled
/// or inactive it holds its pose and its parameters.
/// </summary>
public sealed class Animator(params Clip[] clips) : Component
{
    private readonly Dictionary<string, Clip> triggers = [];
    private readonly List<(string From, Func<Animator, bool> Condition, Clip To)> transitions = [];
    private readonly HashSet<string> bools = [];
    private Clip? triggered;
    private double time;
    private bool fresh = true;

    public Clip Current { get; private set; } = clips[0];

    public float Speed { get; set; } = 1;

    /// <summary>Lets a trigger start a clip from any other: by default the clip of the same name.</summary>
    public Animator OnTrigger(string trigger, string? clip = null)
    {
        triggers[trigger] = Named(clip ?? trigger);
        return this;
    }

    /// <summary>Leaves one clip for another as soon as a condition holds. The first that matches wins.</summary>
    public Animator When(string from, Func<Animator, bool> condition, string to)
    {
        transitions.Add((from, condition, Named(to)));
        return this;
    }

    /// <summary>Takes effect in the next frame that the animator runs; of several, the last counts.</summary>
    public void SetTrigger(string trigger) => triggered = triggers[trigger];

    public void SetBool(string name, bool value) => _ = value ? bools.Add(name) : bools.Remove(name);

    public bool GetBool(string name) => bools.Contains(name);

    /// <summary>Forgets every parameter and shows the first pose of the first clip.</summary>
    public void Rebind()
    {
        bools.Clear();
        triggered = null;
        Enter(clips[0]);
        Current.Pose(0);
    }

    protected override void OnAnimate()
    {
        if ((triggered ?? DueTransition()) is { } next)
            Enter(next);
        triggered = null;

        double before = fresh ? -1 : time;
        if (before >= Current.Length)
            return;

        var clip = Current;
        fresh = false;
        time += Time.Delta * Speed;
        bool ended = time >= clip.Length - Time.Epsilon;
        if (ended)
            time = clip.Loop ? Math.Max(time - clip.Length, 0) : clip.Length;

        clip.Pose((float)time);
        double until = ended ? clip.Length : time;
        if (ended && clip.Loop)
            fresh = true;
        else if (ended && clip.Next is not null)
            Enter(Named(clip.Next));

        foreach (var (at, action) in clip.Events)
        {
            if (at > before && at <= until)
                action();
        }
    }

    private Clip? DueTransition()
    {
        foreach (var (from, condition, to) in transitions)
        {
            if (from == Current.Name && condition(this))
                return to;
        }

        return null;
    }

    private void Enter(Clip clip) => (Current, time, fresh) = (clip, 0, true);

    private Clip Named(string name) => clips.Single(clip => clip.Name == name);
}
