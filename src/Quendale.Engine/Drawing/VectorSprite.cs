using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>
/// An SVG drawing whose view box is its size in canvas units. It is drawn from rasters made at the window's own scale
/// when it is first seen: small ones at once, large ones off the frame thread. A <c>data-slice="left top right bottom"</c>
/// attribute on the root makes it a sliced sprite, whose borders keep their size while its middle stretches.
/// </summary>
public sealed partial class VectorSprite : Sprite
{
    private const int SmallSource = 5000;
    private const int SmallRaster = 420 * 420;
    private const float LargestSide = 4096;

    private static readonly ConcurrentDictionary<string, VectorSprite> Loaded = new();
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly string source;
    private readonly float[]? borders;

    /// <summary>Has room from the start: a raster made in the background can arrive on any frame, even a resting one.</summary>
    private readonly List<Raster> rasters = new(4);

    private Task<Raster>? pending;

    /// <param name="name">What errors call it.</param>
    public VectorSprite(string name, string svg)
    {
        (Name, source) = (name, svg);
        if (Numbers(ViewBox(), svg) is not [_, _, > 0 and var width, > 0 and var height])
            throw new ContentException($"The drawing {name} has no view box.");

        Size = new(width, height);
        borders = Numbers(Slice(), svg);
    }

    public string Name { get; }

    public override Vector2 Size { get; }

    /// <summary>The drawing at a path in the content folder, such as "art/ui/card.svg".</summary>
    public static VectorSprite Load(string path) =>
        Loaded.GetOrAdd(Application.ContentPath(path), static (_, path) => new VectorSprite(path, ContentFile.ReadText(path)), path);

    /// <summary>Starts making the raster for a size in canvas units, by default the native one, before it is seen.</summary>
    public void Prepare(Vector2? size = null)
    {
        if (RasterCache.LastRestScale > 0)
            Request(Limit(RasterCache.LastRestScale * StretchTo(size ?? Size, 1)));
    }

    public override void Draw(Painter painter, SKRect rect, SpriteStyle style)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        var size = new Vector2(rect.Width, rect.Height);
        float borderScale = borders is [var left, var top, var right, var bottom]
            ? MathF.Min(style.BorderScale, MathF.Min(size.X / (left + right + 1), size.Y / (top + bottom + 1)))
            : 1;

        // A node's scale is usually a passing animation: only a real enlargement earns a raster of its own.
        float zoom = painter.Scale / painter.RestScale;
        float wanted = Limit(painter.RestScale * StretchTo(size, borderScale) * (zoom > 2.4f ? 3 : zoom > 1.25f ? 2 : 1));
        RasterCache.LastRestScale = painter.RestScale;
        if (RasterFor(wanted, painter) is not { Image: { } image } raster)
            return;

        var brush = painter.ImageBrush(style);
        if (borders is null)
            painter.Canvas.DrawImage(image, raster.Within(rect), Smooth, brush);
        else
            DrawSliced(painter.Canvas, image, rect, borderScale, brush);
    }

    /// <returns>Whether any raster is left.</returns>
    internal bool DropUnused(long since)
    {
        TakeFinished();
        for (int i = rasters.Count - 1; i >= 0; i--)
        {
            if (rasters[i].LastUsed < since && rasters[i].IsWorthDropping)
            {
                rasters[i].Image?.Dispose();
                rasters.RemoveAt(i);
            }
        }

        return rasters.Count > 0 || pending is not null;
    }

    private static float[]? Numbers(Regex attribute, string svg) => attribute.Match(svg) is { Success: true } match
        ? [.. match.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => float.Parse(n, CultureInfo.InvariantCulture))]
        : null;

    [GeneratedRegex("""viewBox="([-\d. ]+)["]""")]
    private static partial Regex ViewBox();

    [GeneratedRegex("""data-slice="([\d.]+ [\d.]+ [\d.]+ [\d.]+)["]""")]
    private static partial Regex Slice();

    private static bool Serves(Raster? raster, float scale) => raster?.Scale / scale is > 0.96f and < 1.3f;

    private float StretchTo(Vector2 size, float borderScale) => borders is null ? MathF.Max(size.X / Size.X, size.Y / Size.Y) : borderScale;

    private float Limit(float scale) => MathF.Min(scale, LargestSide / MathF.Max(Size.X, Size.Y));

    private Raster? RasterFor(float scale, Painter painter)
    {
        TakeFinished();
        var raster = Nearest(scale);
        if (!Serves(raster, scale))
        {
            bool isQuick = source.Length < SmallSource && Size.X * Size.Y * scale * scale < SmallRaster;
            if (painter.WaitsForArt || (raster is null && isQuick && painter.HasTimeToLoad))
                Keep(raster = Raster.Of(Name, source, Size, scale, trim: borders is null));
            else
                Request(scale);
        }

        if (raster is null)
            painter.LateArt.Add(Name);
        raster?.LastUsed = RasterCache.Frame;
        return raster;
    }

    private Raster? Nearest(float scale)
    {
        Raster? best = null;
        foreach (var raster in rasters)
        {
            if (best is null || Distance(raster) < Distance(best))
                best = raster;
        }

        return best;

        // Too coarse looks much worse than too fine.
        float Distance(Raster raster) => raster.Scale < scale * 0.96f ? 10 * scale / raster.Scale : raster.Scale / scale;
    }

    private void Request(float scale)
    {
        if (pending is not null || Serves(Nearest(scale), scale))
            return;

        pending = RasterCache.Workers.StartNew(() => Raster.Of(Name, source, Size, scale, trim: borders is null));
        RasterCache.Watch(this);
    }

    private void TakeFinished()
    {
        if (pending is not { IsCompleted: true } finished)
            return;

        pending = null;
        Keep(finished.GetAwaiter().GetResult());
    }

    private void Keep(Raster raster)
    {
        raster.LastUsed = RasterCache.Frame;
        rasters.Add(raster);
        RasterCache.Watch(this);
    }

    private void DrawSliced(SKCanvas canvas, SKImage image, SKRect rect, float borderScale, SKPaint brush)
    {
        float scaleX = image.Width / Size.X, scaleY = image.Height / Size.Y;
        var middle = new SKRectI(
            (int)(borders![0] * scaleX), (int)(borders[1] * scaleY), image.Width - (int)(borders[2] * scaleX), image.Height - (int)(borders[3] * scaleY));

        canvas.Save();
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(borderScale / scaleX, borderScale / scaleY);
        var target = SKRect.Create(rect.Width * scaleX / borderScale, rect.Height * scaleY / borderScale);
        canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, brush);
        canvas.Restore();
    }
}
