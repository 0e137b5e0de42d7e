namespace Quendale.Puzzles;

/// <summary>One pixel of a picture, not premultiplied.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);

    /// <summary>The colour as RRGGBBAA.</summary>
    public string ToHex() => $"{R:X2}{G:X2}{B:X2}{A:X2}";
}
