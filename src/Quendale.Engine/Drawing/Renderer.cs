using System.Runtime.InteropServices;
using Quendale.Engine.UI;
using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>
/// Draws the world, camera by camera, each tree from its root outwards. It first lists what there is to draw and notes what
/// that covers, so that nothing is painted only to be painted over. A list that matches the last one painted, step for
/// step and look for look, would paint the same picture, so it may be left unpainted.
/// </summary>
internal sealed partial class Renderer : IDisposable
{
    private const float Invisible = 0.002f;

    /// <summary>So many changes are hardly all hidden, and not worth looking for.</summary>
    private const int MostHiddenChanges = 64;

    private readonly Painter painter = new();
    private readonly List<RenderPass> passes = [];
    private readonly List<Step> steps = [];
    private readonly List<int> looks = [];
    private readonly List<Step> shownSteps = [];
    private readonly List<int> shownLooks = [];

    /// <summary>For each step of the last picture, the real pixels that it may have touched, or null where it cannot tell.</summary>
    private readonly List<SKRect?> shownPixels = [];
    private readonly List<int> changed = [];

    /// <summary>A finer grid, of what is covered by all but the steps that have changed since the last picture.</summary>
    private readonly Occlusion stillCovers = new(leastSide: 4, mostColumns: int.MaxValue);
    private readonly List<int> coveredAround = [];
    private SKRect coveredViewport;
    private View view;
    private long frames;
    private SKRect shownViewport;

    /// <summary>Whether the last picture lacked art, or showed some that was still being improved.</summary>
    private bool shownIsProvisional = true;

    /// <summary>Whether the last picture showed a cached group moved from its picture, which is to be painted crisp at rest.</summary>
    private bool shownMoved;
    private bool showsMoved;

    private enum Act { Paint, BeginMask, EndMask, BeginFlat, EndFlat, Passes, BeginCache, EndCache }

    public List<RenderFeature> Features { get; } = [];

    /// <summary>
    /// Whether pictures are kept of what stands still and a frame that would look the same is left unpainted. Without,
    /// every frame is painted afresh from its steps, as the pictures are held against; QUENDALE_CACHES=off starts so.
    /// </summary>
    public bool Caches { get; set; } = CachesAtStart;

    private static readonly bool CachesAtStart = Environment.GetEnvironmentVariable("QUENDALE_CACHES") != "off";

    public IReadOnlyList<string> LateArt => painter.LateArt;

    /// <param name="onlyIfChanged">Leaves the canvas alone when the picture would be the last one painted.</param>
    /// <returns>The number of draw calls, or −1 when nothing was painted.</returns>
    public int Draw(World world, SKCanvas canvas, SKRect viewport, bool waitForArt, bool onlyIfChanged = false)
    {
        int saved = canvas.Save();
        canvas.ClipRect(viewport);
        painter.BeginFrame(canvas, waitForArt);
        steps.Clear();
        looks.Clear();
        ends.Clear();

        var screenToDevice = new Matrix3x2(
            viewport.Width / Screen.Width, 0, 0, -viewport.Height / Screen.Height, viewport.Left, viewport.Bottom);
        var views = world.Views();
        bool hasPasses = false;
        for (int i = 0; i < views.Count; i++)
        {
            var (root, camera) = views[i];
            var (worldToDevice, unit) = (camera.WorldToScreen * screenToDevice, Canvas.UnitOf(root));
            view = new View(worldToDevice, unit, RestScale: worldToDevice.M11 * (unit == 1 ? root.Scale.X : unit));
            RasterCache.LastRestScale = view.RestScale;
            List(root, new Place(default, worldToDevice, 1, viewport, MayCover: true));

            if (i + 1 == views.Count || views[i + 1].Camera != camera)
                hasPasses |= AddPasses(camera, canvas);
        }

        if (onlyIfChanged && Caches && !hasPasses && !shownMoved && IsShown(viewport))
        {
            canvas.RestoreToCount(saved);
            if (painter.Context is { } idle)
                RasterCache.UploadSome(idle);
            return -1;
        }

        // The first frame brings the window up; the second is still part of the wait for the first scene's art.
        if (++frames == 2 && painter.Context is { } context)
            Rehearsal.Run(painter, context);
        canvas.Clear(new SKColor(0x2c, 0x1f, 0x3a));
        CountStillFrames(viewport);
        Remember(viewport);

        // What covered the steps that changed before may have changed since.
        coveredAround.Clear();
        RasterCache.IsPainting = true;
        DrawSteps(viewport);
        RasterCache.IsPainting = false;
        (shownMoved, showsMoved) = (showsMoved, false);
        canvas.RestoreToCount(saved);
        RasterCache.EndFrame(painter.Context);
        ForgetRuns(all: false);
        if (RasterCache.Frame % LayerSweepInterval == 0)
            ForgetLayers(all: false);
        shownIsProvisional = painter.IsProvisional;
        return painter.DrawCalls;
    }

