/*
 * Holds a picture as an array of colours, filled once by a colour function or from a decoded file
 * and not changed afterwards. Callers count rows from the bottom while the array starts with the
 * top row, so reads and writes by coordinate go through IndexOf. Draw builds a Skia image from the
 * array when first needed and reuses it.
 */
using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>A small picture drawn with hard pixels, which can be read one by one. Rows count from the bottom.</summary>
public sealed class PixelSprite : Sprite
{
    private readonly SKColor[] pixels;
    private SKImage? image;

    /// <summary>
    /// Width and Height must be set before the loop, since IndexOf reads both.
    /// </summary>
    public PixelSprite(int width, int height, Func<int, int, Color> colorAt)
    {
        (Width, Height) = (width, height);
        pixels = new SKColor[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                pixels[IndexOf(x, y)] = colorAt(x, y).ToSkia();
        }
    }

    private PixelSprite(SKBitmap bitmap) => (Width, Height, pixels) = (bitmap.Width, bitmap.Height, bitmap.Pixels);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Blends its pixels instead, which suits a glow.</summary>
    public bool Smooth { get; init; }

    public override Vector2 Size => new(Width, Height);

    /// <summary>Reads a PNG file from the content folder.</summary>
    public static PixelSprite Load(string path)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(ContentFile.ReadBytes(path)));
        // Unpremultiplied decoding spares translucent pixels the rounding of their colours. Data
        // that yields no codec or no bitmap ends as null, and so in the exception below.
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec, codec.Info.WithAlphaType(SKAlphaType.Unpremul));
        return new PixelSprite(bitmap ?? throw new ContentException($"The content file {path} is not a picture."));
    }

    public Color GetPixel(int x, int y)
    {
        var pixel = pixels[IndexOf(x, y)];
        return Color.Bytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    /// <summary>
    /// Copies pixels one by one: (1, 2) of a cut at left 8, bottom 4 is (9, 6) here.
    /// </summary>
    public PixelSprite Cut(int left, int bottom, int width, int height) =>
        new(width, height, (x, y) => GetPixel(left + x, bottom + y));

    public override void Draw(Painter painter, SKRect rect, SpriteStyle style)
    {
        if (painter.Hides(rect))
            return;

        // Built only once the sprite is not hidden.
        if (image is null)
        {
            using var bitmap = new SKBitmap(Width, Height) { Pixels = pixels };
            image = SKImage.FromBitmap(bitmap);
        }

        var sampling = new SKSamplingOptions(Smooth ? SKFilterMode.Linear : SKFilterMode.Nearest);
        painter.Canvas.DrawImage(image, rect, sampling, painter.ImageBrush(style));
    }

    /// <summary>
    /// In a 4 by 3 picture, (1, 0) gives (3 - 1 - 0) * 4 + 1 = 9, in the last stored row.
    /// </summary>
    private int IndexOf(int x, int y) => (Height - 1 - y) * Width + x;
}
