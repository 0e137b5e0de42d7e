using SkiaSharp;

namespace Quendale.Game.Tutorial;

/// <summary>A bold outline with a golden wash inside, so that where two overlap the wash deepens.</summary>
internal sealed class GuideFrame : Graphic
{
    private const float Weight = 6;
    private const float Radius = 14;

    protected override int Look() => HashCode.Combine(Color, Tint);

    protected override void Paint(Painter painter, SKRect rect)
    {
        rect.Inflate(-Weight / 2, -Weight / 2);

        // Multiplied, the wash colours empty cells and leaves filled ones dark.
        var wash = painter.Brush(Palette.Gold.WithAlpha(0.34f * Alpha));
        wash.BlendMode = SKBlendMode.Multiply;
        painter.Canvas.DrawRoundRect(rect, Radius, Radius, wash);
        wash.BlendMode = SKBlendMode.SrcOver;

        painter.Canvas.DrawRoundRect(rect, Radius, Radius, painter.Brush(Palette.Cream.WithAlpha(Alpha), Weight + 3));
        painter.Canvas.DrawRoundRect(rect, Radius, Radius, painter.Brush(Color, Weight));
    }
}
