/*
 * Loads the game's text tables from JSON and hands them out by language. The first use of Instance
 * runs Load, which stores the tables in the order of Languages.All, and lookups turn a language
 * into a position in that list through Index. Texts is the shortcut that takes the language from
 * GameManager.
 */
namespace Quendale.Game.Foundation.Data;

/// <summary>The interface texts: one table for each of <see cref="Languages.All"/>.</summary>
public sealed class AllLocalizationData(IReadOnlyList<LocalizationData> tables)
{
    public static AllLocalizationData Instance
    {
        get => field ??= Load();
        set;
    }

    public IReadOnlyList<LocalizationData> localizationDataList => tables;

    /// <summary>
    /// A language that is not listed has index 0 and so gets the English table.
    /// </summary>
    public static LocalizationData TryGetLocalizationData(LanguageId language) => Instance.localizationDataList[language.Index()];

    /// <summary>A language's name for itself.</summary>
    public static string TryGetLanguage(LanguageId language) => (language, TryGetLocalizationData(language)) switch
    {
        (LanguageId.Korean, _) => "한국어",
        (LanguageId.Japanese, var texts) => texts.language_japanese,
        (LanguageId.ChineseTraditional, var texts) => texts.language_traditional_chinese,
        (LanguageId.German, var texts) => texts.language_german,
        (LanguageId.French, var texts) => texts.language_french,
        (LanguageId.Spanish, var texts) => texts.language_spanish,
        (_, var texts) => texts.language_english,
    };

    public static AllLocalizationData Load()
    {
        List<LocalizationData> tables = [];
        foreach (var language in Languages.All)
        {
            string file = $"text/{language.Code()}.json";
            var texts = DataAsset.Read(nameof(AllLocalizationData), file, ContentJson.Default.DictionaryStringString);
            // The list is still empty on the first pass, so English has no fallback; each later
            // table gets the English one, which is why English must come first in Languages.All.
            tables.Add(new LocalizationData(texts, english: tables.FirstOrDefault()));
        }

        return new AllLocalizationData(tables);
    }
}

public static class Texts
{
    /// <summary>The interface texts in the game's language.</summary>
    public static LocalizationData Current => AllLocalizationData.TryGetLocalizationData(GameManager.Language);
}
