namespace Quendale.Engine.Text;

/// <summary>A text broken into lines. Its measures are in ems, so one layout serves any font size.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of one line alone, without the gap to a next.</summary>
    public const float BodyHeight = 1.05f;

    private const string NeverStartsALine = "、。，．・：；？！ー〜…‥）」』】〉》”’々ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)";
    private const string NeverEndsALine = "（「『【〈《“‘(";
    private const string EndsAPhrase = "、。，：；？！を";
    private const float BalanceTolerance = 0.25f;

    public List<Character> Characters { get; } = [];

    public List<Glyph> Glyphs { get; } = [];

    public List<Line> Lines { get; } = [];

    public float Width { get; private set; }

    /// <summary>Whether a word was too long for any line, and was cut.</summary>
    public bool CutsWord { get; private set; }

    public void SetText(string text, FontStack fonts, FontWeight weight)
    {
        RichText.Parse(text, Characters);
        Glyphs.Clear();
        foreach (var character in Characters)
            Glyphs.Add(fonts.Find(character.Code is '\n' or '\u00a0' or '\u202f' ? ' ' : character.Code, weight));
    }

    public void WidenSpaces(float ems)
    {
        for (int i = 0; i < Glyphs.Count; i++)
        {
            if (Characters[i].IsSpace)
                Glyphs[i] = Glyphs[i] with { Advance = Glyphs[i].Advance + ems };
        }
    }

    public float Height(float lineHeight) => (Lines.Count - 1) * lineHeight + BodyHeight;

    /// <param name="byPhrase">Chinese and Japanese break only between phrases.</param>
    public void Break(float maxWidth, bool byPhrase = false)
    {
        Lines.Clear();
        (Width, CutsWord) = (0, false);
        int start = 0, lastBreak = 0;
        float width = 0;
        for (int i = 0; i < Characters.Count; i++)
        {
            if (Characters[i].Code == '\n')
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0);
                continue;
            }

            if (i > start && MayBreakBefore(i) && !(byPhrase && IsWithinPhrase(i)))
                lastBreak = i;

            width += Glyphs[i].Advance;
            if (width > maxWidth && i > start && !Characters[i].IsSpace)
            {
                CutsWord |= lastBreak <= start;
                int end = lastBreak > start ? lastBreak : i;
                AddLine(start, end);
                (start, width) = (end, Measure(end, i + 1));
            }
        }

        AddLine(start, Characters.Count);
    }

    /// <summary>Breaks the text again into lines of like length, and between phrases where there is room for that.</summary>
    public void Balance(float maxWidth, int maxLines)
    {
        Break(maxWidth, byPhrase: true);
        bool byPhrase = !CutsWord && Lines.Count <= maxLines;
        Break(maxWidth, byPhrase);

        int lines = Lines.Count;
        float tooNarrow = 0;
        while (maxWidth - tooNarrow > BalanceTolerance)
        {
            float tried = (tooNarrow + maxWidth) / 2;
            Break(tried, byPhrase);
            if (CutsWord || Lines.Count > lines)
                tooNarrow = tried;
            else
                maxWidth = tried;
        }

        Break(maxWidth, byPhrase);
    }

    /// <summary>Chinese and Japanese break between any two characters; Korean, like Latin, between words.</summary>
    private static bool IsIdeographic(int code) =>
        code is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    private static bool IsHiragana(int code) => code is >= 0x3041 and <= 0x309F;

    /// <summary>A phrase ends with a stop, or with the hiragana of its particle or ending.</summary>
    private bool IsWithinPhrase(int index)
    {
        var (before, after) = (Characters[index - 1], Characters[index]);
        return (IsIdeographic(before.Code) || IsIdeographic(after.Code)) && !before.IsSpace
            && !EndsAPhrase.Contains((char)before.Code) && !(IsHiragana(before.Code) && !IsHiragana(after.Code));
    }

    private bool MayBreakBefore(int index)
    {
        var (before, after) = (Characters[index - 1], Characters[index]);
        if (after.IsSpace || NeverStartsALine.Contains((char)after.Code) || NeverEndsALine.Contains((char)before.Code))
            return false;

        // A path or an address may break after each of its slashes.
        return before.IsSpace || before.Code is '-' or '/' or '\\' || IsIdeographic(before.Code) || IsIdeographic(after.Code);
    }

    private void AddLine(int start, int end)
    {
        while (end > start && Characters[end - 1].IsSpace)
            end--;
        Lines.Add(new Line(start, end, Measure(start, end)));
        Width = MathF.Max(Width, Lines[^1].Width);
    }

    private float Measure(int start, int end)
    {
        float width = 0;
        for (int i = start; i < end; i++)
            width += Glyphs[i].Advance;
        return width;
    }

    public readonly record struct Line(int Start, int End, float Width);
}
