using System.Numerics;
using Quendale.Engine.Hosting;
using SkiaSharp;

namespace Quendale.Desktop.Windowing;

/// <summary>The game's screen, fitted into the middle of a window on whole device pixels.</summary>
/// <param name="Density">Device pixels to one unit of a mouse or pen position.</param>
internal readonly record struct Letterbox(ScreenShape Screen, SKSizeI Window, float Density = 1)
{
    public static readonly SKColor BarColor = new(0x2c, 0x1f, 0x3a);

    public SKRect Viewport
    {
        get
        {
            var scale = MathF.Min((float)Window.Width / ScreenShape.Width, (float)Window.Height / Screen.Height);
            var width = Math.Max(1, (int)MathF.Round(ScreenShape.Width * scale));
            var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
            return SKRect.Create((Window.Width - width) / 2, (Window.Height - height) / 2, width, height);
        }
    }

    /// <summary>The game position of a mouse or pen position.</summary>
    public Vector2 FromPoint(float x, float y) => FromPixel(x * Density, y * Density);

    /// <summary>The game position of a finger, given as fractions of the window.</summary>
    public Vector2 FromFraction(float x, float y) => FromPixel(x * Window.Width, y * Window.Height);

    /// <summary>Whether a game position is on the screen rather than on a bar.</summary>
    public bool Shows(Vector2 position) =>
        position is { X: >= 0 and <= ScreenShape.Width, Y: >= 0 } && position.Y <= Screen.Height;

    private Vector2 FromPixel(float x, float y)
    {
        var area = Viewport;
        return new((x - area.Left) * ScreenShape.Width / area.Width, (area.Bottom - y) * Screen.Height / area.Height);
    }
}
