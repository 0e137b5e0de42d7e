/*
 * Checks the rules of progress on the save data alone: which props solved divisions earn, which
 * puzzle follows another, and how many episodes count as finished. Each test solves divisions
 * through its own GameDriver and then reads the static MainData.userData.
 */
using Quendale.Game.Map;

namespace Quendale.Game.Tests.Map;

public sealed class ProgressionTests : IDisposable
{
    private readonly GameDriver game = new();

    private static UserData Progress => MainData.userData;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Solve marks divisions from index 0 up to the given count. Picture 1000 has its first open
    /// division at 14, so a count of 14 earns nothing; stage picture 4002 gives prop 4 only with
    /// its fourth and last division.
    /// </summary>
    [Theory]
    [InlineData(1000, 14, new int[0])]
    [InlineData(1000, 16, new[] { 0, 1 })]
    [InlineData(1000, 21, new[] { 0, 1, 2 })]
    [InlineData(4000, 17, new[] { 0 })]
    [InlineData(4000, 18, new[] { 0, 1 })]
    [InlineData(4000, 36, new[] { 0, 1, 2 })]
    [InlineData(4002, 3, new int[0])]
    [InlineData(4002, 4, new[] { 4 })]
    public void Props_are_earned_by_gift_divisions_and_by_whole_stage_pictures(int key, int divisions, int[] props)
    {
        game.Solve(key, divisions);

        Assert.Equal(props, Progress.EarnedProps(ImageKeys.EpisodeOf(key)));
    }

    [Fact]
    public void The_next_puzzle_is_in_the_same_picture_then_round_the_stages_then_in_the_large_picture()
    {
        game.Solve(2000, divisions: 7);
        game.Solve(2003, divisions: 2);
        List<PuzzleId> order = [];
        // Solving each answer completely moves the search on, so the loop ends once the episode
        // has no open puzzle and null comes back.
        while (Progress.NextPuzzleAfter(2003) is { } next)
        {
            order.Add(next);
            game.Solve(next.Key);
        }

        Assert.Equal([new(2003, 2), new(2004, 0), new(2001, 0), new(2002, 0), new PuzzleId(2000, 7)], order);
        Assert.Null(Progress.FirstOpenPuzzle(1));
        Assert.Equal(new PuzzleId(1000, 14), Progress.FirstOpenPuzzle(0));
    }

    [Fact]
    public void The_last_episode_fills_the_gauge_only_once_it_is_cleared()
    {
        game.ReachEpisode(18);
        foreach (int key in ImageKeys.Of(18))
        {
            // Checked before each solve, so the count must stay at 18 while even one picture is
            // open.
            Assert.Equal(18, Progress.FinishedEpisodes(18));
            game.Solve(key);
        }

        Assert.Equal(19, Progress.FinishedEpisodes(18));
        Assert.Equal(3, Progress.FinishedEpisodes(3));
    }
}
