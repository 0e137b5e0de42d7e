using System.Diagnostics;
using Quendale.BareWindow;
using Quendale.Desktop.Devices;
using Quendale.Desktop.Launch;
using Quendale.Desktop.Windowing;
using Quendale.Engine.Hosting;
using Quendale.Engine.Preferences;
using Quendale.Harness;
using SkiaSharp;

namespace Quendale.Benchmarks.Playing;

/// <param name="Bytes">What the frame thread allocated.</param>
/// <param name="IsCovered">Whether a scene change hid the whole screen.</param>
/// <param name="LateArt">A drawing that should have been seen and was not ready.</param>
/// <param name="Collecting">The milliseconds in which garbage collections held the process still.</param>
internal readonly record struct Frame(double Milliseconds, long Bytes, bool IsCovered, string? LateArt, double Collecting);

/// <summary>The game with its real window, sound, saved files and background loading, played by the harness.</summary>
internal sealed class WindowedGame : IDisposable
{
    private const int FrameRate = 60;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quendale-");
    private readonly AudioDevice audio = new();
    private readonly FramePacer pacer = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly FilePreferenceStore preferences;
    private readonly GameWindow window;
    private List<Frame>? recording;

    public WindowedGame()
    {
        WarmUp.Start();
        var host = GameDriver.NewHost();
        (host.Speakers, host.Preferences) = (audio, preferences = new(folder.FullName));
        Game = new GameDriver(host) { RunFrame = RunFrame };
        Game.Loop.WaitsForBackgroundWork = false;
        window = new(ReferenceFrame.Size, waitsForDisplay: false);
        Game.Step();
    }

    public GameDriver Game { get; }

    /// <summary>Runs after each of the game's frames.</summary>
    public Action? BetweenFrames { get; set; }

    /// <summary>Whether a frame that would show the last picture again is left unpainted, as in the game's own window.</summary>
    public bool PresentsOnlyChanges { get; set; }

    /// <summary>The frames that have reached the screen.</summary>
    public int Presented { get; private set; }

    /// <summary>The frames that it takes to do something.</summary>
    public List<Frame> Record(Action play)
    {
        var frames = recording = [];
        play();
        recording = null;
        return frames;
    }

    /// <summary>Shows a picture at the game's frame rate for a while.</summary>
    public void Animate(Action<SKCanvas> draw, TimeSpan duration)
    {
        for (var end = clock.Elapsed + duration; clock.Elapsed < end;)
        {
            Show(draw);
            Thread.Sleep(pacer.RestAfterFrame(clock.Elapsed, FrameRate));
        }
    }

    /// <returns>The milliseconds until the picture is on the screen.</returns>
    public double Show(Action<SKCanvas> draw)
    {
        long start = Stopwatch.GetTimestamp();
        draw(window.BeginFrame());
        window.Present();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        Game.Dispose();
        audio.Dispose();
        window.Dispose();
        preferences.Dispose();
        folder.Delete(recursive: true);
    }

    private void RunFrame(GameLoop loop, float seconds)
    {
        var (start, allocated, paused) =
            (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalPauseDuration());
        SDL.SDL3.SDL_PumpEvents();
        loop.Step(seconds);
        if (loop.Draw(window.BeginFrame(), SKRect.Create(ReferenceFrame.Size), onlyIfChanged: PresentsOnlyChanges))
        {
            window.Present();
            Presented++;
        }

        audio.Update();

        var (time, bytes) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated);
        bool isCovered = loop.IsSettling || Game.Scene == SceneNames.Loading;
        var collecting = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        recording?.Add(new(time.TotalMilliseconds, bytes, isCovered, loop.LateArt is [var late, ..] ? late : null, collecting));

        BetweenFrames?.Invoke();
        Thread.Sleep(pacer.RestAfterFrame(clock.Elapsed, FrameRate));
    }
}
