using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>
/// The pictures kept of runs of steps that have stood still for a while, found without being asked for. What stands still
/// before, between and after the few graphics that move is shown from a picture each, so that a screen where one thing
/// moves costs little more than that thing. A group that caches is taken whole or not at all, since it keeps its own.
/// </summary>
internal sealed partial class Renderer
{
    /// <summary>How many frames a step must have stayed as it was before it joins a run.</summary>
    private const int StillFrames = 3;

    /// <summary>How many frames longer a step that has broken a run must stay as it is before it joins one again.</summary>
    private const int Patience = 60;

    /// <summary>Fewer graphics than this are cheaper drawn as they are than copied out of a picture.</summary>
    private const int LeastRun = 3;

    private readonly Dictionary<Component, Layer> runs = [];
    private readonly List<int> stillFor = [];
    private readonly List<int> runEnds = [];
    private readonly HashSet<Component> runsUsed = [];
    private readonly List<Component> runsGone = [];
    private int runsPainted;

    /// <summary>Pictures of runs that have ended, kept to paint the next ones in.</summary>
    private readonly Stack<Layer> spareRuns = [];

    /// <summary>How many ended pictures are kept, so that runs that come and go make nothing new.</summary>
    private const int MostSpareRuns = 4;

    /// <summary>Counts, for each step, the frames for which it has been painted as it is now.</summary>
    private void CountStillFrames(SKRect viewport)
    {
        bool comparable = IsComparable(viewport);
        for (int i = stillFor.Count; i < steps.Count; i++)
            stillFor.Add(0);
        for (int i = 0; i < steps.Count; i++)
        {
            bool still = comparable && IsAsShown(i);
            stillFor[i] = still ? Math.Min(stillFor[i] + 1, StillFrames)
                : !comparable ? 0
                : stillFor[i] >= StillFrames ? -Patience
                : Math.Min(stillFor[i], 0);
        }
    }

    /// <summary>Notes, for each step in a stretch between passes, where a still run that begins there ends.</summary>
    private void FindRuns(int from, int to)
    {
        for (int i = runEnds.Count; i < steps.Count; i++)
            runEnds.Add(-1);
        for (int order = from; order < to;)
        {
            int end = RunFrom(order, to);
            runEnds[order] = end;
            order = end > order ? end : steps[order].Act == Act.BeginCache ? ends[order] + 1 : order + 1;
        }
    }

    /// <returns>The end of the longest balanced run of still steps from here, or −1.</returns>
    private int RunFrom(int begin, int to)
    {
        int depth = 0, paints = 0, end = -1;
        for (int i = begin; i < to && stillFor[i] >= StillFrames; i++)
        {
            var act = steps[i].Act;
            depth += act is Act.BeginMask or Act.BeginFlat or Act.BeginCache ? 1
                : act is Act.EndMask or Act.EndFlat or Act.EndCache ? -1
                : 0;
            if (depth < 0)
                break;
            if (act == Act.Paint)
                paints++;

            if (depth == 0 && paints >= LeastRun)
                end = i + 1;
        }

        return end;
    }

    /// <summary>Shows a run from its picture, painting that first if the run has changed since.</summary>
    private void PaintRun(int begin, int end, SKCanvas canvas, SKRect viewport)
    {
        var key = steps[begin].Subject;
        runsUsed.Add(key);
        if (!runs.TryGetValue(key, out var layer))
            runs[key] = layer = spareRuns.TryPop(out var spare) ? spare : new Layer { MayBeLarger = true };

        var shown = Range(begin, end);
        var seen = Looks(begin, end);
        if (!layer.Shows(shown, seen, viewport))
        {
            var bounds = Bounds(begin, end, viewport);
            if (bounds.Width <= 0 || bounds.Height <= 0)
                return;

            // Each picture painted costs a copy more than painting the steps, so a frame paints one at most.
            if (runsPainted++ > 0)
            {
                PaintRange(begin, end, canvas, viewport);
                return;
            }

            layer.List(default, shown, seen);
            PaintInto(layer, begin, end, bounds, viewport);
        }
        else if (frames - layer.ArtKeptAt >= ArtKeepingInterval)
        {
            layer.ArtKeptAt = frames;
            foreach (ref readonly var step in shown)
                (step.Subject as Graphic)?.KeepArt();
        }

        DrawLayer(layer, end - 1, canvas, viewport, Matrix3x2.Identity);
    }

    /// <summary>Lets go of the pictures of runs that this frame did not show.</summary>
    private void ForgetRuns(bool all)
    {
        runsGone.Clear();
        foreach (var (key, layer) in runs)
        {
            if (all || !runsUsed.Contains(key))
                runsGone.Add(key);
        }

        foreach (var key in runsGone)
        {
            var layer = runs[key];
            runs.Remove(key);
            if (all || spareRuns.Count == MostSpareRuns)
                layer.Dispose();
            else
                spareRuns.Push(layer.Forget());
        }

        while (all && spareRuns.TryPop(out var spare))
            spare.Dispose();
        runsUsed.Clear();
        runsPainted = 0;
    }
}
