namespace Quendale.Engine.Scenes;

/// <summary>The trees of nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    internal List<Node> Roots { get; } = [];

    internal bool IsLoaded { get; private set; }

    /// <summary>Adds roots. Nothing is active, and no hook runs, until the scene's builder has returned.</summary>
    public void Add(params IEnumerable<ISceneObject> roots)
    {
        foreach (var node in roots.Select(root => root.Node))
        {
            node.Detach();
            node.Scene = this;
            Roots.Add(node);
            node.Refresh();
        }
    }

    internal void Remove(Node root)
    {
        Roots.Remove(root);
        root.Scene = null;
    }

    internal void Activate()
    {
        IsLoaded = true;
        Node[] roots = [.. Roots];
        foreach (var root in roots)
            root.Propagate();
        foreach (var root in roots)
            root.RunHooks();
    }

    internal void Unload()
    {
        while (Roots.Count > 0)
            Roots[^1].Destroy();
        IsLoaded = false;
    }
}
