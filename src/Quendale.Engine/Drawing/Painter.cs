using System.Diagnostics;
using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>What a graphic draws with: a canvas set to its own space, and brushes that carry its groups' alpha.</summary>
public sealed class Painter
{
    private const int MostFilters = 512;
    private static readonly TimeSpan LoadingBudget = TimeSpan.FromMilliseconds(3);

    private readonly SKPaint paint = new() { StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<(SKColor Tint, int Flash), SKColorFilter> filters = [];
    private Matrix3x2 toDevice;
    private float alpha;
    private long started;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Real pixels to a canvas unit, on a node that is not scaled.</summary>
    public float RestScale { get; private set; }

    /// <summary>Real pixels to a canvas unit, on the node being drawn.</summary>
    public float Scale =>
        MathF.Max(new Vector2(toDevice.M11, toDevice.M12).Length(), new Vector2(toDevice.M21, toDevice.M22).Length());

    internal bool IsUpright => toDevice.M12 == 0 && toDevice.M21 == 0;

    /// <summary>From the space being drawn in to real pixels.</summary>
    internal Matrix3x2 Matrix { get; private set; }

    /// <summary>Null when drawing without OpenGL.</summary>
    internal GRContext? Context { get; private set; }

    internal Occlusion Occlusion { get; set; } = new();

    internal bool WaitsForArt { get; private set; }

    /// <summary>Whether this frame can still afford to get a small picture ready itself.</summary>
    internal bool HasTimeToLoad => Stopwatch.GetElapsedTime(started) < LoadingBudget;

    internal int DrawCalls { get; private set; }

    internal List<string> LateArt { get; } = [];

    /// <summary>Whether something drawn in this frame lacked its art, or has better art on the way.</summary>
    internal bool IsProvisional { get; set; }

    /// <summary>A brush for one draw call; it outlines when given a stroke width.</summary>
    public SKPaint Brush(Color color, float stroke = 0, bool smooth = true)
    {
        DrawCalls++;
        paint.Color = color.WithAlpha(color.A * alpha).ToSkia();
        paint.ColorFilter = null;
        paint.IsAntialias = smooth;
        paint.IsStroke = stroke > 0;
        paint.StrokeWidth = stroke;
        return paint;
    }

    /// <summary>Draws what follows under a further transform of the graphic's own space.</summary>
    public void Transform(Matrix3x2 local) => Canvas.SetMatrix(ToSkia((Matrix = local * toDevice) * Offset));

    /// <summary>Notes, before anything is drawn, that a graphic is going to fill this rectangle with opaque pixels.</summary>
    public void Cover(SKRect rect)
    {
        if (IsUpright)
            Occlusion.Fill(Blit.Map(rect, Matrix));
    }

    /// <summary>Whether nothing drawn in this rectangle would be seen.</summary>
    public bool Hides(SKRect rect) => Occlusion.Hides(Blit.Map(rect, Matrix));

    /// <summary>The nearest rectangle that is a whole number of real pixels, at least one, each way.</summary>
    public SKRect Snap(SKRect rect)
    {
        if (!IsUpright)
            return rect;

        var (left, right) = Snap(rect.Left, rect.Right, toDevice.M11, toDevice.M31);
        var (top, bottom) = Snap(rect.Top, rect.Bottom, toDevice.M22, toDevice.M32);
        return new SKRect(left, top, right, bottom);
    }

    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    internal void BeginFrame(SKCanvas canvas, bool waitForArt)
    {
        (Canvas, WaitsForArt, DrawCalls, started) = (canvas, waitForArt, 0, Stopwatch.GetTimestamp());
        Context = canvas.Context as GRContext;
        LateArt.Clear();
        IsProvisional = false;
    }

    /// <summary>From real pixels to those of the canvas, which is the screen's unless a picture of a group is being made.</summary>
    internal Matrix3x2 Offset { get; private set; } = Matrix3x2.Identity;

    /// <summary>Paints on another canvas, such as a picture kept of a group, whose pixels are offset from the screen's.</summary>
    internal void UseCanvas(SKCanvas canvas, Vector2 origin) =>
        (Canvas, Offset) = (canvas, Matrix3x2.CreateTranslation(-origin));

    internal void BeginGraphic(Matrix3x2 matrix, float groupAlpha, float restScale) =>
        (toDevice, Matrix, alpha, RestScale) = (matrix, matrix, groupAlpha, restScale);

    internal SKPaint ImageBrush(SpriteStyle style)
    {
        var brush = Brush(Color.White.WithAlpha(style.Color.A), smooth: !IsUpright);
        var key = (Tint: style.Color.WithAlpha(1).ToSkia(), Flash: (int)(Math.Clamp(style.Flash, 0, 1) * 64));
        if (key == (SKColors.White, 0))
            return brush;

        if (!filters.TryGetValue(key, out var filter))
        {
            if (filters.Count == MostFilters)
                ForgetFilters();
            filters[key] = filter = key.Flash == 0 ? SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate) : Flash(style);
        }

        brush.ColorFilter = filter;
        return brush;
    }

    internal void Release()
    {
        ForgetFilters();
        paint.Dispose();
    }

    private static (float From, float To) Snap(float from, float to, float scale, float offset)
    {
        float length = MathF.Max(1, MathF.Round(MathF.Abs((to - from) * scale)));
        float start = MathF.Floor((from + to) / 2 * scale + offset - length / 2 + 0.501f);
        float a = (start - offset) / scale, b = (start + length - offset) / scale;
        return (MathF.Min(a, b), MathF.Max(a, b));
    }

    private static SKColorFilter Flash(SpriteStyle style)
    {
        float wash = style.Flash, keep = 1 - wash;
        return SKColorFilter.CreateColorMatrix(
        [
            style.Color.R * keep, 0, 0, 0, wash,
            0, style.Color.G * keep, 0, 0, wash,
            0, 0, style.Color.B * keep, 0, wash,
            0, 0, 0, 1, 0,
        ]);
    }

    private void ForgetFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
