/*
 * Times the solver on four large boards, against a solver that enumerates arrangements, and on the
 * slowest board of the catalogue. The static fields prepare the boards before anything is timed,
 * Timings runs the three benchmark methods, and Measure turns their means into figures. The boards
 * are reused from call to call, so the timings hold only while solving leaves a board as it was.
 */
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Quendale.Press;
using Quendale.Press.Art;
using Quendale.Press.Cutting;
using Quendale.Press.Tests.Printing;
using Quendale.Puzzles;
using Quendale.Puzzles.Tests;

namespace Quendale.Benchmarks.Solving;

/// <summary>Auto-play plans a whole board inside the frame of a click, so planning must not be felt.</summary>
public class SolverBenchmarks
{
    /// <summary>
    /// This must equal the number of boards that CutLargeBoards returns: BenchmarkDotNet divides
    /// the time of a call by it, which makes the result a time per board.
    /// </summary>
    private const int LargeBoardCount = 4;

    private static readonly Board[] LargeBoards = CutLargeBoards();
    private static readonly List<ShippedBoard> Catalogue = ShippedBoard.All();
    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay below Catalogue, which
    /// FindSlowest reads. The benchmarks run in this same process, so the board they time is the
    /// one that Measure names.
    /// </summary>
    private static readonly ShippedBoard Slowest = FindSlowest();

    private readonly Board slowest = new(Slowest.Picture);

    public static IEnumerable<Figure> Measure()
    {
        // The whole run happens here, before the first figure is yielded.
        var timings = Timings.Of<SolverBenchmarks>();
        double planning = timings.Milliseconds(nameof(Plan)), enumerating = timings.Milliseconds(nameof(PlanByEnumerating));
        yield return new Figure("Planning a 20 x 20 board", planning, "ms");
        yield return new Figure("The same by listing every arrangement", enumerating, "ms");
        // If planning took 0.2 ms and enumerating 12 ms, this would be 60 and pass. A benchmark
        // that failed gives NaN, which is a miss.
        yield return new Figure("Speed-up", enumerating / planning, "times") { AtLeast = 50 };

        var worst = timings.Milliseconds(nameof(PlanSlowest));
        yield return new Figure($"Slowest of {Catalogue.Count} boards ({Slowest})", worst, "ms") { AtMost = 2 };
    }

    /// <summary>
    /// Returning the sum keeps the work from being optimised away as unused.
    /// </summary>
    [Benchmark(OperationsPerInvoke = LargeBoardCount)]
    public int Plan() => LargeBoards.Sum(board => board.SolveNonogram().Count);

    [Benchmark(OperationsPerInvoke = LargeBoardCount)]
    public int PlanByEnumerating() => LargeBoards.Sum(board => new EnumeratingSolver(board).Plan().Count);

    [Benchmark]
    public int PlanSlowest() => slowest.SolveNonogram().Count;

    /// <summary>The first episode's fox at the largest side: a workload that stays the same as the catalogue grows.</summary>
    private static Board[] CutLargeBoards()
    {
        var (content, refusals) = (ShippedBoard.Content, new Refusals());
        var palette = Press.Art.Palette.Load(content.Palette, refusals)!;
        var folder = new ArtFolder(Path.Combine(content.Episodes, "01"), palette, refusals);
        var mosaic = Cutter.Cut(folder, Recipe.Stage("fox.svg", 20), refusals)!;
        var pixels = Array.ConvertAll(mosaic.Pixels, pixel => new Rgba(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha));
        return Array.ConvertAll(mosaic.Divisions, division => new Board(Picture.FromDivision(pixels, 40, 20, division.Index)));
    }

    /// <summary>Times every board roughly, in rounds so that warming up favours none, to choose one to time properly.</summary>
    private static ShippedBoard FindSlowest()
    {
        var boards = Catalogue.ConvertAll(shipped => new Board(shipped.Picture));
        var best = boards.ConvertAll(_ => long.MaxValue);
        for (var round = 0; round < 20; round++)
        {
            foreach (var (index, board) in boards.Index())
            {
                var start = Stopwatch.GetTimestamp();
                board.SolveNonogram();
                // The minimum discards rounds that compilation or other load slowed down.
                best[index] = Math.Min(best[index], Stopwatch.GetTimestamp() - start);
            }
        }

        // The slowest board is the one whose best time is largest: bests of 300, 900 and 500 ticks
        // choose the second. On a tie the first wins.
        return Catalogue[best.IndexOf(best.Max())];
    }
}
