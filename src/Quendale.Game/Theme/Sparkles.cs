namespace Quendale.Game.Theme;

public static class Sparkles
{
    public static IReadOnlyList<Color> Colors { get; } = [Palette.Gold, Palette.Cream, Palette.Apricot, Palette.Gold];

    /// <summary>Golden glints that fly out from a point each time it is played.</summary>
    public static ParticleSystem Burst(int count, float speed, float size) => new(Art.Sparkle)
    {
        Burst = count,
        Speed = (speed * 0.35f, speed),
        Size = (size * 0.5f, size),
        Lifetime = (0.7f, 1.3f),
        Spin = (-120, 120),
        Drag = 2.4f,
        Gravity = 70,
        Colors = Colors,
    };
}
