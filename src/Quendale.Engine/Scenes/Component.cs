using Quendale.Engine.Hosting;

namespace Quendale.Engine.Scenes;

/// <summary>A look or a behaviour on a node. One that is not attached to a node gets its own when first asked for it.</summary>
public abstract class Component : ISceneObject
{
    private Node? node;
    private bool created;
    private bool started;

    public Node Node => node ?? new Node(GetType().Name).AddComponent(this).node!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    /// <summary>Whether it is enabled and its node is active.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => node is { IsDestroyed: true };

    /// <summary>Whose tweens <c>KillTweens</c> means: the node's, unless the component has values of its own to tween.</summary>
    internal virtual ISceneObject TweenTarget => Node;

    /// <summary>Routines started under an earlier number have ended.</summary>
    internal int RoutineGeneration { get; private set; }

    internal bool IsListed { get; set; }

    /// <summary>Runs a routine up to its first wait now, and on from there each frame until the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => GameLoop.Current.Routines.Start(this, steps);

    /// <summary>Calls an action after some seconds, unless the node is deactivated first.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{GetType().Name} is already on a node.");

    internal void Sync()
    {
        if (node is null)
            return;

        if (!node.IsActive)
        {
            RoutineGeneration++;
        }
        else if (!created)
        {
            created = true;
            OnCreate();
        }

        if (IsRunning == (node.IsActive && Enabled))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            GameLoop.Current.World.Enlist(this, needsStart: !started);
            OnEnable();
        }
        else
        {
            OnDisable();
        }
    }

    internal void StartOnce()
    {
        if (started || !IsRunning)
            return;

        started = true;
        OnStart();
    }

    internal void Update() => OnUpdate();

    internal void Animate() => OnAnimate();

    internal void NotifyDestroyed()
    {
        if (created)
            OnDestroy();
    }

    /// <summary>The window was minimised or restored.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>Runs once, as soon as the node is first active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update, when everything activated with it has been created.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs every frame, in the order in which components were enabled.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Runs every frame after routines and tweens, just before drawing.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }
}
