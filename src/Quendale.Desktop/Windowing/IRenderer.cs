using SkiaSharp;

namespace Quendale.Desktop.Windowing;

/// <summary>Gets what Skia draws into a window.</summary>
internal interface IRenderer : IDisposable
{
    string Name { get; }

    SKCanvas BeginFrame(SKSizeI pixelSize);

    void Present();
}
