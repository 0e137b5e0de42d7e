using System.Runtime.CompilerServices;

namespace Quendale.Game.Foundation;

/// <summary>A manager that lives for the whole run. It comes with a scene, or is made by its first use.</summary>
public abstract class G_Singleton<T> : A_Singleton<T>
    where T : G_Singleton<T>
{
    /// <summary>Null for a manager that needs references which only its scene can give.</summary>
    private static readonly Func<T>? Create =
        typeof(T).IsDefined(typeof(RequiredMemberAttribute), inherit: false) ? null : Activator.CreateInstance<T>;

    /// <summary>
    /// The one instance, made by its first use if it can run without a scene; null where it cannot, and once the game is
    /// quitting.
    /// </summary>
    public static new T? Instance => SingleInstance<T>.Find(static found => found.Init(), Create);

    protected override void Init()
    {
        base.Init();
        if (!IsDestroyed)
            SceneManager.KeepAcrossLoads(Node);
    }
}

/// <summary>A controller of which there is one, and which ends with its scene.</summary>
public abstract class A_Singleton<T> : Component
    where T : A_Singleton<T>
{
    /// <summary>The one instance; null where its scene has not built one, and once the game is quitting.</summary>
    public static T? Instance => SingleInstance<T>.Find(static found => found.Init());

    protected override void OnCreate() => Init();

    protected virtual void Init() => SingleInstance<T>.Register((T)this);
}

/// <summary>
/// Keeps the one live component of a type, for the singleton bases and for popups that cannot derive from them. Only a
/// type that can run without its scene's references, a manager, is made when none is found.
/// </summary>
public static class SingleInstance<T>
    where T : Component
{
    private static readonly Lock _syncobj = new();
    private static T? m_Instance;

    private static bool appIsClosing => Application.IsQuitting;

    /// <summary>The registered instance, else the first in the loaded scenes, else one made by <paramref name="create"/>.</summary>
    public static T? Find(Action<T> init, Func<T>? create = null, bool logDuplicates = true)
    {
        if (appIsClosing)
            return null;

        lock (_syncobj)
        {
            if (m_Instance is { IsDestroyed: false })
                return m_Instance;

            var found = SceneManager.FindAll<T>();
            if (found.Count == 0 && create is not null)
                return m_Instance = Holder().AddComponent(create());
            if (found.Count == 0)
            {
                Log.Warning("There is no " + typeof(T).Name + " in the scene.");
                return null;
            }

            if (found.Count > 1 && logDuplicates)
                Log.Info("There is more than one " + typeof(T).Name + " in the scene.");

            init(m_Instance = found[0]);
            return m_Instance;
        }
    }

    /// <summary>Makes a component the instance or, when another already is, destroys its node.</summary>
    public static void Register(T candidate)
    {
        if (m_Instance is not { IsDestroyed: false })
            m_Instance = candidate;
        else if (m_Instance != candidate)
            candidate.Node.Destroy();
    }

    private static Node Holder()
    {
        string name = typeof(T).FullName!;
        if (SceneManager.Find(name) is not { } node)
            SceneManager.Active.Add(node = new Node(name));
        return node;
    }
}