    public void Dispose()
    {
        painter.Release();
        ForgetLayers(all: true);
        ForgetRuns(all: true);
    }

    private void List(Node node, in Place parent)
    {
        if (!node.IsActive || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        Group? group = null;
        Mask? mask = null;
        foreach (var component in node.Components)
        {
            if (component is Canvas { Enabled: false })
                return;
            if (component.Enabled)
                (group, mask) = (component as Group ?? group, component as Mask ?? mask);
        }

        float alpha = parent.Alpha * (group?.Alpha ?? 1);
        if (alpha < Invisible)
            return;

        var matrix = node.MatrixIn(parent.Rect) * parent.Matrix;
        var place = parent with { Rect = node.RectIn(parent.Rect), Matrix = matrix, Alpha = alpha };
        bool flattens = group is { Flattens: true } && alpha < 1;
        if (flattens)
        {
            Add(new Step(Act.BeginFlat, group!, place, view), look: 0);
            place = place with { Alpha = 1, MayCover = false };
        }

        int cacheBegin = -1;
        if (group is { Caches: true } && !flattens)
        {
            cacheBegin = steps.Count;
            Add(new Step(Act.BeginCache, group, place, view), look: 0);
        }

        if (mask is not null)
        {
            Add(new Step(Act.BeginMask, mask, place, view), mask.Look());
            var (bounds, isExact) = mask.OnScreen(view.WorldToDevice);
            place = place with { Clip = SKRect.Intersect(place.Clip, bounds), MayCover = place.MayCover && isExact };
        }

        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true } graphic && graphic.Alpha * place.Alpha >= Invisible)
                List(new Step(Act.Paint, graphic, place, view));
        }

        foreach (var child in node.ChildList)
            List(child, place);

        if (mask is not null)
            Add(new Step(Act.EndMask, mask, place, view), mask.Look());
        if (cacheBegin >= 0)
        {
            ends[cacheBegin] = steps.Count;
            Add(new Step(Act.EndCache, group!, place, view), look: 0);
        }

        if (flattens)
            Add(new Step(Act.EndFlat, group!, place, view), look: 0);
    }

    private void List(in Step step)
    {
        var (graphic, bounds) = ((Graphic)step.Subject, Enter(step, steps.Count));
        if (graphic.StaysInRect && !Blit.Map(bounds, painter.Matrix).IntersectsWithInclusive(step.Place.Clip))
            return;

        Add(step, graphic.Look());
    }

    private void Add(in Step step, int look)
    {
        steps.Add(step);
        looks.Add(look);
        ends.Add(-1);
    }

    /// <summary>
    /// Whether painting the steps listed would give the last picture painted into the same viewport: each step is as it
    /// was, or what has changed lies wholly under graphics that have not.
    /// </summary>
    private bool IsShown(SKRect viewport)
    {
        if (!IsComparable(viewport))
            return false;

        changed.Clear();
        for (int i = 0; i < steps.Count; i++)
        {
            if (!IsAsShown(i))
                changed.Add(i);
        }

        if (changed.Count == 0)
            return true;
        if (changed.Count > MostHiddenChanges)
            return false;

        // What stays put covers the same as it did, as long as the same steps move.
        var painting = painter.Occlusion;
        painter.Occlusion = stillCovers;
        if (!CollectionsMarshal.AsSpan(changed).SequenceEqual(CollectionsMarshal.AsSpan(coveredAround))
            || viewport != coveredViewport)
        {
            coveredAround.Clear();
            coveredAround.AddRange(changed);
            coveredViewport = viewport;
            stillCovers.Reset(viewport);
            NoteCovers(0, steps.Count, changed);
        }

        bool hidden = true;
        foreach (int i in changed)
            hidden = hidden && Hides(PixelsReached(i)) && WasHidden(i);
        painter.Occlusion = painting;
        if (!hidden)
            return false;

        // The picture on the screen is also that of the steps as they are now.
        foreach (int i in changed)
        {
            (shownSteps[i], shownLooks[i]) = (steps[i], looks[i]);
            shownPixels[i] = PixelsReached(i);
        }

        return true;
    }

    /// <summary>Whether the steps listed can be held step for step against those of the last picture painted.</summary>
    private bool IsComparable(SKRect viewport) =>
        !shownIsProvisional && viewport == shownViewport && steps.Count == shownSteps.Count;

    /// <summary>Whether a step, of a list that is comparable, is as it was in the last picture painted.</summary>
    private bool IsAsShown(int order) => looks[order] == shownLooks[order] && steps[order].Equals(shownSteps[order]);

    /// <summary>Whether what a step of the last picture painted lies wholly under what stays, judged from what it was then.</summary>
    private bool WasHidden(int order)
    {
        Enter(shownSteps[order], order);
        return Hides(shownPixels[order]);
    }

    /// <summary>Whether pixels of the step last entered lie wholly under what stays; a step that cannot say is never hidden.</summary>
    private bool Hides(SKRect? pixels) =>
        pixels is { } known && (known.Width <= 0 || known.Height <= 0 || painter.Occlusion.Hides(known));

    private void Remember(SKRect viewport)
    {
        shownViewport = viewport;
        shownSteps.Clear();
        shownSteps.AddRange(steps);
        shownLooks.Clear();
        shownLooks.AddRange(looks);
        shownPixels.Clear();
        for (int i = 0; i < steps.Count; i++)
            shownPixels.Add(PixelsReached(i));
    }

    /// <summary>The real pixels that a step may touch, from its graphic as it is now: exactly where the graphic can tell.</summary>
    private SKRect? PixelsReached(int order)
    {
        ref readonly var step = ref CollectionsMarshal.AsSpan(steps)[order];
        if (step.Act != Act.Paint || !((Graphic)step.Subject).StaysInRect)
            return null;

        var (graphic, bounds) = ((Graphic)step.Subject, Enter(step, order));
        return graphic.PixelsPainted(painter, bounds) is { } pixels ? pixels : Blit.Map(graphic.Reach(bounds), painter.Matrix);
    }

    /// <summary>Notes what the graphics from one step up to the next pass are going to hide.</summary>
    /// <param name="except">Steps to leave out, in order.</param>
    private void NoteCovers(int from, int to, List<int>? except = null)
    {
        int skip = 0;
        for (int i = from; i < to; i++)
        {
            ref readonly var step = ref CollectionsMarshal.AsSpan(steps)[i];
            if (except is not null && skip < except.Count && except[skip] == i)
            {
                skip++;
                continue;
            }

            if (step is not { Act: Act.Paint, Place: { MayCover: true, Alpha: >= 1 } })
                continue;

            var (graphic, bounds) = ((Graphic)step.Subject, Enter(step, i));
            if ((graphic.Color * graphic.Tint).A >= 1)
                graphic.Cover(painter, bounds);
        }
    }

    /// <returns>The node's rectangle as its graphics see it.</returns>
    private SKRect Enter(in Step step, int order)
    {
        var (rect, unit) = (step.Place.Rect, step.View.Unit);
        painter.BeginGraphic(Matrix3x2.CreateScale(unit, -unit) * step.Place.Matrix, step.Place.Alpha, step.View.RestScale);
        (painter.Occlusion.Order, painter.Occlusion.Clip) = (order, step.Place.Clip);
        return new SKRect(rect.Min.X / unit, -rect.Max.Y / unit, rect.Max.X / unit, -rect.Min.Y / unit);
    }

    private void DrawSteps(SKRect viewport)
    {
        var canvas = painter.Canvas;
        int from = 0;
        for (int i = 0; i <= steps.Count; i++)
        {
            if (i < steps.Count && steps[i].Act != Act.Passes)
                continue;

            // A pass reads the whole picture so far, whatever is going to cover it.
            painter.Occlusion.Reset(viewport);
            NoteCovers(from, i);
            FindRuns(from, i);
            for (int order = from; order < i; order++)
            {
                if (Caches && runEnds[order] > order)
                {
                    PaintRun(order, runEnds[order], canvas, viewport);
                    order = runEnds[order] - 1;
                }
                else if (Caches && steps[order].Act == Act.BeginCache)
                    order = PaintLayer(order, canvas, viewport);
                else
                    Paint(CollectionsMarshal.AsSpan(steps)[order], order, canvas);
            }
            if (i < steps.Count)
                RunPasses((Camera)steps[i].Subject, canvas);
            from = i + 1;
        }

        steps.Clear();
        looks.Clear();
    }

    private void Paint(in Step step, int order, SKCanvas canvas)
    {
        var bounds = Enter(step, order);
        painter.Transform(Matrix3x2.Identity);
        switch (step.Act)
        {
            case Act.Paint:
                ((Graphic)step.Subject).Paint(painter, bounds);
                break;
            case Act.BeginMask:
                ((Mask)step.Subject).Begin(canvas, step.View.WorldToDevice * painter.Offset);
                break;
            case Act.EndMask:
                ((Mask)step.Subject).End(canvas, step.View.WorldToDevice * painter.Offset, step.View.Unit);
                break;
            case Act.BeginFlat:
                canvas.SaveLayer(bounds, painter.Brush(Color.White));
                break;
            case Act.EndFlat:
                canvas.Restore();
                break;
            default:
                break;
        }
    }

    /// <summary>Marks where the camera's passes are to run, if its features have any for this frame.</summary>
    private bool AddPasses(Camera camera, SKCanvas canvas)
    {
        passes.Clear();
        foreach (var feature in Features)
            feature.AddRenderPasses(camera, canvas.Surface, passes);
        if (passes.Count == 0)
            return false;

        Add(new Step(Act.Passes, camera, default, view), look: 0);
        return true;
    }

    private void RunPasses(Camera camera, SKCanvas canvas)
    {
        passes.Clear();
        foreach (var feature in Features)
            feature.AddRenderPasses(camera, canvas.Surface, passes);
        passes.Sort(static (a, b) => a.RenderPassEvent - b.RenderPassEvent);
        foreach (var pass in passes)
        {
            pass.Configure(new SKSizeI(canvas.DeviceClipBounds.Right, canvas.DeviceClipBounds.Bottom));
            pass.Execute();
            pass.FrameCleanup();
        }
    }

    private readonly record struct View(Matrix3x2 WorldToDevice, float Unit, float RestScale);

    /// <param name="Clip">In real pixels, the bounds of the masks above the node.</param>
    /// <param name="MayCover">Whether all that is opaque inside those bounds reaches the screen as it is.</param>
    private readonly record struct Place(Rect Rect, Matrix3x2 Matrix, float Alpha, SKRect Clip, bool MayCover);

    private readonly record struct Step(Act Act, Component Subject, Place Place, View View);
}
