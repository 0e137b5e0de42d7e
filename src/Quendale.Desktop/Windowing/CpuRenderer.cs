/*
 * Keeps one bitmap of the window's size, which BeginFrame hands out as a canvas and Present copies
 * to SDL's window surface.
 */
using Quendale.Desktop.Launch;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quendale.Desktop.Windowing;

/// <summary>Draws in memory and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class CpuRenderer(SDL_Window* window) : IRenderer
{
    private SKBitmap? frame;
    private SKSurface? surface;

    public string Name => "the CPU";

    public SKCanvas BeginFrame(SKSizeI pixelSize)
    {
        if (surface is null || frame?.Info.Size != pixelSize)
        {
            Dispose();
            frame = new(pixelSize.Width, pixelSize.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            // The surface draws straight into the bitmap's pixels, so the bitmap must outlive it;
            // Dispose releases them in that order.
            surface = SKSurface.Create(frame.Info, frame.GetPixels(), frame.RowBytes);
        }

        return surface.Canvas;
    }

    public void Present()
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is null)
            throw new LaunchException($"The window cannot be drawn in: {SDL_GetError()}");

        // The window may have changed size since BeginFrame, so only the overlap is copied: a
        // frame 540 wide on a surface 500 wide gives 500 columns.
        SDL_ConvertPixels(
            Math.Min(frame!.Width, screen->w), Math.Min(frame.Height, screen->h),
            SDL_PIXELFORMAT_BGRX32, frame.GetPixels(), frame.RowBytes,
            screen->format, screen->pixels, screen->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        frame?.Dispose();
    }
}
