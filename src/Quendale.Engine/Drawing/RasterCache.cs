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
    private static readonly Dictionary<object, HashSet<VectorSprite>> KeptReady = [];
    private static HashSet<VectorSprite>? keeping;

    /// <summary>Waiting to be made: what a frame has had to leave out goes before what is only being got ready.</summary>
    private static readonly List<RasterJob> Queue = [];
    private static readonly SemaphoreSlim Queued = new(0);
    private static readonly int MostWorkers = Math.Clamp(Environment.ProcessorCount / 2, 1, 3);
    private static int workers;

    private static float reserved;
    private static int unfinished;

    /// <summary>The number of frames drawn.</summary>
    public static long Frame { get; private set; }

    /// <summary>The number of scenes begun.</summary>
    public static int Scene { get; private set; }

    public static float LastRestScale { get; set; }

    /// <summary>Whether sprites that are held or prepared now are kept ready, beyond the scene's budget.</summary>
    public static bool IsKeepingReady => keeping is not null;

    /// <summary>Whether the renderer is painting a picture, rather than listing one or between frames.</summary>
    public static bool IsPainting { get; set; }

    public static bool IsBusy => Volatile.Read(ref unfinished) > 0;

    /// <summary>Whether a drawing has been made. The first takes far too long for a frame, while its code is compiled.</summary>
    public static bool IsWarm { get; private set; }

    /// <param name="isWanted">Whether a frame is waiting for it.</param>
    public static RasterJob Make(Func<Raster> make, bool isWanted)
    {
        Interlocked.Increment(ref unfinished);
        var job = new RasterJob(make) { IsWanted = isWanted };
        lock (Queue)
        {
            Queue.Add(job);
            if (workers < MostWorkers)
            {
                workers++;
                new Thread(Work) { Name = "Rasters", IsBackground = true }.Start();
            }
        }

        Queued.Release();
        return job;
    }

    /// <summary>Lets a job that a frame is now waiting for go before those that are only getting art ready.</summary>
    public static void Hurry(RasterJob job)
    {
        lock (Queue)
            job.IsWanted = true;
    }

    public static void Watch(VectorSprite sprite) => Holders.Add(sprite);

    /// <summary>Lets go of what an owner kept ready before, and keeps ready what <paramref name="prepare"/> prepares.</summary>
    public static void KeepReady(object owner, Action prepare)
    {
        if (!KeptReady.TryGetValue(owner, out var kept))
            KeptReady[owner] = kept = [];
        kept.Clear();
        keeping = kept;
        try
        {
            prepare();
        }
        finally
        {
            keeping = null;
        }
    }

    public static void AddKeptReady(VectorSprite sprite) => keeping?.Add(sprite);

    public static bool IsKeptReady(VectorSprite sprite)
    {
        foreach (var kept in KeptReady.Values)
        {
            if (kept.Contains(sprite))
                return true;
        }

        return false;
    }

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
        KeptReady.Clear();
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

    private static void Work()
    {
        while (true)
        {
            Queued.Wait();
            RasterJob job;
            lock (Queue)
            {
                int wanted = Queue.FindIndex(static job => job.IsWanted);
                job = Queue[Math.Max(wanted, 0)];
                Queue.RemoveAt(Math.Max(wanted, 0));
            }

            try
            {
                job.Start();
            }
            finally
            {
                IsWarm = true;

                // Making a raster leaves the C library's heap scattered with what the drawing library freed.
                if (Interlocked.Decrement(ref unfinished) == 0)
                    NativeHeap.Trim();
            }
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

/// <summary>A raster that is made in the background.</summary>
internal sealed class RasterJob(Func<Raster> make)
{
    private readonly TaskCompletionSource<Raster> made = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Task<Raster> Made => made.Task;

    private int started;

    /// <summary>Whether a frame is waiting for it. Changed only under the queue's lock.</summary>
    public bool IsWanted { get; set; }

    /// <summary>Makes the raster here and now, unless a worker has begun it; the worker then passes it over.</summary>
    /// <returns>Whether it is made.</returns>
    public bool Start()
    {
        if (Interlocked.Exchange(ref started, 1) != 0)
            return false;

        Run();
        return true;
    }

    private void Run()
    {
        try
        {
            made.SetResult(make());
        }
        catch (Exception e)
        {
            made.SetException(e);
        }
    }
}
