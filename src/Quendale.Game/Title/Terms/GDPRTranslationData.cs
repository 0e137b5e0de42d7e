using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Quendale.Game.Title.Terms;

/// <summary>The terms popup's own texts: a row for each key, with a text for each language. English is always one.</summary>
public sealed record GDPRTranslationData(LanguageId[] languageList, TranslationData[] translationDataList)
{
    private const string File = "terms.json";

    [AllowNull]
    public static GDPRTranslationData Instance
    {
        get => field ??= Load();
        set;
    }

    /// <summary>A text in the game's language, else in the machine's, else in English; null for an unknown key.</summary>
    public static string? GetText(string key)
    {
        var table = Instance;
        int column = new[] { GameManager.Language, Languages.Device ?? LanguageId.English, LanguageId.English }
            .Select(language => Array.IndexOf(table.languageList, language))
            .First(index => index >= 0);
        return table.translationDataList.FirstOrDefault(row => row.key == key)?.textList[column];
    }

    private static GDPRTranslationData Load()
    {
        if (!ContentFile.Exists(File))
            Log.Warning("TranslationData has not been created yet.");

        var table = ContentFile.ReadJson(File, TermsJson.Default.GDPRTranslationData);
        bool isComplete = table.languageList.Contains(LanguageId.English)
            && table.translationDataList.All(row => row?.textList.Length == table.languageList.Length);
        return isComplete ? table : throw new ContentException($"The content file {File} is malformed: it lacks a text.");
    }
}

public sealed record TranslationData(string key, string[] textList);

[JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(GDPRTranslationData))]
internal sealed partial class TermsJson : JsonSerializerContext;
