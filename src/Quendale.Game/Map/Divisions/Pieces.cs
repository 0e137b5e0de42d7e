using System.Runtime.CompilerServices;

namespace Quendale.Game.Map.Divisions;

/// <summary>The solved divisions of a picture, as the map shows them.</summary>
public static class Pieces
{
    private static readonly ConditionalWeakTable<PixelSprite, PixelSprite> Backed = [];

    public static Color Blank { get; } = Color.Hex(0xfffaec);

    /// <summary>A division's mosaic with paper in its blank cells, so that it covers what lies behind and fades as one.</summary>
    public static Sprite OnPaper(ImageInfoData record, int division) => Backed.GetValue(
        record.sprites[division],
        static piece => new(piece.Width, piece.Height, (x, y) => piece.GetPixel(x, y) is { A: > 0 } ink ? ink : Blank));

    /// <summary>Turns a newly solved piece into place as it fades in.</summary>
    /// <returns>The fade.</returns>
    public static Tween SpinIn(Image piece, float delay)
    {
        piece.RotateTo(0, 0.5f).From(45).Delayed(delay).Eased(Ease.OutQuart);
        return piece.FadeTo(1, 0.5f).From(0).Delayed(delay).Eased(Ease.Linear);
    }
}
