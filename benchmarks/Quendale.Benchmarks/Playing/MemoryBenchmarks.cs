using System.Diagnostics;
using Quendale.Harness;

namespace Quendale.Benchmarks.Playing;

/// <summary>The resident size while going to and fro between the map and play, round and round the episodes.</summary>
internal static class MemoryBenchmarks
{
    private const int SceneChanges = 200;
    private const int Episodes = 19;
    private const double Megabyte = 1 << 20;

    /// <summary>In megabytes, about one per cent: the allocators' slack never leaves two rounds exactly equal.</summary>
    private const double Noise = 3;

    public static IEnumerable<Figure> Measure()
    {
        using var window = new WindowedGame();
        var game = window.Game;
        game.WaitForScene(SceneNames.Title);
        game.ReachEpisode(GameManager.lastEpisodeNum);
        game.FrameTime = Time.MaxDelta;

        List<double> sizes = [];
        for (int visit = 0; visit < SceneChanges / 2; visit++)
        {
            int episode = GameManager.curEpisodeNum = visit % Episodes;
            game.JumpTo(SceneNames.Main);
            game.OpenPicturePage();
            game.Wait(1);

            game.JumpToPuzzle(ImageKeys.Of(episode).First(), division: 14);
            game.Wait(2);
            sizes.Add(Environment.WorkingSet / Megabyte);
        }

        // The first round meets everything for the first time; after it there is nothing new to hold.
        double second = sizes.Skip(Episodes).Take(Episodes).Median(), last = sizes.TakeLast(Episodes).Median();
        using var process = Process.GetCurrentProcess();
        double peak = process.PeakWorkingSet64 / Megabyte;
        yield return new($"Most resident in {SceneChanges} scene changes", peak, "MB") { AtMost = 300 };
        yield return new($"Growth from the second round ({second:0} MB) to the last", last - second, "MB") { AtMost = Noise };
    }
}
