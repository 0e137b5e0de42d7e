namespace Quendale.Engine.Text;

/// <summary>A text broken into lines. Its measures are in ems, so one layout serves any font size.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of one line alone, without the gap to a next.</summary>
    public const float BodyHeight = 1.05f;

    private const string NeverStartsALine = "、。，．・：；？！ー〜…‥）」』】〉》”’々ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)";
    private const string NeverEndsALine = "（「『【〈《“‘(";
    private const float BalanceTolerance = 0.25f;

    public List<Character> Characters { get; } = [];

    public List<Glyph> Glyphs { get; } = [];

    public List<Line> Lines { get; } = [];

    public float Width { get; private set; }

    /// <summary>Whether a word was too long for any line, and was cut.</summary>
    public bool CutsWord { get; private set; }

    /// <summary>Whether a Chinese or Japanese phrase was too long for any line, and was broken inside.</summary>
    public bool BreaksPhrase { get; private set; }

    private bool isJapanese;

    public void SetText(string text, FontStack fonts, FontWeight weight)
    {
        RichText.Parse(text, Characters);
        Glyphs.Clear();
        for (int i = 0; i < Characters.Count; i++)
        {
            int code = Characters[i].Code;
            Glyphs.Add(code is '\n' or '\u00a0' or '\u202f' ? fonts.Find(' ', weight)
                : code is '×' && CjkBeside(i) is { } beside ? fonts.Find(code, weight, beside)
                : fonts.Find(code, weight));
        }

        isJapanese = Characters.Exists(character => Phrases.IsKana(character.Code));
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

    /// <summary>Breaks the text into lines at most this wide: between words, and between phrases in Chinese and Japanese,
    /// of which a phrase too long for a line breaks between characters.</summary>
    public void Break(float maxWidth)
    {
        Lines.Clear();
        (Width, CutsWord, BreaksPhrase) = (0, false, false);
        int start = 0, lastBreak = 0, lastPhraseBreak = 0;
        float width = 0;
        for (int i = 0; i < Characters.Count; i++)
        {
            if (Characters[i].Code == '\n')
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0);
                continue;
            }

            if (i > start && MayBreakBefore(i))
            {
                lastBreak = i;
                if (Phrases.EndBefore(Characters, i, isJapanese))
                    lastPhraseBreak = i;
            }

            width += Glyphs[i].Advance;
            if (width > maxWidth && i > start && !Characters[i].IsSpace)
            {
                CutsWord |= lastBreak <= start;
                BreaksPhrase |= lastPhraseBreak <= start && lastBreak > start;
                int end = lastPhraseBreak > start ? lastPhraseBreak : lastBreak > start ? lastBreak : i;
                AddLine(start, end);
                (start, width) = (end, Measure(end, i + 1));
            }
        }

        AddLine(start, Characters.Count);
    }

    /// <summary>Breaks the text again into as many lines, of like length, and as well broken.</summary>
    public void Balance(float maxWidth)
    {
        Break(maxWidth);
        var (lines, breaksPhrase) = (Lines.Count, BreaksPhrase);
        float tooNarrow = 0;
        while (maxWidth - tooNarrow > BalanceTolerance)
        {
            float tried = (tooNarrow + maxWidth) / 2;
            Break(tried);
            if (CutsWord || (BreaksPhrase && !breaksPhrase) || Lines.Count > lines)
                tooNarrow = tried;
            else
                maxWidth = tried;
        }

        Break(maxWidth);
    }

    /// <summary>The Chinese or Japanese character beside one, if any: a Latin font draws a × small and high among them,
    /// where their own font draws it to suit.</summary>
    private int? CjkBeside(int index)
    {
        if (index > 0 && Phrases.IsCjk(Characters[index - 1].Code))
            return Characters[index - 1].Code;
        if (index + 1 < Characters.Count && Phrases.IsCjk(Characters[index + 1].Code))
            return Characters[index + 1].Code;
        return null;
    }

    /// <summary>Chinese and Japanese break between any two characters; Korean, like Latin, between words.</summary>
    private static bool IsIdeographic(int code) =>
        code is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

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
