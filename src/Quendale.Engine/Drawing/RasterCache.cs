using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>Makes rasters in the background, and frees those that are long unseen or whose scene has gone.</summary>
internal static class RasterCache
{
    private const int SweepInterval = 60;
    private const int Lifetime = 600;
    private const int UploadedPerFrame = 400 * 400;

    /// <summary>In square canvas units, how much a scene keeps ready of what is active, and again of what is not.</summary>
    private const float HoldingRoom = 6 * 640 * 1138;

    private static readonly HashSet<VectorSprite> Holders = [];
    private static readonly TaskFactory Workers =
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 2, 1, 3))
            .ConcurrentScheduler);

    private static float reserved;
    private static int unfinished;

    /// <summary>The number of frames drawn.</summary>
    public static long Frame { get; private set; }

    /// <summary>The number of scenes begun.</summary>
    public static int Scene { get; private set; }

    public static float LastRestScale { get; set; }

    /// <summary>Whether the renderer is painting a picture, rather than listing one or between frames.</summary>
    public static bool IsPainting { get; set; }

    public static bool IsBusy => Volatile.Read(ref unfinished) > 0;

    /// <summary>Whether the SVG library has run. Its first use takes far too long for a frame.</summary>
    public static bool IsWarm { get; private set; }

    public static Task<Raster> Make(Func<Raster> make)
    {
        Interlocked.Increment(ref unfinished);
        return Workers.StartNew(() =>
        {
            try
            {
                return make();
            }
            finally
            {
                IsWarm = true;
                Interlocked.Decrement(ref unfinished);
            }
        });
    }

    public static void Watch(VectorSprite sprite) => Holders.Add(sprite);

    public static void BeginHolding() => reserved = 0;

    public static bool TryReserve(Vector2 size)
    {
        bool fits = reserved + size.X * size.Y <= HoldingRoom;
        if (fits)
            reserved += size.X * size.Y;
        return fits;
    }

    /// <summary>Frees all but what is on the screen, before the next scene takes its own.</summary>
    public static void BeginScene()
    {
        Scene++;
        BeginHolding();
        Sweep(lifetime: 2);
    }

    public static void EndFrame(GRContext? context)
    {
        if (++Frame % SweepInterval == 0)
            Sweep(Lifetime);
        if (context is not null)
            UploadSome(context);
    }

    /// <summary>Makes textures of what is waiting to be seen, a little a frame, sparing the frame that first shows it.</summary>
    public static void UploadSome(GRContext context)
    {
        int pixels = 0;
        foreach (var sprite in Holders)
        {
            if ((pixels += sprite.Upload(context)) > UploadedPerFrame)
                return;
        }
    }

    private static void Sweep(int lifetime)
    {
        foreach (var sprite in Holders)
        {
            if (!sprite.DropUnused(Frame - lifetime))
                Holders.Remove(sprite);
        }
    }
}
