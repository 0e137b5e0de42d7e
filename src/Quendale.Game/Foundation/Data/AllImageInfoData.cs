/*
 * Loads the puzzle catalogue from its content file, checks it, and answers questions about
 * pictures by key. The first use of Instance calls Load, which turns each entry into a record
 * through ToRecord and then checks the list as a whole; any failure throws. The static queries all
 * go through the lookup by key, which keeps the file's order, so a picture's normal record must be
 * listed before its hard one.
 */
using Quendale.Content;

namespace Quendale.Game.Foundation.Data;

/// <summary>The puzzle catalogue: records in ascending order of key, a picture's hard record after its normal one.</summary>
public sealed class AllImageInfoData(IReadOnlyList<ImageInfoData> records)
{
    private const string File = "catalogue.json";

    public static AllImageInfoData Instance
    {
        // Nothing is stored when Load throws, so the next read tries again.
        get => field ??= Load();
        set;
    }

    public IReadOnlyList<ImageInfoData> imageInfoDataList => records;

    /// <summary>
    /// A picture with two records has its key here twice.
    /// </summary>
    public IReadOnlyList<int> imageInfoDataIDList { get; } = [.. records.Select(record => record.key)];

    /// <summary>
    /// A lookup gives an empty sequence for an unknown key, so the queries need no check of their
    /// own.
    /// </summary>
    private ILookup<int, ImageInfoData> ByKey { get; } = records.ToLookup(record => record.key);

    /// <summary>The record to play: the second listing when its difficulty is the chosen one, else the first.</summary>
    public static ImageInfoData? TryGetImageInfoData(int id) =>
        Instance.ByKey[id].ElementAtOrDefault(1) is { } second && second.difficult == GameManager.hardMode
            ? second
            : FirstRecord(id);

    /// <summary>The normal record, whatever the chosen difficulty.</summary>
    public static ImageInfoData? FirstRecord(int id) => Instance.ByKey[id].FirstOrDefault();

    public static bool HaveHardMode(int id) => Instance.ByKey[id].Count() > 1;

    /// <summary>The smaller and the larger board side of a picture's records.</summary>
    public static (int Small, int Large) GetDifficultSize(int id)
    {
        // One record gives the same side twice, and an unknown picture gives (0, 0).
        var sizes = Instance.ByKey[id].Take(2).Select(record => record.size).DefaultIfEmpty();
        return (sizes.Min(), sizes.Max());
    }

    public static AllImageInfoData Load()
    {
        var entries = DataAsset.Read(nameof(AllImageInfoData), File, ContentJson.Default.CatalogueRecordArray);
        var catalogue = new AllImageInfoData([.. entries.Select(ToRecord)]);
        var keys = catalogue.imageInfoDataIDList;
        // Equal neighbours pass, as a picture may have two records: 3, 3, 4 is accepted and 4, 3
        // is not.
        if (!keys.SequenceEqual(keys.Order()))
            throw Malformed("its keys are not in ascending order");

        // The last key is the highest only because the order was checked above. Every episode up
        // to its own must be complete, and at least one episode is checked.
        int episodes = Math.Max(1, ImageKeys.EpisodeOf(keys.LastOrDefault()) + 1);
        foreach (int key in Enumerable.Range(0, episodes).SelectMany(ImageKeys.Of).Where(key => !catalogue.ByKey.Contains(key)))
            throw Malformed($"picture {key} is not in it");

        return catalogue;
    }

    private static ImageInfoData ToRecord(CatalogueRecord entry)
    {
        // A null entry fails here too, hence the null check in the message. A grid of 3 by 2 needs
        // exactly 6 levels.
        if (entry is not { Size: > 0, GridByCellCount: [> 0 and var across, > 0 and var down] }
            || entry.BlankColorValue is not [var r, var g, var b, var a]
            || entry.Levels.Length != across * down || entry.Reward.Length == 0
            || !entry.Names.ContainsKey(LanguageId.English.Code()))
        {
            throw Malformed($"the record of picture {entry?.Key} is incomplete");
        }

        if (!ContentFile.Exists(entry.Picture))
            throw new ContentException($"The content file {entry.Picture} is missing.");

        // The names are built from this same array, so a language and its name share an index.
        LanguageId[] languages = [.. Languages.All.Where(language => entry.Names.ContainsKey(language.Code()))];
        return new ImageInfoData
        {
            key = entry.Key,
            difficult = entry.Difficult,
            size = entry.Size,
            gridByCellCount = (across, down),
            levels = entry.Levels,
            reward = entry.Reward,
            blankAlphaValue = entry.BlankAlphaValue,
            blankColorValue = Color.Bytes((byte)r, (byte)g, (byte)b, (byte)a),
            languageList = languages,
            imageNameList = [.. languages.Select(language => entry.Names[language.Code()])],
            PicturePath = entry.Picture,
        };
    }

    private static ContentException Malformed(string why) => new($"The content file {File} is malformed: {why}.");
}
