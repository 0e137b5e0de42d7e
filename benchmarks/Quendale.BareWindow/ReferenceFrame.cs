/*
 * Builds a fixed scene once and repaints it on demand, so that its cost can serve as a yardstick.
 * The gradient image, the paint and the text are made at construction, and Draw replays them,
 * changing nothing but the shared paint's colour. The instance owns these native Skia objects
 * until Dispose, after which Draw must not be called.
 */
using SkiaSharp;

namespace Quendale.BareWindow;

/// <summary>What the game's frames are measured against: one full-window image, 400 rounded tiles and 21 labels.</summary>
public sealed class ReferenceFrame : IDisposable
{
    private const int Across = 20;
    private const float Pitch = 20.25f;
    private const float Left = 115;
    private const float Top = 260;

    private readonly SKImage picture = Picture();
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKTextBlob[] labels;

    public ReferenceFrame()
    {
        using var typeface = SKTypeface.FromFamilyName("Quicksand", SKFontStyle.Bold);
        using SKFont title = new(typeface, 40), clue = new(typeface, 15);
        // Each blob carries its own position, which is why Draw can place them all at 0, 0.
        labels =
        [
            SKTextBlob.Create("Quendale", title, new SKPoint(175, 120))!,
            .. Enumerable.Range(0, Across)
                .Select(row => SKTextBlob.Create($"{row} 2 5 1", clue, new SKPoint(40, Top + 15 + row * Pitch))!),
        ];
    }

    public static SKSizeI Size => new(540, 960);

    public void Draw(SKCanvas canvas)
    {
        canvas.DrawImage(picture, SKRect.Create(Size), new SKSamplingOptions(SKFilterMode.Linear));
        for (int i = 0; i < Across * Across; i++)
        {
            paint.Color = i % 3 == 0 ? SKColors.DarkSlateBlue : SKColors.Cornsilk;
            // The operators bind from left to right, and the division drops the remainder: tile 45
            // is column 5, row 2, so it lands at x = 115 + 5 * 20.25 = 216.25 and y = 260 + 2 *
            // 20.25 = 300.5. Taking 1 off the pitch leaves a gap between tiles.
            canvas.DrawRoundRect(Left + i % Across * Pitch, Top + i / Across * Pitch, Pitch - 1, Pitch - 1, 4, 4, paint);
        }

        paint.Color = SKColors.White;
        foreach (var label in labels)
            canvas.DrawText(label, 0, 0, paint);
    }

    public void Dispose()
    {
        foreach (var label in labels)
            label.Dispose();
        paint.Dispose();
        picture.Dispose();
    }

    private static SKImage Picture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size.Width, Size.Height, SKColorType.Rgba8888));
        using var sky = SKShader.CreateLinearGradient(
            default, new SKPoint(0, Size.Height), [SKColors.MidnightBlue, SKColors.Coral], SKShaderTileMode.Clamp);
        using var brush = new SKPaint { Shader = sky };
        surface.Canvas.DrawPaint(brush);
        return surface.Snapshot();
    }
}
