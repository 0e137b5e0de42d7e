using Quendale.Puzzles;

namespace Quendale.Game.Board;

/// <summary>Between the catalogue's sprites and colours, and the pictures that the rules work on.</summary>
public static class Pictures
{
    /// <summary>An unmarked puzzle of one division.</summary>
    public static Puzzle NewPuzzle(this ImageInfoData record, int division)
    {
        var sprite = record.sprites[division];
        var blank = record.blankColorValue.ToRgba();
        return new Puzzle(new Picture(
            record.size, cell => sprite.GetPixel(cell.X, cell.Y).ToRgba(), record.blankAlphaValue, blank));
    }

    public static Color ToColor(this Rgba pixel) => Color.Bytes(pixel.R, pixel.G, pixel.B, pixel.A);

    public static Rgba ToRgba(this Color color)
    {
        var bytes = color.ToSkia();
        return new Rgba(bytes.Red, bytes.Green, bytes.Blue, bytes.Alpha);
    }
}
