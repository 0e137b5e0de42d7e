using System.Buffers;
using Quendale.Engine.Hosting;

namespace Quendale.Engine.Scenes;

/// <summary>A node or one of its components. Layout and tween methods take either.</summary>
public interface ISceneObject
{
    Node Node { get; }

    bool IsDestroyed { get; }
}

/// <summary>An object of a scene: a rectangle in a tree, carrying components. Children are drawn over it, in order.</summary>
public sealed class Node(string name = "") : Transform, ISceneObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Node? parent;

    public string Name { get; set; } = name;

    public string? Tag { get; set; }

    /// <summary>Which camera draws this tree. Only a root's layer counts.</summary>
    public Layers Layer { get; set; } = Layers.Default;

    /// <summary>Among the roots that one camera draws, a higher order is drawn later.</summary>
    public int Order { get; set; }

    public override Node? Parent => parent;

    public IReadOnlyList<Node> Children => children;

    public Node Root => parent?.Root ?? this;

    /// <summary>This node's own switch, whatever its ancestors' say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether it is in a loaded scene and switched on, as are all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    Node ISceneObject.Node => this;

    internal Scene? Scene { get; set; }

    internal List<Node> ChildList => children;

    internal List<Component> Components => components;

    /// <summary>Makes a node this one's last child. It keeps its local values.</summary>
    public T Add<T>(T child)
        where T : ISceneObject => Insert(int.MaxValue, child);

    public T Insert<T>(int index, T child)
        where T : ISceneObject
    {
        var node = child.Node;
        node.Detach();
        node.parent = this;
        children.Insert(Math.Min(index, children.Count), node);
        node.Refresh();
        return child;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.Sync();
        return component;
    }

    /// <summary>This node's first component of a type, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>This node and all below it, in drawing order.</summary>
    public IEnumerable<Node> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        Refresh();
    }

    /// <summary>Removes the node and all below it at once, with their routines and tweens.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        Detach();
        Refresh();
        MarkDestroyed(runHooks: true);
        GameLoop.Current.Tweens.KillOrphans();
    }

    public override string ToString() => parent is null ? Name : $"{parent}/{Name}";

    internal void Detach()
    {
        parent?.children.Remove(this);
        parent = null;
        Scene?.Remove(this);
    }

    /// <summary>Brings the subtree's active flags up to date. Hooks run afterwards, so each sees the whole change.</summary>
    internal bool Propagate()
    {
        bool active = ActiveSelf && (parent?.IsActive ?? Scene is { IsLoaded: true });
        if (active == IsActive)
            return false;

        IsActive = active;
        foreach (var child in children)
            child.Propagate();
        return true;
    }

    internal void RunHooks()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Sync();

        // A hook may add or remove children.
        int count = children.Count;
        var snapshot = ArrayPool<Node>.Shared.Rent(count);
        children.CopyTo(snapshot);
        for (int i = 0; i < count; i++)
            snapshot[i].RunHooks();
        ArrayPool<Node>.Shared.Return(snapshot, clearArray: true);
    }

    internal void Refresh()
    {
        if (Propagate())
            RunHooks();
    }

    internal void MarkDestroyed(bool runHooks)
    {
        IsDestroyed = true;
        IsActive = false;
        foreach (var child in children.ToArray())
            child.MarkDestroyed(runHooks);
        for (int i = 0; runHooks && i < components.Count; i++)
            components[i].NotifyDestroyed();
    }
}
