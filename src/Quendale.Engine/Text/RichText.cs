/*
 * Splits text into code points, each with the colour of the tag it stands in, and leaves the tags
 * themselves out.
 */
using System.Text;

namespace Quendale.Engine.Text;

/// <param name="Color">Set inside a colour tag.</param>
internal readonly record struct Character(int Code, Color? Color)
{
    public bool IsSpace => Code is ' ' or '\n' or '\u3000';
}

/// <summary>Reads text with <c>&lt;color=#RRGGBB&gt;</c> tags. Anything else in angle brackets is ordinary text.</summary>
internal static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    public static void Parse(ReadOnlySpan<char> text, List<Character> into)
    {
        into.Clear();
        Color? color = null;
        while (!text.IsEmpty)
        {
            int used;
            // With the colour #FF0000 the closing bracket is at index 14, so 15 chars are skipped.
            // A tag whose colour does not parse is read as ordinary characters.
            if (text.StartsWith(Open) && text.IndexOf('>') is > 0 and var end
                && Color.TryParse(text[Open.Length..end], out var tagged))
            {
                (color, used) = (tagged, end + 1);
            }
            else if (text.StartsWith(Close))
            {
                (color, used) = (null, Close.Length);
            }
            else
            {
                // An unpaired surrogate gives U+FFFD and still uses up a char, so the loop moves
                // on.
                Rune.DecodeFromUtf16(text, out var rune, out used);
                into.Add(new Character(rune.Value, color));
            }

            text = text[used..];
        }
    }
}
