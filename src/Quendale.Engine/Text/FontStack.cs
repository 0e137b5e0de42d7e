using SkiaSharp;

namespace Quendale.Engine.Text;

public enum FontWeight { Medium = 500, Bold = 700 }

/// <summary>The installed font families preferred for a language, in order; past them, any font that has the character.</summary>
/// <param name="locale">Decides between the regional shapes of a character that falls past the families.</param>
public sealed class FontStack(string locale, params string[] families)
{
    private static readonly Dictionary<SKTypeface, SKFont> Fonts = [];

    private readonly Dictionary<(int Character, FontWeight Weight), Glyph> glyphs = [];
    private readonly Dictionary<(int Character, SKFont Font), Glyph> among = [];
    private readonly Dictionary<(string Family, FontWeight Weight), SKTypeface?> typefaces = [];

    /// <summary>The stack of every label that names none of its own.</summary>
    public static FontStack Current { get; set; } = new("en");

    /// <summary>Whether some installed font has every character of a text.</summary>
    public bool Covers(string text) =>
        text.EnumerateRunes().All(rune => rune.Value == '\n' || Find(rune.Value, FontWeight.Bold).Id != 0);

    internal Glyph Find(int character, FontWeight weight)
    {
        if (glyphs.TryGetValue((character, weight), out var known))
            return known;

        var style = new SKFontStyle((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        var font = families.Select(family => Typeface(family, weight, style)).OfType<SKTypeface>().Select(FontOf)
            .FirstOrDefault(candidate => candidate.ContainsGlyph(character))
            ?? FontOf(SKFontManager.Default.MatchCharacter(null, style, [locale], character) ?? SKTypeface.Default);

        return glyphs[(character, weight)] = Measure(font, character);
    }

    /// <summary>A character in the font of the text beside it, where that font has it, so that a sign set among kana
    /// takes their size and height.</summary>
    internal Glyph Find(int character, FontWeight weight, int beside)
    {
        var font = Find(beside, weight).Font;
        if (!font.ContainsGlyph(character))
            return Find(character, weight);
        if (!among.TryGetValue((character, font), out var glyph))
            among[(character, font)] = glyph = Measure(font, character);
        return glyph;
    }

    private static Glyph Measure(SKFont font, int character)
    {
        const float measuredAt = 100;
        ushort id = font.GetGlyph(character);
        font.Size = measuredAt;
        return new Glyph(font, id, font.MeasureText([id]) / measuredAt);
    }

    private static SKFont FontOf(SKTypeface typeface) => Fonts.TryGetValue(typeface, out var font)
        ? font
        : Fonts[typeface] = new SKFont(typeface)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    /// <summary>Many families install their medium weight as a family of its own.</summary>
    private SKTypeface? Typeface(string family, FontWeight weight, SKFontStyle style) =>
        typefaces.TryGetValue((family, weight), out var typeface)
            ? typeface
            : typefaces[(family, weight)] = SKFontManager.Default.MatchFamily($"{family} {weight}", style)
                ?? SKFontManager.Default.MatchFamily(family, style);
}

/// <param name="Font">Shared: set its size before use.</param>
/// <param name="Advance">The width at font size 1.</param>
internal readonly record struct Glyph(SKFont Font, ushort Id, float Advance);
