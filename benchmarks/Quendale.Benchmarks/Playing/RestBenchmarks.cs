using System.Diagnostics;
using Quendale.BareWindow;
using Quendale.Harness;

namespace Quendale.Benchmarks.Playing;

/// <summary>What screens where nothing moves cost, against a bare window that shows the reference frame all the while.</summary>
internal static class RestBenchmarks
{
    private const int Episode = 9;
    private const float MostToSettle = 40;
    private static readonly TimeSpan Span = TimeSpan.FromSeconds(10);

    public static IEnumerable<Figure> Measure()
    {
        using var window = new WindowedGame();
        using var reference = new ReferenceFrame();
        var game = window.Game;
        List<Figure> figures = [];

        var bare = CpuShare(() => window.Animate(reference.Draw, Span));

        game.WaitForScene(SceneNames.Title);
        game.ReachEpisode(Episode + 1);
        GameManager.curEpisodeNum = Episode;
        game.JumpTo(SceneNames.Main);
        game.OpenPicturePage();
        Rest("Picture page");

        game.JumpToBoard(20);
        for (int y = 19; y >= 7; y--)
            game.SolveRow(y);
        Rest("20 x 20 board");
        return figures;

        void Rest(string name)
        {
            window.PresentsOnlyChanges = true;
            figures.Add(new($"{name} at rest: still after", Settle(window), "s"));
            int before = window.Presented;
            double cpu = CpuShare(() => game.Wait((float)Span.TotalSeconds));
            int presented = window.Presented - before;
            window.PresentsOnlyChanges = false;

            figures.Add(new($"{name} at rest: frames presented in {Span.TotalSeconds:0} s", presented, "frames") { AtMost = 0 });
            string shares = $"{cpu:0} % against {bare:0} % bare";
            figures.Add(new($"{name} at rest: processor, {shares}", cpu / bare, "times") { AtMost = 0.25 });
        }
    }

    /// <summary>
    /// Waits until a second passes with no frame presented, as it does once what moves on a screen by itself has come
    /// to rest, but no longer than <see cref="MostToSettle"/> seconds.
    /// </summary>
    /// <returns>The seconds that it waited.</returns>
    private static float Settle(WindowedGame window)
    {
        float waited = 3;
        window.Game.Wait(waited);
        for (int before = -1; window.Presented != before && waited < MostToSettle; waited++)
        {
            before = window.Presented;
            window.Game.Wait(1);
        }

        return waited;
    }

    /// <summary>The processor time that the whole process took, in per cent of the time that passed.</summary>
    private static double CpuShare(Action run)
    {
        using var process = Process.GetCurrentProcess();
        var (used, clock) = (process.TotalProcessorTime, Stopwatch.StartNew());
        run();
        process.Refresh();
        return 100 * (process.TotalProcessorTime - used) / clock.Elapsed;
    }
}
