using SkiaSharp;

namespace Quendale.Game.Board;

/// <summary>The lines between the cells. They lie on whole pixels and keep their thickness at any zoom.</summary>
public sealed class GridLines(int size, BoardStyle style) : Graphic
{
    /// <summary>Every line of this many is thick.</summary>
    public const int Block = 5;

    private float zoom = 1;

    /// <summary>Thins the lines by as much as the paper that they lie on is enlarged.</summary>
    public void SetGridLineTransform(float boardScale) => zoom = boardScale;

    protected override int Look() => HashCode.Combine(Color, Tint, zoom);

    protected override void Paint(Painter painter, SKRect rect)
    {
        Draw(painter, rect, thick: false);
        Draw(painter, rect, thick: true);
    }

    private void Draw(Painter painter, SKRect rect, bool thick)
    {
        float half = (thick ? style.thickLineWidth : style.lineWidth) * Camera.CanvasUnits / zoom / 2;
        var color = (thick ? style.thickLineColor : style.lineColor) * Color;
        for (int i = 0; i <= size; i++)
        {
            if (i % Block == 0 != thick)
                continue;

            float x = rect.Left + rect.Width * i / size, y = rect.Top + rect.Height * i / size;
            var brush = painter.Brush(color, smooth: false);
            painter.Canvas.DrawRect(painter.Snap(new SKRect(x - half, rect.Top - half, x + half, rect.Bottom + half)), brush);
            painter.Canvas.DrawRect(painter.Snap(new SKRect(rect.Left - half, y - half, rect.Right + half, y + half)), brush);
        }
    }
}
