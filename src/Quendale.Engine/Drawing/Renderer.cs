using Quendale.Engine.UI;
using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>Draws the world, camera by camera, each tree from its root outwards.</summary>
internal sealed class Renderer : IDisposable
{
    private const float Invisible = 0.002f;

    private readonly Painter painter = new();
    private readonly List<RenderPass> passes = [];
    private Matrix3x2 worldToDevice;
    private float unit;

    public List<RenderFeature> Features { get; } = [];

    public IReadOnlyList<string> LateArt => painter.LateArt;

    /// <returns>The number of draw calls.</returns>
    public int Draw(World world, SKCanvas canvas, SKRect viewport, bool waitForArt)
    {
        int saved = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Clear(new SKColor(0x2c, 0x1f, 0x3a));
        painter.BeginFrame(canvas, waitForArt);

        var screenToDevice = new Matrix3x2(viewport.Width / Screen.Width, 0, 0, -viewport.Height / Screen.Height, viewport.Left, viewport.Bottom);
        var views = world.Views();
        for (int i = 0; i < views.Count; i++)
        {
            var (root, camera) = views[i];
            worldToDevice = camera.WorldToScreen * screenToDevice;
            unit = Canvas.UnitOf(root);
            painter.RestScale = worldToDevice.M11 * (unit == 1 ? root.Scale.X : unit);
            Draw(root, default, worldToDevice, 1);

            if (i + 1 == views.Count || views[i + 1].Camera != camera)
                RunPasses(camera, canvas);
        }

        canvas.RestoreToCount(saved);
        RasterCache.EndFrame();
        return painter.DrawCalls;
    }

    public void Dispose() => painter.Release();

    private void Draw(Node node, Rect parentRect, Matrix3x2 parentMatrix, float alpha)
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

        alpha *= group?.Alpha ?? 1;
        if (alpha < Invisible)
            return;

        var rect = node.RectIn(parentRect);
        var matrix = node.MatrixIn(parentRect) * parentMatrix;
        var canvas = painter.Canvas;
        bool flattens = group is { Flattens: true } && alpha < 1;
        if (flattens)
        {
            painter.BeginGraphic(matrix, alpha);
            canvas.SaveLayer(new SKRect(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y), painter.Brush(Color.White));
            alpha = 1;
        }

        mask?.Begin(canvas, worldToDevice);
        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true } graphic && graphic.Alpha * alpha >= Invisible)
                Paint(graphic, rect, matrix, alpha);
        }

        foreach (var child in node.ChildList)
            Draw(child, rect, matrix, alpha);

        mask?.End(canvas, worldToDevice, unit);
        if (flattens)
            canvas.Restore();
    }

    private void Paint(Graphic graphic, Rect rect, Matrix3x2 matrix, float alpha)
    {
        painter.BeginGraphic(Matrix3x2.CreateScale(unit, -unit) * matrix, alpha);
        var bounds = new SKRect(rect.Min.X / unit, -rect.Max.Y / unit, rect.Max.X / unit, -rect.Min.Y / unit);
        if (!graphic.StaysInRect || !painter.Canvas.QuickReject(bounds))
            graphic.Paint(painter, bounds);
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
}
