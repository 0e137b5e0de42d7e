namespace Quendale.Game.Foundation.Progress;

/// <summary>The player's progress on every picture. A picture's normal and hard records share it.</summary>
public sealed class UserData
{
    public UserData()
    {
        foreach (var record in AllImageInfoData.Instance.imageInfoDataList)
        {
            var flags = Enumerable.Range(0, record.DivisionCount)
                .Select(i => record.key == ImageKeys.FirstLarge && !ImageKeys.FirstEpisodeDivisions.Contains(i));
            mapDataDic.TryAdd(record.key, new MapData(false, [.. flags]));
        }
    }

    public Dictionary<int, MapData> mapDataDic { get; } = [];

    /// <summary>Whether all five pictures of an episode are cleared; false for an episode that the catalogue lacks.</summary>
    public bool IsEpisodeCleared(int episode) =>
        ImageKeys.Of(episode).All(key => mapDataDic.GetValueOrDefault(key) is { bClear: true });
}

/// <summary>The progress of one picture.</summary>
public sealed class MapData(bool bClear, bool[] completeDivision)
{
    public bool bClear { get; set; } = bClear;

    public bool[] completeDivision { get; } = completeDivision;

    public int CompletedCount => completeDivision.Count(done => done);

    /// <summary>The lowest division that is not complete, or −1.</summary>
    public int FirstOpenDivision => Array.IndexOf(completeDivision, false);
}
