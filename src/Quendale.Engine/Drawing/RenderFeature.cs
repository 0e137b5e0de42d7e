using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>An addition to the renderer, which may queue passes to run once a camera has drawn.</summary>
public abstract class RenderFeature
{
    public abstract void Create();

    public abstract void AddRenderPasses(Camera camera, SKSurface? target, List<RenderPass> queue);
}

/// <summary>Work on what a camera has drawn.</summary>
public abstract class RenderPass
{
    public const int AfterRenderingTransparents = 500;

    /// <summary>Passes run in the order of this number.</summary>
    public int RenderPassEvent { get; init; }

    public virtual void FrameCleanup() { }

    public abstract void Configure(SKSizeI targetSize);

    public abstract void Execute();
}
