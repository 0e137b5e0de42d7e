/*
 * Checks the small texts that describe a layer's movement, pivot and entrance, and returns null or
 * the end of a message that the caller puts after the attribute or name. Words splits a text at
 * spaces and Number reads its parts; a part that isn't a number becomes NaN, which fails the
 * comparisons, so no separate parsing error is needed.
 */
using System.Globalization;

namespace Quendale.Press.Art;

/// <summary>Checks <c>data-motion</c>, <c>data-pivot</c> and <c>data-enter</c>. Null means sound.</summary>
public static class MotionSyntax
{
    private static readonly string[] Motions = ["sway", "spin", "bob", "drift", "pulse", "twinkle"];
    private static readonly string[] Entrances = ["rise", "drop", "left", "right", "grow", "fade"];

    /// <summary>
    /// Each entry between semicolons must pass: "sway 5 2;pulse 0.1 1" is sound, but "pulse 1.5 2"
    /// exceeds its share and a trailing semicolon leaves an empty entry that fails. The amount may
    /// be negative, since only its size is limited; the seconds must be above 0.
    /// </summary>
    public static string? MotionFault(string text) =>
        text.Split(';').All(motion =>
            Words(motion) is [var kind, var amount, var seconds]
            && Motions.Contains(kind)
            && Math.Abs(Number(amount)) <= (kind is "pulse" or "twinkle" ? 1 : float.MaxValue)
            && Number(seconds) > 0)
            ? null
            : $"must list \"kind amount seconds\" ({string.Join(", ", Motions)}; the last two take a share, at most 1)";

    /// <summary>
    /// One test of the sum covers both numbers, since a NaN or an infinity in either carries
    /// through.
    /// </summary>
    public static string? PivotFault(string text) =>
        Words(text) is [var x, var y] && float.IsFinite(Number(x) + Number(y)) ? null : "must be \"x y\"";

    /// <summary>
    /// A delay of 0 is allowed and a negative one isn't.
    /// </summary>
    public static string? EntranceFault(string text) =>
        Words(text) is [var kind, var delay] && Entrances.Contains(kind) && Number(delay) >= 0
            ? null
            : $"must be \"kind delay\" ({string.Join(", ", Entrances)})";

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The invariant culture keeps the point as the decimal sign whatever the machine's language.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : float.NaN;
}
