using System.Globalization;
using System.Text.RegularExpressions;

namespace Quendale.Press.Sounds;

/// <summary>The smallest words of a score: numbers, pitches and dynamics.</summary>
internal static partial class Notation
{
    private const string Semitones = "C.D.EF.G.A.B";

    public static double Number(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : throw new FormatException($"'{word}' is not a number.");

    public static double Positive(string word) =>
        Number(word) is > 0 and var number ? number : throw new FormatException($"'{word}' must be more than 0.");

    /// <summary>The frequency in hertz of a pitch such as <c>F#5</c>.</summary>
    public static double Pitch(string word)
    {
        if (!PitchPattern().IsMatch(word))
            throw new FormatException($"'{word}' is not a pitch.");

        var accidental = word[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var fromA4 = Semitones.IndexOf(word[0]) - Semitones.IndexOf('A') + accidental + 12 * (word[^1] - '4');
        return 440 * Math.Pow(2, fromA4 / 12.0);
    }

    /// <summary>The force that a dynamic stands for, or null when the word is something else.</summary>
    public static double? Dynamic(string word) => word switch
    {
        "pp" => 0.3,
        "p" => 0.45,
        "mp" => 0.62,
        "mf" => 0.8,
        "f" => 1,
        _ => null,
    };

    [GeneratedRegex("^[A-G][#b]?[1-8]$")]
    private static partial Regex PitchPattern();
}
