/*
 * Blurs a surface by drawing it repeatedly through a shader that averages four samples, with wider
 * offsets in later steps. Create makes the pass; Setup and Configure must both run before Execute,
 * which uses the source and working size they store. Execute passes the picture between two
 * working surfaces, then draws it back over the source or keeps a snapshot in Textures.
 */
using SkiaSharp;

namespace Quendale.Game.Foundation.Widgets;

/// <summary>A Kawase blur as a render feature. The game schedules its pass for no camera.</summary>
public sealed class KawaseBlur : RenderFeature
{
    public KawaseBlurSettings settings { get; init; } = new();

    public CustomRenderPass? scriptablePass { get; private set; }

    public override void Create() =>
        scriptablePass = new CustomRenderPass(settings) { RenderPassEvent = settings.renderPassEvent };

    // Deliberately empty: the pass stays ready, and nothing draws through it until a camera asks for it.
    public override void AddRenderPasses(Camera camera, SKSurface? target, List<RenderPass> queue) { }

    public sealed record KawaseBlurSettings
    {
        public int renderPassEvent { get; init; } = RenderPass.AfterRenderingTransparents;

        /// <summary>The shader: the mean of four diagonal samples.</summary>
        public string blurMaterial { get; init; } = """
            uniform shader source;
            uniform float _offset;
            half4 main(float2 p) {
                float2 d = float2(_offset, -_offset);
                return (source.eval(p + d.xx) + source.eval(p + d.xy) + source.eval(p + d.yx) + source.eval(p + d.yy)) / 4;
            }
            """;

        public int blurPasses { get; init; } = 1;

        public int downsample { get; init; } = 1;

        /// <summary>Draws the result back over the source, instead of publishing it under <see cref="targetName"/>.</summary>
        public bool copyToFramebuffer { get; init; }

        public string targetName { get; init; } = "_blurTexture";
    }

    public sealed class CustomRenderPass(KawaseBlurSettings settings) : RenderPass
    {
        private SKSurface? source;
        private SKImageInfo working;

        /// <summary>The results that have been published, by name.</summary>
        public Dictionary<string, SKImage> Textures { get; } = [];

        public void Setup(SKSurface source) => this.source = source;

        /// <summary>
        /// Integer division drops the remainder, so a width of 1081 at a downsample of 2 gives 540.
        /// A downsample of zero throws.
        /// </summary>
        public override void Configure(SKSizeI targetSize) =>
            working = new(targetSize.Width / settings.downsample, targetSize.Height / settings.downsample, SKColorType.Rgba8888);

        public override void Execute()
        {
            using var material = SKRuntimeEffect.CreateShader(settings.blurMaterial, out string errors)
                ?? throw new InvalidOperationException(errors);
            using SKSurface first = SKSurface.Create(working), second = SKSurface.Create(working);
            // Variables declared with using cannot be reassigned, so the swaps below work on these
            // copies, and both surfaces are still disposed at the end.
            var (tmpRT1, tmpRT2) = (first, second);

            Blit(source ?? throw new InvalidOperationException("The pass has no source."), tmpRT1, material, 1.5f);
            // The first and last draws stand outside the loop. Four passes use offsets 1.5, 1.5,
            // 2.5 and 3.5; one pass skips the loop but still draws twice, at 1.5 and 0.5.
            for (int i = 1; i < settings.blurPasses - 1; i++)
            {
                Blit(tmpRT1, tmpRT2, material, i + 0.5f);
                (tmpRT1, tmpRT2) = (tmpRT2, tmpRT1);
            }

            Blit(tmpRT1, settings.copyToFramebuffer ? source : tmpRT2, material, settings.blurPasses - 0.5f);
            if (!settings.copyToFramebuffer)
            {
                // The dictionary owns its images, and a new result disposes the one it replaces,
                // so a reader must fetch the image again after each run.
                Textures.GetValueOrDefault(settings.targetName)?.Dispose();
                Textures[settings.targetName] = tmpRT2.Snapshot();
            }
        }

        private static void Blit(SKSurface from, SKSurface to, SKRuntimeEffect material, float offset)
        {
            using var image = from.Snapshot();
            var bilinear = new SKSamplingOptions(SKFilterMode.Linear);
            using var samples = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, bilinear);
            using var shader = material.ToShader(
                new SKRuntimeEffectUniforms(material) { ["_offset"] = offset },
                new SKRuntimeEffectChildren(material) { ["source"] = samples });
            // Src replaces the target's pixels instead of blending with them, so nothing left from
            // an earlier draw shows through.
            using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };

            var bounds = to.Canvas.DeviceClipBounds;
            to.Canvas.Save();
            // The scale stretches the image over the whole target, which also means the shader
            // works in the pixels of the image it reads. Going from 1000 wide to 500 gives a scale
            // of 0.5, and an offset of 1.5 is then 1.5 source pixels.
            to.Canvas.SetMatrix(SKMatrix.CreateScale((float)bounds.Right / image.Width, (float)bounds.Bottom / image.Height));
            to.Canvas.DrawPaint(paint);
            to.Canvas.Restore();
        }
    }
}
