using System.Collections.Concurrent;
using System.Diagnostics;
using Quendale.Engine.Diagnostics;
using Quendale.Engine.Inputs;
using Quendale.Engine.Tweening;
using Quendale.Engine.UI;
using SkiaSharp;

namespace Quendale.Engine.Hosting;

/// <summary>One run of the game. It owns all that the engine's static classes show, so a new loop is a clean start.</summary>
public sealed class GameLoop : IDisposable
{
    private static GameLoop? current;

    private readonly Renderer renderer = new();
    private Renderer? afresh;
    private long frameStarted;
    private bool paused;

    public GameLoop(IPlatform platform)
    {
        current?.Dispose();
        current = this;
        Platform = platform;
        Settling = new(World);
        Settling.Begin();
        WaitsForBackgroundWork = platform is HeadlessHost;
    }

    public InputQueue Input { get; } = new();

    public bool QuitRequested { get; internal set; }

    /// <summary>Whether loading blocks the frame, which makes every frame repeatable and every picture complete.</summary>
    public bool WaitsForBackgroundWork { get; set; }

    /// <summary>Whether a scene that has just loaded is still waiting for its art, with the clock held.</summary>
    public bool IsSettling => Settling.HoldsClock && !WaitsForBackgroundWork;

    /// <summary>The drawings that the last frame had to leave out, because they were not ready.</summary>
    public IReadOnlyList<string> LateArt => renderer.LateArt;

    public List<RenderFeature> RenderFeatures => renderer.Features;

    /// <summary>Whether drawing keeps pictures of what stands still; without, every frame is painted afresh.</summary>
    public bool RendererCaches
    {
        get => renderer.Caches;
        set => renderer.Caches = value;
    }

    internal static GameLoop Current => current ?? throw new InvalidOperationException("No game is running.");

    internal IPlatform Platform { get; }

    internal ConcurrentQueue<Action> Posted { get; } = new();

    internal World World { get; } = new();

    internal Settling Settling { get; }

    internal InputState InputState { get; } = new();

    internal PointerRouter Pointers { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal List<PerformanceCounter> Counters { get; } = [];

    internal float RealDelta { get; private set; }

    internal long Frame { get; private set; }

    internal bool IsQuitting { get; private set; }

    /// <summary>Runs one frame: finished background work, input, updates, routines, tweens, animators.</summary>
    public void Step(float elapsedSeconds)
    {
        frameStarted = Stopwatch.GetTimestamp();
        RealDelta = elapsedSeconds;
        Frame++;

        for (int left = Posted.Count; left > 0 && Posted.TryDequeue(out var work); left--)
            work();

        if (IsSettling)
            Settling.Advance(elapsedSeconds);
        InputState.Advance(Input);
        Pointers.Dispatch(InputState);
        World.Update();
        Routines.Update(Time.Delta);
        Tweens.Update(Time.Delta);
        World.Animate();
        Platform.Preferences.Commit();
    }

    /// <summary>Paints the screen into <paramref name="viewport"/>, given in the canvas's own pixels.</summary>
    /// <param name="onlyIfChanged">
    /// Paints nothing when the picture would be the one last painted into this viewport: when nothing has moved, changed
    /// or arrived since. The canvas then holds what it did.
    /// </param>
    /// <returns>Whether it painted.</returns>
    public bool Draw(SKCanvas canvas, SKRect viewport, bool onlyIfChanged = false)
    {
        int drawCalls = renderer.Draw(World, canvas, viewport, WaitsForBackgroundWork, onlyIfChanged);
        if (drawCalls < 0)
            return false;

        foreach (var counter in Counters)
            counter.Sample(new FrameStatistics(Stopwatch.GetElapsedTime(frameStarted), drawCalls));
        return true;
    }

    /// <summary>Paints the screen as a renderer that keeps no pictures would, to hold what <see cref="Draw"/> shows against.</summary>
    public void DrawAfresh(SKCanvas canvas, SKRect viewport)
    {
        afresh ??= new Renderer { Caches = false };
        afresh.Features.Clear();
        afresh.Features.AddRange(renderer.Features);
        afresh.Draw(World, canvas, viewport, WaitsForBackgroundWork);
    }

    public void SetPaused(bool value)
    {
        if (paused == value)
            return;

        paused = value;
        foreach (var component in SceneManager.FindAll<Component>())
            component.OnPause(value);
        Platform.Preferences.Flush();
    }

    /// <summary>Quits: runs the quit hooks and stores the preferences.</summary>
    public void Dispose()
    {
        if (IsQuitting)
            return;

        IsQuitting = true;
        try
        {
            foreach (var component in SceneManager.FindAll<Component>())
                component.OnQuit();
        }
        finally
        {
            Platform.Preferences.Flush();
            World.Abandon();
            renderer.Dispose();
            afresh?.Dispose();
        }
    }
}
