using SkiaSharp;

namespace Quendale.Game.Tutorial;

/// <summary>A dotted arrow that swings across its rectangle from left to right, with evenly spaced dots at any size.</summary>
/// <param name="arches">It starts and ends on the bottom edge, rather than hanging from the top one.</param>
internal sealed class GuideArrow(bool arches) : Graphic
{
    private const int Samples = 400;
    private const float DotSpacing = 12;
    private const float Inset = 12;

    /// <summary>How far short of its edge the arrow ends, which keeps the head off the cells that it points at.</summary>
    private const float Clearance = 24;

    protected override int Look() => HashCode.Combine(Color, Tint);

    protected override void Paint(Painter painter, SKRect rect)
    {
        rect.Right -= Inset;
        Trace(painter, rect, Palette.Cream.WithAlpha(Alpha), radius: 5.4f);
        Trace(painter, rect, Color, radius: 3.4f);
    }

    private void Trace(Painter painter, SKRect rect, Color color, float radius)
    {
        var last = PointAt(rect, 0);
        for (int i = 1; i < Samples; i++)
        {
            var point = PointAt(rect, (float)i / Samples);
            if (Vector2.Distance(point, last) < DotSpacing)
                continue;

            painter.Canvas.DrawCircle(point.X, point.Y, radius, painter.Brush(color));
            last = point;
        }

        var tip = PointAt(rect, 1);
        var back = Vector2.Normalize(PointAt(rect, 0.9f) - tip) * 14;
        for (int side = -1; side <= 1; side += 2)
        {
            var barb = tip + back + side * 0.75f * new Vector2(-back.Y, back.X);
            painter.Canvas.DrawLine(tip.X, tip.Y, barb.X, barb.Y, painter.Brush(color, stroke: 2 * radius));
            painter.Canvas.DrawCircle(barb.X, barb.Y, radius, painter.Brush(color));
        }

        painter.Canvas.DrawCircle(tip.X, tip.Y, radius, painter.Brush(color));
    }

    private Vector2 PointAt(SKRect rect, float share)
    {
        // The arch stays low, to pass under the clue of the row above.
        float height = rect.Height * (arches ? 0.6f : 0.85f);
        float swing = 4 * share * (1 - share) * height + Clearance * share * share * share;
        float x = float.Lerp(rect.Left, rect.Right, float.Lerp(share, Ease.InOutSine(share), 0.9f));
        return new Vector2(x, arches ? rect.Bottom - swing : rect.Top + swing);
    }
}
