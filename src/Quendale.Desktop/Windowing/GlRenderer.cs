using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quendale.Desktop.Windowing;

/// <summary>Draws on the graphics card through OpenGL.</summary>
internal sealed unsafe class GlRenderer(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : IRenderer
{
    private const long CacheBytes = 64 << 20;
    private const int GlyphAtlasBytes = 1 << 20;

    /// <summary>None: paths do well without a stencil, and software OpenGL would pay for one in every frame.</summary>
    private const int StencilBits = 0;

    /// <summary>How long a texture that nothing uses is kept, in case one of its size is needed again.</summary>
    private const int SpareMilliseconds = 100;

    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    public string Name => "OpenGL";

    /// <summary>Chooses the frame buffer and the version, which must be done before the window is made.</summary>
    public static void Configure()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static GlRenderer? TryCreate(SDL_Window* window, bool waitsForDisplay)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        // GLX answers every name with a stub, and Skia would call the EGL ones.
        using var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var options = new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphAtlasBytes };
        if (functions is null || GRContext.CreateGl(functions, options) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        context.SetResourceCacheLimit(CacheBytes);
        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        return new(window, gl, context);
    }

    public SKCanvas BeginFrame(SKSizeI pixelSize)
    {
        if (surface is null || target?.Size != pixelSize)
        {
            ReleaseSurface();
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new(pixelSize.Width, pixelSize.Height, 0, StencilBits, frameBuffer);
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface.Canvas;
    }

    public void Present()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);
        context.PurgeUnusedResources(SpareMilliseconds);
    }

    public void Dispose()
    {
        ReleaseSurface();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    private void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
