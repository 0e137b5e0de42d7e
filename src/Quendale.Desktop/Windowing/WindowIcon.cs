using Quendale.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Quendale.Desktop.Windowing;

internal static class WindowIcon
{
    private const int Side = 128;

    public static SKBitmap Draw(string contentRoot)
    {
        var path = Path.Combine(contentRoot, "art", "icon.svg");
        using var svg = new SKSvg();
        try
        {
            var picture = svg.Load(path) ?? throw new InvalidDataException("It draws nothing.");
            var icon = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var canvas = new SKCanvas(icon);
            canvas.Clear();
            canvas.Scale(Side / picture.CullRect.Width);
            canvas.DrawPicture(picture);
            return icon;
        }
        catch (Exception e)
        {
            throw new ContentException($"The icon {path} cannot be read: {e.Message}", e);
        }
    }
}
