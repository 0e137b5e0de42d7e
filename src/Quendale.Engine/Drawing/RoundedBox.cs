using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>A rounded rectangle, filled or outlined. A radius of half its side makes a disc.</summary>
public sealed class RoundedBox : Graphic
{
    public RoundedBox(Color color, float radius) => (Color, Radius) = (color, radius);

    public float Radius { get; set; }

    /// <summary>The width of an outline drawn inside the rectangle; 0 fills it.</summary>
    public float Stroke { get; set; }

    protected internal override int Look() => HashCode.Combine(Color, Tint, Radius, Stroke);

    protected internal override void Paint(Painter painter, SKRect rect)
    {
        if (painter.Hides(rect))
            return;

        rect.Inflate(-Stroke / 2, -Stroke / 2);
        float radius = MathF.Min(Radius - Stroke / 2, MathF.Min(rect.Width, rect.Height) / 2);
        painter.Canvas.DrawRoundRect(rect, radius, radius, painter.Brush(Color * Tint, Stroke));
    }
}
