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

    private int frames;
    private float seconds;
    private bool isReady;

    public bool HoldsClock { get; private set; }

    public void Begin()
    {
        (HoldsClock, isReady, frames, seconds) = (true, false, 0, 0);
        RasterCache.BeginScene();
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
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
            Prepare(active: false);
            isReady = true;
        }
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
