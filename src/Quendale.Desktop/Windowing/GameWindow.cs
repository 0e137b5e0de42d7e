using Quendale.Desktop.Launch;
using Quendale.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quendale.Desktop.Windowing;

/// <summary>The native window and a Skia canvas on it. It stays hidden until its first frame.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int MinSide = 200;
    public const int MaxSide = 8192;

    private const string Title = "Quendale";
    private const float DisplayShare = 0.9f;
    private const SDL_WindowFlags CommonFlags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* handle;
    private readonly IRenderer renderer;
    private bool isShown;

    /// <param name="size">Null for a 9:16 window that fits the display.</param>
    /// <param name="waitsForDisplay">Whether <see cref="Present"/> keeps to the display's refresh.</param>
    public GameWindow(SKSizeI? size = null, bool waitsForDisplay = true)
    {
        StartVideo();
        var chosen = size ?? FitDisplay();

        GlRenderer.Configure();
        handle = Create(chosen, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null && GlRenderer.TryCreate(handle, waitsForDisplay) is { } gl)
            renderer = gl;
        else
        {
            Log.Warning($"OpenGL is not available: {SDL_GetError()}");
            SDL_DestroyWindow(handle);

            // Left to itself, SDL would try OpenGL again to show the pixels. X11 can do without.
            if (SDL_GetCurrentVideoDriver() == "x11")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            handle = Create(chosen, 0);
            if (handle is null)
                throw new LaunchException($"The window cannot be opened: {SDL_GetError()}");
            renderer = new CpuRenderer(handle);
        }

        SDL_SetWindowMinimumSize(handle, MinSide, MinSide);
        Log.Info($"Drawing {PixelSize.Width}x{PixelSize.Height} pixels with {renderer.Name} on {SDL_GetCurrentVideoDriver()}.");
    }

    /// <summary>The shape of a window whose size is not given.</summary>
    public static SKSizeI DefaultAspect { get; } = new(9, 16);

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Device pixels to one unit of a mouse or pen position.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(handle);

    public bool IsMinimised => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Starts the video system ahead of the first window, which then opens sooner. A failure waits for the window.</summary>
    public static void ConnectEarly()
    {
        try
        {
            StartVideo();
        }
        catch (LaunchException)
        {
        }
    }

    /// <summary>Ends what <see cref="ConnectEarly"/> started, where no window followed.</summary>
    public static void Disconnect() => SDL_Quit();

    /// <summary>Shows a message in a box of the system's own, which needs no window.</summary>
    public static void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);

    /// <summary>The canvas for the next frame, in device pixels. What it holds is undefined.</summary>
    public SKCanvas BeginFrame()
    {
        if (!isShown)
            isShown = SDL_ShowWindow(handle);
        return renderer.BeginFrame(PixelSize);
    }

    public void Present() => renderer.Present();

    /// <param name="icon">Unpremultiplied RGBA.</param>
    public void SetIcon(SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        renderer.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, Application.Version, "quendale");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Fingers and the pen are read as themselves, and must not arrive a second time in another guise.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");

        // With no desktop running, merely looking for Wayland prints an error.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new LaunchException("There is no display to open a window on.");
    }

    private static SKSizeI FitDisplay()
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            return new(60 * DefaultAspect.Width, 60 * DefaultAspect.Height);

        var unit = (int)(DisplayShare * Math.Min(room.w / (float)DefaultAspect.Width, room.h / (float)DefaultAspect.Height));
        return new(DefaultAspect.Width * unit, DefaultAspect.Height * unit);
    }

    private static SDL_Window* Create(SKSizeI size, SDL_WindowFlags flags) =>
        SDL_CreateWindow(Title, size.Width, size.Height, flags | CommonFlags);
}
