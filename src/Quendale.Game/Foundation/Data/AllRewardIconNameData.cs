/*
 * Loads captions.json and finds a gift's caption record by its id. Load splits the entries into
 * two parallel lists, ids and records, and the lookup uses a position in the first to read the
 * second. GetName then picks the text for a language.
 */
using Quendale.Content;

namespace Quendale.Game.Foundation.Data;

/// <summary>The captions of the gifts. A gift's id is its large picture's key plus its prop id.</summary>
public sealed class AllRewardIconNameData
{
    public static AllRewardIconNameData Instance
    {
        get => field ??= Load();
        set;
    }

    /// <summary>
    /// Position i here belongs to position i of rewardIconNameDataList, so both must keep the same
    /// order and length.
    /// </summary>
    public required List<int> rewardIconNameDataIDList { get; init; }

    public required List<RewardIconNameData> rewardIconNameDataList { get; init; }

    /// <summary>
    /// An unknown id gives IndexOf −1, for which ElementAtOrDefault returns null; of duplicate ids
    /// the first wins.
    /// </summary>
    public static RewardIconNameData? TryGetRewardIconNameData(int id) =>
        Instance.rewardIconNameDataList.ElementAtOrDefault(Instance.rewardIconNameDataIDList.IndexOf(id));

    public static AllRewardIconNameData Load()
    {
        var entries = DataAsset.Read(nameof(AllRewardIconNameData), "captions.json", ContentJson.Default.CaptionArray);
        return new AllRewardIconNameData
        {
            rewardIconNameDataIDList = [.. entries.Select(entry => entry.Id)],
            rewardIconNameDataList = [.. entries.Select(ToRecord)],
        };
    }

    private static RewardIconNameData ToRecord(Caption entry)
    {
        // The order must match the record's parameters; all are strings, so the compiler would not
        // notice a swap.
        return new(In("en"), In("ko"), In("ja"), In("zh-Hant"), In("de"), In("fr"), In("es"));

        // The fallback to English happens here, at loading, so GetName needs none.
        string In(string code) => entry.Names.GetValueOrDefault(code) ?? entry.Names.GetValueOrDefault("en")
            ?? throw new ContentException($"The content file captions.json is malformed: gift {entry.Id} has no English name.");
    }
}

public sealed record RewardIconNameData(
    string english, string korean, string japanese, string traditional_chinese, string german, string french, string spanish)
{
    public string GetName(LanguageId language) => language switch
    {
        LanguageId.Korean => korean,
        LanguageId.Japanese => japanese,
        LanguageId.ChineseTraditional => traditional_chinese,
        LanguageId.German => german,
        LanguageId.French => french,
        LanguageId.Spanish => spanish,
        _ => english,
    };
}
