using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>A drawing rendered at one scale and cut down to the part that is not transparent.</summary>
/// <param name="part">Where the image lies in the drawing, in shares of its size.</param>
internal sealed class Raster(float scale, SKImage? image, SKRect part, Patchwork patchwork)
{
    private const int SmallEnoughToKeep = 48 * 48;
    private const int LeastPatch = 8;

    private bool isTexture;

    public float Scale => scale;

    /// <summary>Null for a drawing that shows nothing.</summary>
    public SKImage? Image { get; private set; } = image;

    public Patchwork Patchwork => patchwork;

    public long LastUsed { get; set; }

    public bool IsWorthDropping => Image is null || Image.Width * Image.Height > SmallEnoughToKeep;

    public static Raster Of(string name, byte[] source, Vector2 size, float scale, bool trim)
    {
        int width = Math.Max(1, (int)MathF.Round(size.X * scale)), height = Math.Max(1, (int)MathF.Round(size.Y * scale));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var picture = SvgReader.Read(name, source))
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(width / size.X, height / size.Y);
            canvas.DrawPicture(picture);
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (bounds, opaque) = Measure(pixels, width, height);
        if (!trim)
            bounds = SKRectI.Create(width, height);
        var patchwork = new Patchwork(pixels, width, bounds, Math.Max(LeastPatch, (int)(LeastPatch * scale)));
        if (bounds.Width <= 0)
            return new Raster(scale, null, default, patchwork);

        var info = bitmap.Info.WithSize(bounds.Size).WithAlphaType(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        var part = new SKRect(
            (float)bounds.Left / width, (float)bounds.Top / height, (float)bounds.Right / width, (float)bounds.Bottom / height);
        var cut = SKImage.FromPixelCopy(info, bitmap.GetAddress(bounds.Left, bounds.Top), bitmap.RowBytes);
        return new Raster(scale, cut, part, patchwork);
    }

    /// <summary>Keeps the image as a texture only. Skia would hold both that and the pixels it came from.</summary>
    /// <returns>The pixels that it moved.</returns>
    public int MoveTo(GRContext context)
    {
        if (isTexture || Image?.ToTextureImage(context) is not { } texture)
            return 0;

        Image.Dispose();
        (Image, isTexture) = (texture, true);
        return texture.Width * texture.Height;
    }

    /// <summary>Where the image goes when the whole drawing fills a rectangle.</summary>
    public SKRect Within(SKRect rect) => SKRect.Create(
        rect.Left + part.Left * rect.Width, rect.Top + part.Top * rect.Height,
        part.Width * rect.Width, part.Height * rect.Height);

    /// <summary>The bounds of what shows, with a clear pixel around it to blend into, and whether all is opaque.</summary>
    private static (SKRectI Bounds, bool Opaque) Measure(ReadOnlySpan<uint> pixels, int width, int height)
    {
        int left = width, top = height, right = 0, bottom = 0;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;

            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        var padded = new SKRectI(left - 1, top - 1, right + 1, bottom + 1);
        var bounds = right == 0 ? SKRectI.Empty : SKRectI.Intersect(padded, SKRectI.Create(width, height));
        return (bounds, !pixels.ContainsAnyExceptInRange(0xFF000000u, uint.MaxValue));
    }
}
