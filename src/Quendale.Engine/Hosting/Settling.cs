namespace Quendale.Engine.Hosting;

/// <summary>
/// Holds the clock after a scene has loaded, until its art is ready. Frames go on, so the scene arranges itself, but whatever
/// covers it stays in place and its opening is not played unseen. The art of its closed popups follows in the background.
/// </summary>
internal sealed class Settling(World world)
{
    /// <summary>Scenes take some frames to decide what they show.</summary>
    private const int ArrangingFrames = 5;
    private const float LongestSeconds = 2;

    /// <summary>In bytes, how much the managed heap may grow while art is being made before it is collected.</summary>
    private const long Leavings = 12 << 20;

    private int frames;
    private long collected;
    private float seconds;
    private bool isReady;

    public bool HoldsClock { get; private set; }

    /// <param name="follows">Whether a scene went before, whose leavings are still in memory.</param>
    public void Begin(bool follows = false)
    {
        (HoldsClock, isReady, frames, seconds) = (true, false, 0, 0);
        RasterCache.BeginScene();

        // What the scene before left is gone now, and would otherwise lie under all that this one makes.
        if (follows)
            Collect();
        else
            collected = long.MaxValue;
    }

    public void Advance(float elapsedSeconds)
    {
        seconds += elapsedSeconds;
        if (isReady)
        {
            HoldsClock = false;
        }
        else if (++frames == ArrangingFrames)
        {
            Prepare(active: true);
        }
        else if (frames > ArrangingFrames && (!RasterCache.IsBusy || seconds > LongestSeconds))
        {
            // Nobody sees this pause, and it spares the scene a longer one.
            Collect();
            Prepare(active: false);
            isReady = true;
        }
        else if (GC.GetTotalMemory(forceFullCollection: false) - collected > Leavings)
        {
            // Making art leaves much behind, and its heap would only grow on top of the scene's own.
            Collect();
        }
    }

    private void Collect()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        collected = GC.GetTotalMemory(forceFullCollection: false);
    }

    private void Prepare(bool active)
    {
        RasterCache.BeginHolding();
        var nodes = world.Scenes.SelectMany(scene => scene.Roots).SelectMany(root => root.Tree())
            .Where(node => node.IsActive == active);
        foreach (var graphic in nodes.SelectMany(node => node.Components).OfType<Graphic>())
            graphic.Prepare();
    }
}
