using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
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

    /// <summary>So few pixels are made faster than a frame late would be worth.</summary>
    private const int TinyRaster = 96 * 96;
    private const float LargestSide = 4096;

    private static readonly ConcurrentDictionary<string, VectorSprite> Loaded = new();
    private static readonly List<Blit> Blits = [];

    private readonly byte[] source;
    private readonly float[]? borders;

    /// <summary>Has room from the start: a raster made in the background can arrive on any frame, even a resting one.</summary>
    private readonly List<Raster> rasters = new(4);

    private RasterJob? pending;
    private SKPicture? shapes;
    private int version;
    private int heldInScene = -1;

    /// <param name="name">What errors call it.</param>
    public VectorSprite(string name, string svg)
    {
        (Name, source) = (name, Encoding.UTF8.GetBytes(svg));
        if (Numbers(ViewBox(), svg) is not [_, _, > 0 and var width, > 0 and var height])
            throw new ContentException($"The drawing {name} has no view box.");

        Size = new(width, height);
        borders = Numbers(Slice(), svg);
    }

    public string Name { get; }

    /// <summary>
    /// Whether it is drawn straight from its shapes until its first raster is made, rather than left out: for a drawing
    /// so plain that this costs a frame less than a late one would cost the player. A sliced drawing is left out still.
    /// </summary>
    public bool IsDrawnWhileMade { get; init; }

    public override Vector2 Size { get; }

    internal override int Version => version;

    internal override void KeepUsed()
    {
        foreach (var raster in rasters)
            raster.LastUsed = RasterCache.Frame;
    }

    /// <summary>The drawing at a path in the content folder, such as "art/ui/card.svg".</summary>
    public static VectorSprite Load(string path) => Loaded.GetOrAdd(
        Application.ContentPath(path), static (_, path) => new VectorSprite(path, ContentFile.ReadText(path)), path);

    /// <summary>Starts making the raster for a size in canvas units, by default the native one, before it is seen.</summary>
    public void Prepare(Vector2? size = null)
    {
        RasterCache.AddKeptReady(this);
        if (RasterCache.LastRestScale > 0)
            Request(Limit(RasterCache.LastRestScale * StretchTo(size ?? Size, 1)));
    }

    public override void Hold(Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0)
            return;
        if (RasterCache.IsKeepingReady)
        {
            Prepare(size);
            return;
        }

        if (heldInScene == RasterCache.Scene)
            return;
        if (!RasterCache.TryReserve(Size * StretchTo(size, 1)))
            return;

        heldInScene = RasterCache.Scene;
        Prepare(size);
    }

    /// <summary>Its shapes, drawn while no raster is made, are smoothed, and their edges may reach past the rectangle.</summary>
    protected internal override bool KeepsToRect => !DrawsShapes;

    private bool DrawsShapes => rasters.Count == 0 && IsDrawnWhileMade && borders is null;

    public override void Draw(Painter painter, SKRect rect, SpriteStyle style)
    {
        var blits = Place(painter, rect, style.BorderScale);
        if (painter.Hides(rect))
            return;

        if (rasters.Count == 0)
        {
            painter.IsProvisional = true;
            if (DrawsShapes)
                DrawShapes(painter, rect, style);
            else
                painter.LateArt.Add(Name);
        }

        foreach (var blit in blits)
            blit.Draw(style);
    }

    public override void Cover(Painter painter, SKRect rect, float borderScale)
    {
        if (MathF.Min(rect.Width, rect.Height) * painter.Scale < 2 * painter.Occlusion.Side)
            return;

        foreach (var blit in Place(painter, rect, borderScale))
            blit.Cover();
    }

    /// <returns>The pixels that have become textures.</returns>
    internal int Upload(GRContext context)
    {
        TakeFinished();
        int pixels = 0;
        foreach (var raster in rasters)
            pixels += raster.MoveTo(context);
        return pixels;
    }

    /// <returns>Whether any raster is left.</returns>
    internal bool DropUnused(long since)
    {
        TakeFinished();
        for (int i = rasters.Count - 1; i >= 0; i--)
        {
            if (rasters[i].LastUsed < since && rasters[i].IsWorthDropping && heldInScene != RasterCache.Scene
                && !RasterCache.IsKeptReady(this))
            {
                rasters[i].Image?.Dispose();
                rasters.RemoveAt(i);
                version++;
            }
        }

        return rasters.Count > 0 || pending is not null;
    }

    private static float[]? Numbers(Regex attribute, string svg) => attribute.Match(svg) is { Success: true } match
        ? [.. match.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(n => float.Parse(n, CultureInfo.InvariantCulture))]
        : null;

    [GeneratedRegex("""viewBox="([-\d. ]+)["]""")]
    private static partial Regex ViewBox();

    [GeneratedRegex("""data-slice="([\d.]+ [\d.]+ [\d.]+ [\d.]+)["]""")]
    private static partial Regex Slice();

    private static bool Serves(Raster? raster, float scale) => raster?.Scale / scale is > 0.96f and < 1.3f;

    private bool IsQuick(float scale) => source.Length < SmallSource && Size.X * Size.Y * scale * scale < SmallRaster;

    private float StretchTo(Vector2 size, float borderScale) =>
        borders is null ? MathF.Max(size.X / Size.X, size.Y / Size.Y) : borderScale;

    private float Limit(float scale) => MathF.Min(scale, LargestSide / MathF.Max(Size.X, Size.Y));

    /// <summary>What fills a rectangle: one raster, the nine parts of one, or nothing yet. The list is reused.</summary>
    private List<Blit> Place(Painter painter, SKRect rect, float borderScale)
    {
        Blits.Clear();
        if (rect.Width <= 0 || rect.Height <= 0)
            return Blits;

        var size = new Vector2(rect.Width, rect.Height);
        if (borders is [var left, var top, var right, var bottom])
            borderScale = MathF.Min(borderScale, MathF.Min(size.X / (left + right + 1), size.Y / (top + bottom + 1)));

        // A node's scale is usually a passing animation: only a real enlargement earns a raster of its own.
        float zoom = painter.Scale / painter.RestScale;
        float wanted = Limit(painter.RestScale * StretchTo(size, borderScale) * (zoom > 2.4f ? 3 : zoom > 1.25f ? 2 : 1));
        if (RasterFor(wanted, painter) is not { Image: { } image } raster)
            return Blits;

        if (borders is null)
            Blits.Add(new Blit(painter, raster, SKRect.Create(image.Width, image.Height), raster.Within(rect)));
        else
            PlaceSlices(painter, raster, rect, borderScale);
        return Blits;
    }

    private Raster? RasterFor(float scale, Painter painter)
    {
        TakeFinished();
        var raster = Nearest(scale);
        if (!Serves(raster, scale))
        {
            float pixels = Size.X * Size.Y * scale * scale;
            bool isQuick = IsQuick(scale);
            bool isUnstarted = raster is null && pending is null;
            bool hasTime = painter.HasTimeToLoad || pixels < TinyRaster;
            bool isQuickNow = raster is null && isQuick && RasterCache.IsWarm && hasTime;
            if (painter.WaitsForArt || (isUnstarted && isQuickNow))
            {
                Keep(raster = Raster.Of(Name, source, Size, scale, trim: borders is null));
            }
            else if (isQuickNow && pending!.Start())
            {
                // It was only being got ready, behind others: it is made sooner here than left out.
                TakeFinished();
                raster = Nearest(scale);
            }
            else
            {
                Request(scale, isWanted: true);
                painter.IsProvisional = true;
            }
        }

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

    private void Request(float scale, bool isWanted = false)
    {
        if (pending is not null)
        {
            if (isWanted)
                RasterCache.Hurry(pending);
        }
        else if (!Serves(Nearest(scale), scale))
        {
            pending = RasterCache.Make(() => Raster.Of(Name, source, Size, scale, trim: borders is null), isWanted);
            RasterCache.Watch(this);
        }
    }

    private void TakeFinished()
    {
        if (pending is not { Made.IsCompleted: true } finished)
            return;

        pending = null;
        Keep(finished.Made.GetAwaiter().GetResult());
    }

    private void Keep(Raster raster)
    {
        raster.LastUsed = RasterCache.Frame;
        rasters.Add(raster);
        shapes?.Dispose();
        shapes = null;

        // A raster that comes while painting is in the picture painted.
        if (!RasterCache.IsPainting)
            version++;
        RasterCache.Watch(this);
    }

    /// <summary>Draws the drawing's picture into a rectangle, seen through its style as one image.</summary>
    private void DrawShapes(Painter painter, SKRect rect, SpriteStyle style)
    {
        shapes ??= SvgReader.Read(Name, source);
        var fit = SKMatrix.CreateScaleTranslation(rect.Width / Size.X, rect.Height / Size.Y, rect.Left, rect.Top);
        var brush = painter.ImageBrush(style);

        // A brush sees the picture through a layer of its own, which only a tint or a fade needs.
        bool isPlain = brush is { ColorFilter: null, Color.Alpha: 255 };
        painter.Canvas.DrawPicture(shapes, in fit, isPlain ? null : brush);
    }

    private void PlaceSlices(Painter painter, Raster raster, SKRect rect, float borderScale)
    {
        var (left, top, right, bottom) = (borders![0], borders[1], borders[2], borders[3]);
        var (width, height) = (raster.Image!.Width, raster.Image.Height);
        ReadOnlySpan<float> u = [0, width * left / Size.X, width * (1 - right / Size.X), width];
        ReadOnlySpan<float> v = [0, height * top / Size.Y, height * (1 - bottom / Size.Y), height];
        ReadOnlySpan<float> x = [rect.Left, rect.Left + left * borderScale, rect.Right - right * borderScale, rect.Right];
        ReadOnlySpan<float> y = [rect.Top, rect.Top + top * borderScale, rect.Bottom - bottom * borderScale, rect.Bottom];
        for (int slice = 0; slice < 9; slice++)
        {
            var (j, i) = Math.DivRem(slice, 3);
            Blits.Add(new Blit(painter, raster, new(u[i], v[j], u[i + 1], v[j + 1]), new(x[i], y[j], x[i + 1], y[j + 1])));
        }
    }
}
