using System.Globalization;

namespace Quendale.Game.Foundation.Progress;

/// <summary>
/// Progress as one line of text, "417*2|7|1C^2P02": a random number, the reached episode, how many divisions of its large
/// picture are complete, and its other pictures by offset, each cleared ("C") or with its completed divisions ("P").
/// Everything in earlier episodes is cleared by implication.
/// </summary>
internal sealed record SaveString(int Episode, string LargeCount, string[] Entries)
{
    private int LargeKey => ImageKeys.Large(Episode);

    public static string Write(UserData progress, int episode)
    {
        int largeKey = ImageKeys.Large(episode);
        var entries = AllImageInfoData.Instance.imageInfoDataIDList
            .Where(key => ImageKeys.EpisodeOf(key) == episode)
            .Skip(1)
            .Select(key => Entry(key - largeKey, progress.mapDataDic[key]))
            .OfType<string>();
        int completed = progress.mapDataDic[largeKey].CompletedCount;
        return $"{Random.Shared.Next(100, 1000)}*{episode}|{completed}|{string.Join('^', entries)}";
    }

    /// <summary>Splits a string into its fields; null when it has not got them.</summary>
    public static SaveString? Read(string text) =>
        text.Split('*') is [_, var body] && body.Split('|') is [var episode, var count, var entries]
        && Number(episode) is { } number
            ? new SaveString(number, count, entries.Split('^'))
            : null;

    /// <summary>Whether everything it names exists.</summary>
    public bool Fits(UserData progress) =>
        Episode <= GameManager.lastEpisodeNum
        && Number(LargeCount) <= progress.mapDataDic[LargeKey].completeDivision.Length
        && StageEntries(progress).All(stage => Fits(stage.Entry, stage.Map));

    /// <summary>Adds what it holds to the progress, and takes nothing away.</summary>
    public void MergeInto(UserData progress)
    {
        foreach (var (_, map) in progress.mapDataDic.Where(picture => picture.Key < LargeKey))
            Array.Fill(map.completeDivision, true);

        var large = progress.mapDataDic[LargeKey].completeDivision;
        int count = Number(LargeCount)!.Value;
        var played = ImageKeys.FirstEpisodeDivisions;
        foreach (int division in Episode == 0 ? played.Take(count - (large.Length - played.Count)) : Enumerable.Range(0, count))
            large[division] = true;

        foreach (var (entry, map) in StageEntries(progress))
        {
            foreach (int division in Divisions(entry, map))
                map.completeDivision[division] = true;
        }

        foreach (var map in progress.mapDataDic.Values)
            map.bClear |= map.FirstOpenDivision < 0;
    }

    private static string? Entry(int offset, MapData map) =>
        map.bClear ? $"{offset}C"
        : map.CompletedCount > 0 ? $"{offset}P{string.Concat(Completed(map))}"
        : null;

    private static IEnumerable<int> Completed(MapData map) =>
        Enumerable.Range(0, map.completeDivision.Length).Where(i => map.completeDivision[i]);

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;

    private static IEnumerable<int> Divisions(string entry, MapData map) => entry[1] switch
    {
        'C' => Enumerable.Range(0, map.completeDivision.Length),
        'P' => entry[2..].Select(digit => char.IsAsciiDigit(digit) ? digit - '0' : -1),
        _ => [],
    };

    private static bool Fits(string entry, MapData map) =>
        entry.Length > 1 && Divisions(entry, map).All(division => division >= 0 && division < map.completeDivision.Length);

    private IEnumerable<(string Entry, MapData Map)> StageEntries(UserData progress) =>
        from entry in Entries
        where entry is [>= '1' and <= '9', ..]
        let map = progress.mapDataDic.GetValueOrDefault(LargeKey + entry[0] - '0')
        where map is not null
        select (entry, map);
}
