namespace Quendale.Game.Map;

/// <summary>One division of one picture.</summary>
public readonly record struct PuzzleId(int Key, int Division);

/// <summary>What the player's progress means on the map. These rules only read it.</summary>
public static class Progression
{
    private const int NoProp = -1;

    extension(UserData progress)
    {
        /// <summary>The ids of the props that stand on an episode's diorama.</summary>
        public List<int> EarnedProps(int episode) =>
            [.. ImageKeys.Of(episode).SelectMany(key => EarnedBy(key, progress.mapDataDic[key])).Where(prop => prop != NoProp)];

        /// <summary>The lowest open division of an episode's first picture that has one; null when it is cleared.</summary>
        public PuzzleId? FirstOpenPuzzle(int episode) => FirstOpen(progress, ImageKeys.Of(episode));

        /// <summary>
        /// Where to go on from a picture: to its own first open division, else round the episode's stage pictures, else to
        /// its large picture.
        /// </summary>
        public PuzzleId? NextPuzzleAfter(int key)
        {
            int large = ImageKeys.Large(ImageKeys.EpisodeOf(key));
            var stages = Enumerable.Range(large + 1, ImageKeys.StagesPerEpisode).OrderBy(stage => stage < key);
            return FirstOpen(progress, stages.Prepend(key).Append(large));
        }

        /// <summary>How many episodes the gauge counts as done.</summary>
        public int FinishedEpisodes(int reached) =>
            reached == GameManager.lastEpisodeNum && progress.IsEpisodeCleared(reached) ? reached + 1 : reached;

        /// <summary>The completed and the total divisions of a picture, leaving out those that start completed.</summary>
        public (int Done, int Total) PlayedDivisions(int key)
        {
            var picture = progress.mapDataDic[key];
            int total = picture.completeDivision.Length;
            int given = key == ImageKeys.FirstLarge ? total - ImageKeys.FirstEpisodeDivisions.Count : 0;
            return (picture.CompletedCount - given, total - given);
        }
    }

    /// <summary>The picture of an episode that gives a prop; null when none does.</summary>
    public static int? GiverOf(int episode, int prop) => prop == NoProp
        ? null
        : ImageKeys.Of(episode).Select(AllImageInfoData.FirstRecord).FirstOrDefault(record => record!.reward.Contains(prop))?.key;

    private static IEnumerable<int> EarnedBy(int key, MapData picture)
    {
        var reward = AllImageInfoData.FirstRecord(key)!.reward;
        if (picture.bClear)
            return ImageKeys.IsLarge(key) ? reward : reward.Take(1);

        return ImageKeys.GiftDivisions(key).Zip(reward)
            .Where(gift => picture.completeDivision[gift.First]).Select(gift => gift.Second);
    }

    private static PuzzleId? FirstOpen(UserData progress, IEnumerable<int> keys)
    {
        foreach (int key in keys)
        {
            if (progress.mapDataDic[key] is { bClear: false, FirstOpenDivision: >= 0 and var division })
                return new PuzzleId(key, division);
        }

        return null;
    }
}
