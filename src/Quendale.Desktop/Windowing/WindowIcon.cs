/*
 * Renders art/icon.svg from the content folder into a bitmap that passes to the caller, in the
 * unpremultiplied RGBA that GameWindow.SetIcon takes.
 */
using Quendale.Engine;
using Quendale.Engine.Drawing;
using SkiaSharp;

namespace Quendale.Desktop.Windowing;

internal static class WindowIcon
{
    private const int Side = 128;

    public static SKBitmap Draw(string contentRoot)
    {
        var path = Path.Combine(contentRoot, "art", "icon.svg");
        try
        {
            using var picture = SvgReader.Read(path, File.ReadAllBytes(path));
            var icon = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var canvas = new SKCanvas(icon);
            canvas.Clear();
            // Width alone sets the scale: a picture 256 wide is halved, and whatever then falls
            // below 128 pixels is cut off.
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
