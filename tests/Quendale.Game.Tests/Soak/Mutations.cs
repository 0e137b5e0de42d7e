/*
 * Supplies the damaged input of the soak tests: JSON values of wrong or extreme kinds, sound
 * random saves, and random edits of a text. Both methods draw only from the Random they are given,
 * so a seed repeats its texts.
 */
namespace Quendale.Game.Tests.Soak;

/// <summary>What disks, networks and text editors do to saves.</summary>
internal static class Mutations
{
    /// <summary>
    /// Includes numbers on both sides of a limit: 18 and 36 are the highest that SoundSave writes,
    /// and 2147483647 is the largest int.
    /// </summary>
    private static readonly string[] Scraps =
    [
        .. "0123456789*|^CP-+ .cx\0\n٣３".Select(character => $"{character}"),
        "18", "19", "36", "37", "2147483647", "2147483648", "99999999999999999999", "\ud800", "5C", "0C", "4P0123", "||",
    ];

    /// <summary>JSON values of every type, most of them wrong for any key.</summary>
    public static IReadOnlyList<string> JsonValues { get; } =
    [
        "-1", "2", "7", "19", "1000", "19004", "99999", "2147483647", "-2147483648", "0.5", "-3.5", "1e38", "1e999",
        "\"\"", "\"1\"", $"\"{new string('1', 100)}\"", $"\"{new string('2', 225)}\"", $"\"{new string('7', 100)}\"",
    ];

    /// <summary>Values that no preference can have.</summary>
    public static IReadOnlyList<string> ForeignJsonValues { get; } = ["null", "true", "[1]", "{}", "2147483648", "\"\\ud800\""];

    public static string SoundSave(this Random random)
    {
        int episode = random.Next(19);
        // Each stage is in or out by an even chance, so the last field may be empty.
        var stages = Enumerable.Range(1, 4).Where(_ => random.Next(2) == 0)
            .Select(stage => stage + random.Pick(["C", "P0", "P13", "P012"]));
        return $"{random.Next(100, 1000)}*{episode}|{random.Next(episode == 0 ? 32 : 0, 37)}|{string.Join('^', stages)}";
    }

    /// <summary>
    /// The result may still be sound, or even unchanged, so callers must allow for both outcomes.
    /// </summary>
    public static string Mutate(this Random random, string text)
    {
        for (int edits = random.Next(1, 4); edits > 0; edits--)
        {
            int at = random.Next(text.Length + 1);
            int end = Math.Min(text.Length, at + random.Next(1, 3));
            // Case 2 repeats a piece: "abcd" with at 1 and end 2 becomes "abbcd". The default,
            // three rolls in eight, overwrites with a scrap.
            text = random.Next(8) switch
            {
                0 => text[..at],
                1 => text[..at] + text[end..],
                2 => text[..end] + text[at..],
                3 or 4 => text.Insert(at, random.Pick(Scraps)),
                _ => text[..at] + random.Pick(Scraps) + text[end..],
            };
        }

        return text;
    }
}
