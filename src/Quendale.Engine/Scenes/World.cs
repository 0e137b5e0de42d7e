/*
 * Loads scenes by running their registered builders, and drives the frame hooks of the components
 * in them. Components enter through Enlist; Update and Animate each start the waiting ones before
 * they run their hook on the listed ones, and Animate then drops those that have stopped. Views
 * orders the active roots for drawing, by camera depth and then root order.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quendale.Engine.Scenes;

/// <summary>The loaded scenes, and the components that run in them.</summary>
internal sealed class World
{
    private static readonly ConcurrentDictionary<Type, bool> RunsEveryFrame = new();

    private readonly Queue<Component> starting = new();
    private readonly List<Component> running = [];
    private readonly List<RootView> views = [];

    public World()
    {
        Persistent.Activate();
        Scenes = [Persistent];
    }

    public Action<Scene>? SceneLoaded { get; set; }

    public Dictionary<string, Action<Scene>> Definitions { get; } = [];

    public Scene Persistent { get; } = new("Persistent");

    public List<Scene> Scenes { get; }

    public List<Camera> Cameras { get; } = [];

    public List<TriggerArea> Triggers { get; } = [];

    /// <summary>Draws the layers that no other camera does, on top.</summary>
    public Camera ScreenCamera => field ??= new Camera { Depth = int.MaxValue };

    public void Load(string name)
    {
        if (!Definitions.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene is named \"{name}\".");

        var scene = new Scene(name);
        // The scene is listed before its builder runs and activated last, so the builder and
        // SceneLoaded come before its activation.
        Scenes.Add(scene);
        build(scene);
        SceneLoaded?.Invoke(scene);
        scene.Activate();
    }

    public void UnloadWhere(Func<Scene, bool> match)
    {
        // Persistent, the first scene, is skipped whatever the match says. ToList takes a copy,
        // since the loop removes from Scenes.
        foreach (var scene in Scenes.Skip(1).Where(match).ToList())
        {
            scene.Unload();
            Scenes.Remove(scene);
        }
    }

    /// <summary>Ends every node without running a hook, as the end of the process would.</summary>
    public void Abandon()
    {
        foreach (var root in Scenes.SelectMany(scene => scene.Roots))
            root.MarkDestroyed(runHooks: false);
    }

    public void Enlist(Component component, bool needsStart)
    {
        if (needsStart)
            starting.Enqueue(component);

        // IsListed keeps a component enlisted again from running twice a frame; types that
        // override no frame hook stay out of the list.
        if (!component.IsListed && RunsEveryFrame.GetOrAdd(component.GetType(), HasFrameHook))
        {
            component.IsListed = true;
            running.Add(component);
        }
    }

    public void Update() => RunFrameHook(static component => component.Update());

    public void Animate()
    {
        RunFrameHook(static component => component.Animate());
        // The predicate also writes IsListed, so that Enlist can take a dropped component back.
        // Removal waits until the hooks are done, as RunFrameHook walks the list by index.
        running.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }

    public Camera CameraFor(Layers layer)
    {
        foreach (var camera in Cameras)
        {
            if ((camera.CullingMask & layer) != 0)
                return camera;
        }

        return ScreenCamera;
    }

    /// <summary>The active roots from back to front. The list is reused by the next call.</summary>
    public List<RootView> Views()
    {
        views.Clear();
        foreach (var scene in Scenes)
        {
            foreach (var root in scene.Roots)
            {
                if (!root.IsActive)
                    continue;

                var view = new RootView(root, CameraFor(root.Layer));
                int index = views.Count;
                // Only a strictly higher rank is passed, so equal ranks keep scene order: after
                // (0, 1) and (0, 3), another (0, 1) goes to index 1.
                while (index > 0 && views[index - 1].Rank.CompareTo(view.Rank) > 0)
                    index--;
                views.Insert(index, view);
            }
        }

        return views;
    }

    /// <summary>
    /// A hook that a type does not override is still declared by Component.
    /// </summary>
    private static bool HasFrameHook(Type type) => new[] { "OnUpdate", "OnAnimate" }.Any(hook =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component));

    private void RunFrameHook(Action<Component> hook)
    {
        while (starting.TryDequeue(out var next))
            next.StartOnce();

        // The count is fixed beforehand, so a component that a hook enlists waits for the next
        // pass.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var component = running[i];
            component.StartOnce();
            if (component.IsRunning)
                hook(component);
        }
    }
}

internal readonly record struct RootView(Node Root, Camera Camera)
{
    public (int, int) Rank => (Camera.Depth, Root.Order);
}
