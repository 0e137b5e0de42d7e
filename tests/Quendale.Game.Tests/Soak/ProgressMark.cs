/*
 * Copies the reached episode and the state of the large pictures out of the static game data when
 * it is constructed, so that a soak test can compare a later state with it. IsCurrent asks for
 * equality, whereas AssertNothingLost lets progress grow and fails only when some of it has gone.
 */
namespace Quendale.Game.Tests.Soak;

/// <summary>The progress at one moment, to hold a later one against.</summary>
internal sealed class ProgressMark
{
    private readonly int episode = GameManager.reachEpisodeNum;

    /// <summary>
    /// ToArray makes a copy; with the live array in its place, the mark would change along with the
    /// game.
    /// </summary>
    private readonly List<(int Key, bool Cleared, bool[] Divisions)> pictures =
    [
        .. MainData.userData.mapDataDic.Where(picture => picture.Key >= ImageKeys.FirstLarge)
            .Select(picture => (picture.Key, picture.Value.bClear, picture.Value.completeDivision.ToArray())),
    ];

    /// <summary>Whether the progress is just as it was.</summary>
    public bool IsCurrent => episode == GameManager.reachEpisodeNum && pictures.TrueForAll(then =>
        MainData.userData.mapDataDic[then.Key] is var now
        && now.bClear == then.Cleared && now.completeDivision.AsSpan().SequenceEqual(then.Divisions));

    public void AssertNothingLost()
    {
        Assert.InRange(GameManager.reachEpisodeNum, episode, GameManager.lastEpisodeNum);
        foreach (var (key, cleared, divisions) in pictures)
        {
            var now = MainData.userData.mapDataDic[key];
            // Zip pairs then with now, so (true, false) is a division that was complete and no
            // longer is; (false, true) is a gain and passes.
            if ((cleared && !now.bClear) || divisions.Zip(now.completeDivision).Contains((true, false)))
                Assert.Fail($"Progress on picture {key} has been lost.");
        }
    }
}
