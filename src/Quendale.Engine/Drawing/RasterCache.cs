namespace Quendale.Engine.Drawing;

/// <summary>Makes rasters in the background, and frees those that have not been drawn for a while.</summary>
internal static class RasterCache
{
    private const int SweepInterval = 60;
    private const int Lifetime = 600;

    private static readonly HashSet<VectorSprite> Holders = [];

    /// <summary>Made ahead: a lambda in the sweep would be allocated by whichever frame sweeps first.</summary>
    private static readonly Predicate<VectorSprite> IsSweptClean = sprite => !sprite.DropUnused(Frame - Lifetime);

    public static TaskFactory Workers { get; } =
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 2, 1, 3))
            .ConcurrentScheduler);

    /// <summary>The number of frames drawn.</summary>
    public static long Frame { get; private set; }

    public static float LastRestScale { get; set; }

    public static void Watch(VectorSprite sprite) => Holders.Add(sprite);

    public static void EndFrame()
    {
        if (++Frame % SweepInterval == 0)
            Holders.RemoveWhere(IsSweptClean);
    }
}
