using Quendale.Engine.Hosting;

namespace Quendale.Engine;

/// <summary>The portrait screen, in game pixels with y pointing up.</summary>
public static class Screen
{
    public static int Width => ScreenShape.Width;

    public static int Height => Application.Platform.Screen.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Height over width.</summary>
    public static float Ratio => (float)Height / Width;

    public static float Dpi => Application.Platform.Screen.Dpi;

    /// <summary>The part that nothing covers, which in a window is all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <inheritdoc cref="IPlatform.NeverSleep"/>
    public static bool NeverSleep
    {
        get => Application.Platform.NeverSleep;
        set => Application.Platform.NeverSleep = value;
    }
}
