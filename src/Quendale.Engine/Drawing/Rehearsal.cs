using Quendale.Engine.Text;
using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>Draws once in each way that the game does, so that no shader is compiled in the middle of an animation.</summary>
internal static class Rehearsal
{
    private static readonly SKRect Box = SKRect.Create(20.3f, 20.3f, 50, 40);

    /// <summary>What it leaves on the canvas must be painted over.</summary>
    public static void Run(Painter painter, GRContext context)
    {
        using var bitmap = new SKBitmap(30, 30, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Gray);
        using var image = SKImage.FromBitmap(bitmap);
        var canvas = painter.Canvas;
        painter.BeginGraphic(Matrix3x2.Identity, 1, 1);
        DrawAll(painter, image);

        // A layer has a pixel format, and with it shaders, of its own.
        canvas.SaveLayer(painter.Brush(Color.White.WithAlpha(0.5f)));
        DrawAll(painter, image);
        Mask.FadeEdge(canvas, Matrix3x2.CreateScale(40));
        canvas.Restore();
        context.Flush();
    }

    private static void DrawAll(Painter painter, SKImage image)
    {
        var canvas = painter.Canvas;
        var (font, id, _) = FontStack.Current.Find('Q', FontWeight.Bold);
        foreach (float turn in (float[])[0, 0.1f])
        {
            painter.BeginGraphic(Matrix3x2.CreateRotation(turn), 1, 1);
            painter.Transform(Matrix3x2.Identity);
            foreach (var color in (Color[])[Color.White, Color.White.WithAlpha(0.5f), Color.Black])
            {
                canvas.DrawImage(image, Box, new SKSamplingOptions(SKFilterMode.Linear), painter.ImageBrush(new(color)));
                canvas.DrawImage(image, Box, new SKSamplingOptions(SKFilterMode.Nearest), painter.ImageBrush(new(color)));
                canvas.DrawRect(Box, painter.Brush(color, smooth: turn != 0));
                foreach (float stroke in (float[])[0, 3])
                {
                    canvas.DrawRoundRect(Box, 8, 8, painter.Brush(color, stroke));
                    canvas.DrawCircle(50, 50, 20, painter.Brush(color, stroke));
                    font.Size = 30;
                    using var text = SKTextBlob.Create(BitConverter.GetBytes(id), SKTextEncoding.GlyphId, font);
                    canvas.DrawText(text, 30, 60, painter.Brush(color, stroke));
                }
            }
        }
    }
}
