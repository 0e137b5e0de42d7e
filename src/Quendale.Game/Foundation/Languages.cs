namespace Quendale.Game.Foundation;

/// <summary>The game's languages, by the numbers that are stored. Any other number reads as English.</summary>
public enum LanguageId
{
    English = 10,
    French = 14,
    German = 15,
    Japanese = 22,
    Korean = 23,
    Spanish = 34,
    ChineseTraditional = 41,
}

public static class Languages
{
    private static readonly LanguageId[] InOrder =
    [
        LanguageId.English, LanguageId.Korean, LanguageId.Japanese, LanguageId.ChineseTraditional,
        LanguageId.German, LanguageId.French, LanguageId.Spanish,
    ];

    private static readonly string[] Codes = ["en", "ko", "ja", "zh-Hant", "de", "fr", "es"];

    /// <summary>In the order of the text tables.</summary>
    public static IReadOnlyList<LanguageId> All => InOrder;

    /// <summary>The machine's language, if the game speaks it.</summary>
    public static LanguageId? Device => FromLocale(Application.Locale);

    /// <summary>The place of a language's text table.</summary>
    public static int Index(this LanguageId language) => Math.Max(0, Array.IndexOf(InOrder, language));

    /// <summary>The name of a language in the content files.</summary>
    public static string Code(this LanguageId language) => Codes[language.Index()];

    /// <summary>The language of a tag such as "de-AT". Of Chinese, only the traditional script counts.</summary>
    public static LanguageId? FromLocale(string locale)
    {
        string[] parts = locale.ToLowerInvariant().Split('-', '_', '.');
        if (parts[0] == "zh")
        {
            bool traditional = !parts.Contains("hans") && parts.Any(part => part is "hant" or "tw" or "hk" or "mo");
            return traditional ? LanguageId.ChineseTraditional : null;
        }

        return Array.IndexOf(Codes, parts[0]) is >= 0 and var index ? InOrder[index] : null;
    }
}
