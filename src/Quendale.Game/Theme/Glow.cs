namespace Quendale.Game.Theme;

/// <summary>Soft white light, to be tinted. It costs the same at any size.</summary>
public static class Glow
{
    private const int Side = 128;

    /// <summary>Brightest in the middle.</summary>
    public static Sprite Disc { get; } = Radial(radius => 1 - Ease.InOutSine(radius));

    /// <summary>Brightest near the rim.</summary>
    public static Sprite Ring { get; } =
        Radial(radius => Ease.InOutSine.Between(0.4f, 0.82f, radius) - Ease.InOutSine.Between(0.82f, 1, radius));

    /// <summary>Solid along its top, and gone at its bottom.</summary>
    public static Sprite Edge { get; } =
        new PixelSprite(1, Side, (_, y) => Color.White.WithAlpha(y / (Side - 1f))) { Smooth = true };

    private static PixelSprite Radial(Func<float, float> alphaAt) =>
        new(Side, Side, (x, y) => Color.White.WithAlpha(
            alphaAt(MathF.Min(1, (new Vector2(x + 0.5f, y + 0.5f) * 2 / Side - Vector2.One).Length()))))
        {
            Smooth = true,
        };
}
