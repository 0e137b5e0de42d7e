using Quendale.Engine.Hosting;

namespace Quendale.Engine.Scenes;

/// <summary>Loads scenes by name and finds what is in them. Scenes come and go only at the start of a frame.</summary>
public static class SceneManager
{
    /// <summary>Raised for every scene that loads, before any of its objects start.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => World.SceneLoaded += value;
        remove => World.SceneLoaded -= value;
    }

    /// <summary>The scene loaded last.</summary>
    public static Scene Active => World.Scenes[^1];

    private static World World => GameLoop.Current.World;

    public static void Register(string name, Action<Scene> build) => World.Definitions[name] = build;

    /// <summary>Replaces every loaded scene. Nodes kept with <see cref="KeepAcrossLoads"/> stay.</summary>
    public static void Load(string name) => Background.FrameThread(() =>
    {
        World.UnloadWhere(_ => true);
        World.Load(name);
    });

    /// <summary>Adds a scene to those that are loaded, in a later frame, once its activation is allowed.</summary>
    public static SceneLoad LoadAdditive(string name) => new(World, name);

    public static void Unload(string name, Action completed) => Background.FrameThread(() =>
    {
        World.UnloadWhere(scene => scene.Name == name);
        completed();
    });

    /// <summary>Makes a node a root that no scene load removes.</summary>
    public static void KeepAcrossLoads(Node node) => World.Persistent.Add(node);

    /// <summary>Every active node, in the order of the scenes and their trees.</summary>
    public static IEnumerable<Node> ActiveNodes() =>
        World.Scenes.SelectMany(scene => scene.Roots).SelectMany(root => root.Tree()).Where(node => node.IsActive);

    /// <summary>The components of a type on active nodes.</summary>
    public static List<T> FindAll<T>() => [.. ActiveNodes().SelectMany(node => node.Components).OfType<T>()];

    public static Node? Find(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);
}

/// <summary>A scene that is waiting to be added.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which the scene waits for <see cref="AllowActivation"/>.</summary>
    public const float Ready = 0.9f;

    private readonly World world;
    private readonly string name;

    internal SceneLoad(World world, string name)
    {
        this.world = world;
        this.name = name;
        Background.FrameThread(() => Progress = Ready);
    }

    public event Action? Completed;

    public float Progress { get; private set; }

    /// <summary>Lets the scene start in the first frame in which it is ready.</summary>
    public void AllowActivation() => Background.FrameThread(() =>
    {
        if (Progress < Ready)
        {
            AllowActivation();
        }
        else if (Progress < 1)
        {
            Progress = 1;
            world.Load(name);
            if (!GameLoop.Current.WaitsForBackgroundWork)
                GameLoop.Current.Settling.Begin(follows: true);
            Completed?.Invoke();
        }
    });
}
