namespace Quendale.Engine.Hosting;

/// <summary>The portrait screen that the game sees, fixed at launch. The host scales it to the window.</summary>
/// <param name="Dpi">Game pixels to an inch.</param>
public readonly record struct ScreenShape(int Height, float Dpi = 200)
{
    public const int Width = 1080;
    public const float MinRatio = 1.5f;

    /// <summary>The screen for a window whose height is <paramref name="ratio"/> times its width.</summary>
    public static ScreenShape ForRatio(float ratio) => new((int)MathF.Round(Width * MathF.Max(ratio, MinRatio)));
}
