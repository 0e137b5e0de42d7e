namespace Quendale.Engine.Text;

/// <summary>
/// Where Chinese and Japanese, which may break between any two characters, read best broken: between phrases. Without a
/// dictionary this goes by the kind of each character and by the small words that end or start a phrase.
/// </summary>
internal static class Phrases
{
    private const string Stops = "、。，．！？：；…‥!?,.:;";
    private const string SentenceStops = "。！？!?";
    private const string Openings = "（「『【〈《“‘";
    private const string Closings = "）」』】〉》”’";

    /// <summary>The particles after which a Japanese phrase ends.</summary>
    private const string Particles = "はがをのにでともへやか";

    /// <summary>The particles that end a phrase where hiragana goes on after them.</summary>
    private const string InnerParticles = "はがのにへもでと";

    /// <summary>The endings of verbs and adjectives after which a Japanese phrase may end, before a word in kanji.</summary>
    private const string Endings = "てたいくずだう";

    /// <summary>After a particle, these go on with it ("では", "にも", "です", "への"), so no phrase ends there.</summary>
    private const string GoOn = "はもすの";

    /// <summary>Nouns that stand only after what they are said of, as in "オフのとき", so no phrase ends before them.</summary>
    private static readonly string[] FormalNouns = ["とき", "こと", "もの", "ところ", "ため", "よう", "ほう", "まま", "うち"];

    /// <summary>Chinese words that end a phrase: structural and aspect particles, and those of questions and calls.</summary>
    private const string ChineseEnders = "的了著嗎呢吧啊呀喔囉";

    /// <summary>Chinese words that start a phrase: conjunctions, adverbs and prepositions.</summary>
    private const string ChineseStarters = "與或及就都也還再又但卻把被讓從給在並";

    /// <summary>Words that an ender or a starter above lies inside of.</summary>
    private static readonly HashSet<string> ChineseWords =
    [
        "了解", "的確", "著名", "著急", "著迷", "著想", "著作", "現在", "實在", "存在", "正在", "所在", "自在", "好在",
        "成就", "交給", "送給", "帶給", "自從", "服從", "歸還", "首都", "以及", "參與", "還是",
    ];

    public static bool IsHan(int code) => code is (>= 0x3400 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or 0x3005;

    public static bool IsKana(int code) => code is >= 0x3041 and <= 0x30FF and not (0x30FB or 0x30A0);

    /// <summary>Whether a Chinese or Japanese character, or their punctuation, stands on either side.</summary>
    public static bool IsAmongCjk(int before, int after) => IsCjk(before) || IsCjk(after);

    /// <summary>Whether a line may end between characters <paramref name="index"/> − 1 and <paramref name="index"/>
    /// without parting a phrase; the line-breaking rules are assumed to allow a break there.</summary>
    /// <param name="japanese">Whether the text has kana: then it is Japanese, otherwise any Han is Chinese.</param>
    public static bool EndBefore(List<Character> text, int index, bool japanese)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (before.IsSpace)
            return !(index >= 2 && IsDigit(text[index - 2].Code) && IsDigit(after.Code));
        if (!IsAmongCjk(before.Code, after.Code) || Stops.Contains((char)before.Code) || Openings.Contains((char)after.Code))
            return true;
        // A particle belongs to what a bracket closes, as in "「？」を", even where that ends like a sentence.
        if (Closings.Contains((char)before.Code))
            return !IsKana(after.Code) || (index >= 2 && SentenceStops.Contains((char)text[index - 2].Code)
                && !(japanese && Particles.Contains((char)after.Code)));

        return japanese ? EndsJapanese(text, index) : EndsChinese(before.Code, after.Code);
    }

    private static bool EndsJapanese(List<Character> text, int index)
    {
        var (before, after) = (text[index - 1].Code, text[index].Code);
        if (!IsHiragana(before))
            return false;
        if (IsHiragana(after))
        {
            // A particle straight after a word in kanji or katakana, as in "星が", ends a phrase within the hiragana.
            bool followsWord = index >= 2 && (IsHan(text[index - 2].Code) || IsKatakana(text[index - 2].Code));
            return before == 'を' || (followsWord && InnerParticles.Contains((char)before)
                && !GoOn.Contains((char)after) && !(before == 'が' && after is 'か' or 'け')
                && !(before == 'の' && FormalNouns.Any(noun => StartsAt(text, index, noun))));
        }

        if (IsDigit(after) || (after < 0x3000 && char.IsLetter((char)after)))
            return Particles.Contains((char)before);

        // "ひと目", "ひと晩" and "もう一度" are words, and "その上" one phrase.
        bool leads = index >= 2 && ((text[index - 2].Code, before) is ('ひ', 'と') or ('も', 'う')
            || (before == 'の' && text[index - 2].Code is 'こ' or 'そ' or 'あ' or 'ど'
                && (index < 3 || !IsHiragana(text[index - 3].Code))));
        return !leads && (Particles.Contains((char)before) || Endings.Contains((char)before));
    }

    private static bool EndsChinese(int before, int after)
    {
        if (!IsHan(before) || !IsHan(after))
            return false;

        return (ChineseEnders.Contains((char)before) || ChineseStarters.Contains((char)after))
            && !ChineseWords.Contains(string.Concat((char)before, (char)after));
    }

    private static bool StartsAt(List<Character> text, int index, string word)
    {
        if (index + word.Length > text.Count)
            return false;
        for (int i = 0; i < word.Length; i++)
        {
            if (text[index + i].Code != word[i])
                return false;
        }

        return true;
    }

    public static bool IsCjk(int code) =>
        IsHan(code) || code is (>= 0x3000 and <= 0x30FF) or (>= 0xFF00 and <= 0xFFEF);

    private static bool IsHiragana(int code) => code is >= 0x3041 and <= 0x309F;

    private static bool IsKatakana(int code) => code is >= 0x30A1 and <= 0x30FA or 0x30FC;

    private static bool IsDigit(int code) => code is (>= '0' and <= '9') or (>= 0xFF10 and <= 0xFF19);
}
