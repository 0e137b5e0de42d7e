/*
 * Publishes the game and the bare window, then starts them in turn and compares their median
 * launch times. FirstFrame judges by a single pixel of the display's frame buffer, read from the
 * file that FRAME_BUFFER names, so nothing else may draw there meanwhile. Measure is an iterator:
 * publishing starts when its result is enumerated.
 */
using System.Diagnostics;
using Quendale.BareWindow;

namespace Quendale.Benchmarks.Playing;

/// <summary>The time from starting a published program until the display's frame buffer shows its first picture.</summary>
internal static class LaunchBenchmarks
{
    /// <summary>
    /// With an odd count the median is a middle sample: the sixth of 11 in ascending order.
    /// </summary>
    private const int Launches = 11;
    private const string Folder = "artifacts/bench";

    public static IEnumerable<Figure> Measure()
    {
        string game = Publish("src/Quendale.Desktop", "Quendale");
        string bare = Publish("benchmarks/Quendale.BareWindow", "Quendale.BareWindow");
        var size = ReferenceFrame.Size;
        string[] arguments = ["--window", $"{size.Width}x{size.Height}", "--data-dir", $"{Folder}/data"];
        List<double> games = [], bares = [];
        // Taking turns exposes both programs to the same drift in the machine's load.
        for (int i = 0; i < Launches; i++)
        {
            games.Add(FirstFrame(game, arguments));
            bares.Add(FirstFrame(bare, []));
        }

        string medians = $"{games.Median():0} ms against {bares.Median():0}";
        yield return new($"First frame when published, {medians}", games.Median() / bares.Median(), "times") { AtMost = 1.3 };
    }

    private static string Publish(string project, string program)
    {
        var start = new ProcessStartInfo("dotnet", ["publish", project, "--output", $"{Folder}/{program}"]);
        start.RedirectStandardOutput = true;
        using var publishing = Process.Start(start)!;
        // The output is drained before the wait, since a child that fills the pipe would block and
        // never exit.
        string report = publishing.StandardOutput.ReadToEnd();
        publishing.WaitForExit();
        return publishing.ExitCode == 0 ? $"{Folder}/{program}/{program}" : throw new InvalidOperationException(report);
    }

    private static double FirstFrame(string program, string[] arguments)
    {
        using var screen = File.OpenHandle(
            Environment.GetEnvironmentVariable("FRAME_BUFFER")
                ?? throw new InvalidOperationException("Run this through scripts/bench."),
            share: FileShare.ReadWrite);
        // The picture of the previous launch must be gone before the clock starts, or the loop
        // below would end at once with a time near zero.
        while (!IsBlack())
            Thread.Sleep(10);

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(program, arguments);
        while (IsBlack() && !process.HasExited)
            Thread.Sleep(1);

        // The time is taken before the exit check and the kill, so that neither counts.
        double milliseconds = clock.Elapsed.TotalMilliseconds;
        if (process.HasExited)
            throw new InvalidOperationException($"{program} ended without showing anything.");

        process.Kill();
        process.WaitForExit();
        return milliseconds;

        // The dump ends with the bottom right pixel: blue, green, red and a spare byte.
        bool IsBlack()
        {
            Span<byte> pixel = stackalloc byte[3];
            // The length less 4 is where the last pixel starts. The reference frame's gradient
            // ends in coral there, so its first picture cannot pass for black.
            RandomAccess.Read(screen, pixel, RandomAccess.GetLength(screen) - 4);
            return !pixel.ContainsAnyExcept((byte)0);
        }
    }
}
