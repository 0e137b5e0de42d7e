using System.Runtime.InteropServices;
using Quendale.Engine.UI;
using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>
/// Draws the world, camera by camera, each tree from its root outwards. It first lists what there is to draw and notes what
/// that covers, so that nothing is painted only to be painted over.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private const float Invisible = 0.002f;

    private readonly Painter painter = new();
    private readonly List<RenderPass> passes = [];
    private readonly List<Step> steps = [];
    private View view;
    private long frames;

    private enum Act { Paint, BeginMask, EndMask, BeginLayer, EndLayer }

    public List<RenderFeature> Features { get; } = [];

    public IReadOnlyList<string> LateArt => painter.LateArt;

    /// <returns>The number of draw calls.</returns>
    public int Draw(World world, SKCanvas canvas, SKRect viewport, bool waitForArt)
    {
        int saved = canvas.Save();
        canvas.ClipRect(viewport);
        painter.BeginFrame(canvas, waitForArt);

        // The first frame brings the window up; the second is still part of the wait for the first scene's art.
        if (++frames == 2 && painter.Context is { } context)
            Rehearsal.Run(painter, context);
        canvas.Clear(new SKColor(0x2c, 0x1f, 0x3a));
        painter.Occlusion.Reset(viewport);
        steps.Clear();

        var screenToDevice = new Matrix3x2(
            viewport.Width / Screen.Width, 0, 0, -viewport.Height / Screen.Height, viewport.Left, viewport.Bottom);
        var views = world.Views();
        for (int i = 0; i < views.Count; i++)
        {
            var (root, camera) = views[i];
            var (worldToDevice, unit) = (camera.WorldToScreen * screenToDevice, Canvas.UnitOf(root));
            view = new View(worldToDevice, unit, RestScale: worldToDevice.M11 * (unit == 1 ? root.Scale.X : unit));
            RasterCache.LastRestScale = view.RestScale;
            List(root, new Place(default, worldToDevice, 1, viewport, MayCover: true));

            if (i + 1 == views.Count || views[i + 1].Camera != camera)
                RunPasses(camera, canvas, viewport);
        }

        DrawSteps();
        canvas.RestoreToCount(saved);
        RasterCache.EndFrame(painter.Context);
        return painter.DrawCalls;
    }

    public void Dispose() => painter.Release();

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
            steps.Add(new Step(Act.BeginLayer, group!, place, view));
            place = place with { Alpha = 1, MayCover = false };
        }

        if (mask is not null)
        {
            steps.Add(new Step(Act.BeginMask, mask, place, view));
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
            steps.Add(new Step(Act.EndMask, mask, place, view));
        if (flattens)
            steps.Add(new Step(Act.EndLayer, group!, place, view));
    }

    private void List(in Step step)
    {
        var (graphic, bounds) = ((Graphic)step.Subject, Enter(step, steps.Count));
        if (graphic.StaysInRect && !Blit.Map(bounds, painter.Matrix).IntersectsWithInclusive(step.Place.Clip))
            return;

        steps.Add(step);
        if (step.Place is { MayCover: true, Alpha: >= 1 } && (graphic.Color * graphic.Tint).A >= 1)
            graphic.Cover(painter, bounds);
    }

    /// <returns>The node's rectangle as its graphics see it.</returns>
    private SKRect Enter(in Step step, int order)
    {
        var (rect, unit) = (step.Place.Rect, step.View.Unit);
        painter.BeginGraphic(Matrix3x2.CreateScale(unit, -unit) * step.Place.Matrix, step.Place.Alpha, step.View.RestScale);
        (painter.Occlusion.Order, painter.Occlusion.Clip) = (order, step.Place.Clip);
        return new SKRect(rect.Min.X / unit, -rect.Max.Y / unit, rect.Max.X / unit, -rect.Min.Y / unit);
    }

    private void DrawSteps()
    {
        var canvas = painter.Canvas;
        int order = 0;
        foreach (ref var step in CollectionsMarshal.AsSpan(steps))
        {
            var bounds = Enter(step, order++);
            painter.Transform(Matrix3x2.Identity);
            switch (step.Act)
            {
                case Act.Paint:
                    ((Graphic)step.Subject).Paint(painter, bounds);
                    break;
                case Act.BeginMask:
                    ((Mask)step.Subject).Begin(canvas, step.View.WorldToDevice);
                    break;
                case Act.EndMask:
                    ((Mask)step.Subject).End(canvas, step.View.WorldToDevice, step.View.Unit);
                    break;
                case Act.BeginLayer:
                    canvas.SaveLayer(bounds, painter.Brush(Color.White));
                    break;
                default:
                    canvas.Restore();
                    break;
            }
        }

        steps.Clear();
    }

    private void RunPasses(Camera camera, SKCanvas canvas, SKRect viewport)
    {
        passes.Clear();
        foreach (var feature in Features)
            feature.AddRenderPasses(camera, canvas.Surface, passes);
        if (passes.Count == 0)
            return;

        // A pass reads the whole picture so far, whatever is going to cover it.
        DrawSteps();
        painter.Occlusion.Reset(viewport);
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
