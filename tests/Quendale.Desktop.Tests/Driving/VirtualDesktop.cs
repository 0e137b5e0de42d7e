using System.Buffers.Binary;
using SkiaSharp;

namespace Quendale.Desktop.Tests.Driving;

/// <summary>A private X display, with a scratch folder, on which a test runs the real game.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    private const int Side = 1200;

    private readonly ChildProcess server;
    private readonly string display;
    private ChildProcess? windowManager;

    public VirtualDesktop()
    {
        server = new("Xvfb", ["-displayfd", "1", "-screen", "0", $"{Side}x{Side}x24", "-fbdir", Folder, "-noreset"]);
        Wait.Until(() => server.Output.Length > 0, () => $"Xvfb did not start: {string.Join('\n', server.Errors)}");
        display = $":{server.Output[0]}";
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("quendale-").FullName;

    /// <summary>The data folder that every launch on this desktop shares.</summary>
    public string DataFolder => Path.Combine(Folder, "data");

    /// <summary>What a program needs to find this display and nothing of the user's own desktop.</summary>
    public Dictionary<string, string?> Environment => new()
    {
        ["DISPLAY"] = display,
        ["WAYLAND_DISPLAY"] = null,
        ["XDG_RUNTIME_DIR"] = null,
        ["SDL_VIDEO_DRIVER"] = "x11",
        ["SDL_AUDIO_DRIVER"] = "dummy",
        ["LANG"] = "en_US.UTF-8",
        ["LANGUAGE"] = null,
    };

    /// <summary>Minimising and closing a window take a window manager; nothing else does.</summary>
    public void StartWindowManager()
    {
        var ready = Path.Combine(Folder, "managed");
        windowManager = new("openbox", ["--sm-disable", "--startup", $"touch {ready}"], Environment);
        Wait.Until(() => File.Exists(ready), () => "The window manager did not start.");
    }

    public string[] Xdotool(string command)
    {
        using var tool = new ChildProcess("xdotool", command.Split(' '), Environment);
        tool.WaitForExit();
        return tool.Output;
    }

    /// <summary>Reads an area of the display from the server's frame buffer, a dump whose pixels come last.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        var dump = File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0"));
        var rowBytes = BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(48));
        var pixels = dump.AsSpan(dump.Length - Side * rowBytes);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;

        using var screen = SKImage.FromPixelCopy(new(Side, Side, SKColorType.Bgra8888, SKAlphaType.Opaque), pixels, rowBytes);
        var picture = new SKBitmap(area.Width, area.Height);
        screen.ReadPixels(picture.PeekPixels(), area.Left, area.Top);
        return picture;
    }

    public void Dispose()
    {
        windowManager?.Dispose();
        server.EndWith("TERM");
        server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
