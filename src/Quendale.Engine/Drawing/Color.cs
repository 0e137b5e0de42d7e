/*
 * Builds colours from bytes or hex text and turns them into hex text or Skia's type. Lerp and
 * multiplication go through Vector4, so alpha is treated like the other channels. Channels are not
 * clamped until ToHex or ToSkia passes them to ToByte.
 */
using System.Globalization;
using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    /// <summary>An opaque colour written 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => Bytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Stays 0 when the pattern fails, as TryParse is then skipped.
        uint value = 0;
        bool valid = text is ['#', .. { Length: 6 or 8 } digits]
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out value);
        // For "#FF000080" the shift leaves 0xFF0000 and the low byte gives alpha 128/255. Failed
        // input leaves value 0: opaque black at seven characters, otherwise clear.
        color = text.Length == 7 ? Hex(value) : Hex(value >> 8).WithAlpha((byte)value / 255f);
        return valid;
    }

    /// <summary>
    /// The share is not clamped, so 1.5 overshoots the end colour.
    /// </summary>
    public static Color Lerp(Color from, Color to, float share) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), share));

    public static Color operator *(Color left, Color right) => FromVector(left.ToVector() * right.ToVector());

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The eight digits RRGGBBAA, as a colour tag takes them.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    internal static Color FromVector(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    internal Vector4 ToVector() => new(R, G, B, A);

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to nearest: 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
