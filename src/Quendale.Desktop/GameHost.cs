using System.Diagnostics;
using Quendale.Desktop.Devices;
using Quendale.Desktop.Launch;
using Quendale.Desktop.Windowing;
using Quendale.Engine;
using Quendale.Engine.Hosting;
using Quendale.Engine.Preferences;
using Quendale.Game;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quendale.Desktop;

/// <summary>
/// Runs the game in a window: events in, one step, one picture, then a rest. A step that changes nothing on the screen
/// presents no picture, unless the window has lost or changed what it showed.
/// </summary>
internal sealed class GameHost : IDisposable
{
    private const float TallestRatio = 2.5f;
    private const int MinimisedWaitMilliseconds = 100;

    private readonly AudioDevice audio = new();
    private readonly FramePacer pacer = new();
    private readonly Stopwatch clock = new();
    private readonly GameWindow window;
    private readonly DesktopPlatform platform;
    private readonly GameLoop game;
    private readonly InputMapper input;
    private Task<SKBitmap>? icon;
    private TimeSpan lastFrame;
    private bool isPaused;
    private bool isClosing;
    private bool mustPaint = true;

    /// <param name="size">The window's size, if not the default.</param>
    public GameHost(Settings settings, SKSizeI? size, IPreferenceStore preferences, GameOptions options)
    {
        var content = settings.ContentFolder;
        if (!Directory.Exists(content))
            throw new ContentException($"The content folder {content} is missing.");

        icon = Task.Run(() => WindowIcon.Draw(content));

        // Booting takes about as long as opening the window, so the two go side by side, the boot for the shape that the
        // window is asked for, and so does the first step, which makes the splash. In the rare case that the window comes
        // out another shape, the game boots again.
        var expected = Platform(ShapeOf(size ?? GameWindow.DefaultAspect), content, preferences);
        var booting = Task.Run(() =>
        {
            var booted = QuendaleGame.Boot(expected, options);
            booted.Step(0);
            return booted;
        });
        try
        {
            window = new(size);
        }
        catch
        {
            booting.ContinueWith(_ => { }).Wait();
            if (booting.IsCompletedSuccessfully)
                booting.Result.Dispose();
            throw;
        }

        (platform, game) = (expected, booting.GetAwaiter().GetResult());
        if (ShapeOf(window.PixelSize) is var actual && actual != platform.Screen)
        {
            game.Dispose();
            platform = Platform(actual, content, preferences);
            game = QuendaleGame.Boot(platform, options);
        }

        input = new(game.Input);
    }

    private Letterbox Letterbox => new(platform.Screen, window.PixelSize, window.PixelDensity);

    /// <summary>Plays until the game, the window or the caller asks to quit. After an exception no quit hook runs.</summary>
    public void Run(CancellationToken quit)
    {
        clock.Start();
        while (!isClosing && !game.QuitRequested && !quit.IsCancellationRequested)
        {
            HandleEvents();
            SetPaused(window.IsMinimised);
            if (!isPaused)
                RunFrame();
        }

        game.Dispose();
    }

    public void Dispose()
    {
        audio.Dispose();
        window.Dispose();
    }

    private unsafe void HandleEvents()
    {
        if (isPaused)
            SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);

        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            isClosing |= e.Type == SDL_EventType.SDL_EVENT_QUIT;
            mustPaint |= e.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                or SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN
                or SDL_EventType.SDL_EVENT_WINDOW_RESTORED;
            input.Handle(e, Letterbox);
            audio.Handle(e);
        }
    }

    private static ScreenShape ShapeOf(SKSizeI window) =>
        ScreenShape.ForRatio(MathF.Min((float)window.Height / window.Width, TallestRatio));

    private DesktopPlatform Platform(ScreenShape screen, string content, IPreferenceStore preferences) =>
        new() { Screen = screen, ContentRoot = content, Preferences = preferences, Audio = audio };

    private void SetPaused(bool paused)
    {
        if (paused == isPaused)
            return;

        audio.IsPaused = isPaused = paused;
        mustPaint = true;
        game.SetPaused(paused);
        lastFrame = clock.Elapsed;
        Log.Info(paused ? "Paused." : "Resumed.");
    }

    private void RunFrame()
    {
        var now = clock.Elapsed;
        game.Step((float)(now - lastFrame).TotalSeconds);
        lastFrame = now;

        var canvas = window.BeginFrame();
        var viewport = Letterbox.Viewport;
        if (game.Draw(canvas, viewport, onlyIfChanged: !mustPaint))
        {
            if (viewport.Size != window.PixelSize)
            {
                canvas.Save();
                canvas.ClipRect(viewport, SKClipOperation.Difference);
                canvas.Clear(Letterbox.BarColor);
                canvas.Restore();
            }

            window.Present();
            mustPaint = false;
        }

        audio.Update();
        ShowIconOnceDrawn();
        SDL_DelayNS((ulong)pacer.RestAfterFrame(clock.Elapsed, platform.TargetFrameRate).TotalNanoseconds);
    }

    private void ShowIconOnceDrawn()
    {
        if (icon is not { IsCompleted: true })
            return;

        using var bitmap = icon.Result;
        window.SetIcon(bitmap);
        icon = null;
    }
}
