using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>Shows its node and all below it, and lets pointers reach them, only inside a rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>In widths of a soft edge, further than the screen reaches.</summary>
    private const float Beyond = 100;

    private static readonly SKPaint Fade = new()
    {
        BlendMode = SKBlendMode.DstIn,
        Shader = SKShader.CreateLinearGradient(
            default, new SKPoint(1, 0), [SKColors.Transparent, SKColors.White], SKShaderTileMode.Clamp),
    };

    /// <summary>The node whose rectangle it is, wherever that lies and however it is turned; by default its own.</summary>
    public Node? Area { get; set; }

    /// <summary>The canvas units over which the content fades out towards the sides (x) and the top and bottom (y).</summary>
    public Vector2 Softness { get; set; }

    private Node Shape => Area ?? Node;

    /// <summary>
    /// Changes whenever what it cuts away would, but for where its own node lies, which the step that begins it holds; so a
    /// mask that moves with all it shows still looks the same.
    /// </summary>
    internal int Look()
    {
        if (Area is null)
            return HashCode.Combine(Node.Rect, Softness);

        // Rounded, so that the same place reached through another path of floating point still reads the same.
        Matrix3x2.Invert(Node.LocalToWorld, out var fromWorld);
        var area = Area.LocalToWorld * fromWorld;
        return HashCode.Combine(
            Area, Area.Rect, Softness, HashCode.Combine(Round(area.M11), Round(area.M12), Round(area.M21), Round(area.M22)),
            Round(area.M31), Round(area.M32));

        static int Round(float value) => (int)MathF.Round(value * 4096);
    }

    internal bool Admits(Vector2 worldPoint) =>
        Matrix3x2.Invert(Shape.LocalToWorld, out var toLocal) && Shape.Rect.Contains(Vector2.Transform(worldPoint, toLocal));

    /// <summary>The real pixels around what it shows, and whether it shows all of them in full.</summary>
    internal (SKRect Bounds, bool IsExact) OnScreen(Matrix3x2 worldToDevice)
    {
        var matrix = Shape.LocalToWorld * worldToDevice;
        var (min, max) = Shape.Rect.Transformed(matrix);
        return (new SKRect(min.X, min.Y, max.X, max.Y), Softness == Vector2.Zero && matrix.M12 == 0);
    }

    internal void Begin(SKCanvas canvas, Matrix3x2 worldToDevice)
    {
        var rect = Shape.Rect;
        var matrix = Shape.LocalToWorld * worldToDevice;

        // Four soft edges erase what lies beyond them, so they need no turned clip, which would slow every draw inside.
        if (Softness is { X: > 0, Y: > 0 })
            (rect, matrix) = (rect.Transformed(matrix), Matrix3x2.Identity);

        canvas.Save();
        canvas.SetMatrix(Painter.ToSkia(matrix));
        canvas.ClipRect(new SKRect(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y), antialias: matrix.M12 != 0);
        if (Softness != Vector2.Zero)
            canvas.SaveLayer();
    }

    internal void End(SKCanvas canvas, Matrix3x2 worldToDevice, float unit)
    {
        var soft = Softness * unit;
        if (soft != Vector2.Zero)
        {
            var rect = Shape.Rect;
            var matrix = Shape.LocalToWorld * worldToDevice;
            FadeEdge(canvas, new Matrix3x2(soft.X, 0, 0, rect.Height, rect.Min.X, rect.Min.Y) * matrix);
            FadeEdge(canvas, new Matrix3x2(-soft.X, 0, 0, rect.Height, rect.Max.X, rect.Min.Y) * matrix);
            FadeEdge(canvas, new Matrix3x2(0, soft.Y, rect.Width, 0, rect.Min.X, rect.Min.Y) * matrix);
            FadeEdge(canvas, new Matrix3x2(0, -soft.Y, rect.Width, 0, rect.Min.X, rect.Max.Y) * matrix);
            canvas.Restore();
        }

        canvas.Restore();
    }

    /// <summary>Fades the strip onto which the matrix maps the unit square, from nothing at x = 0.</summary>
    internal static void FadeEdge(SKCanvas canvas, Matrix3x2 strip)
    {
        if (strip.GetDeterminant() == 0)
            return;

        canvas.SetMatrix(Painter.ToSkia(strip));
        canvas.DrawRect(new SKRect(-Beyond, -Beyond, 1, Beyond), Fade);
    }
}
