using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>What an area of an image is like: one flat colour, or detail.</summary>
/// <param name="Pixel">Premultiplied RGBA. Detail is written as values that no such pixel can have.</param>
internal readonly record struct Patch(uint Pixel)
{
    public static Patch Clear => default;

    public static Patch Detail => new(1);

    public static Patch OpaqueDetail => new(2);

    public bool IsDetail => Pixel is 1 or 2;

    public bool IsOpaque => Pixel is 2 or >= 0xFF000000;

    public Color Color
    {
        get
        {
            float alpha = Pixel >> 24;
            return new((byte)Pixel / alpha, (byte)(Pixel >> 8) / alpha, (byte)(Pixel >> 16) / alpha, alpha / 255);
        }
    }

    public Patch And(Patch other) => Pixel == other.Pixel ? this : IsOpaque && other.IsOpaque ? OpaqueDetail : Detail;
}

/// <summary>A coarse map of an image, which tells where it is clear, flat or opaque without reading its pixels.</summary>
internal sealed class Patchwork
{
    private readonly Patch[] patches;
    private readonly int columns;
    private readonly int rows;
    private readonly float perPixel;

    /// <param name="area">The image, within rows of <paramref name="stride"/> pixels.</param>
    /// <param name="side">The pixels along one patch.</param>
    public Patchwork(ReadOnlySpan<uint> pixels, int stride, SKRectI area, int side)
    {
        (columns, rows, perPixel) = ((area.Width + side - 1) / side, (area.Height + side - 1) / side, 1f / side);
        patches = new Patch[columns * rows];
        for (int y = 0; y < area.Height; y++)
        {
            var line = pixels.Slice((area.Top + y) * stride + area.Left, area.Width);
            var row = patches.AsSpan(y / side * columns, columns);
            for (int column = 0; column < columns; column++)
            {
                var patch = Of(line.Slice(column * side, Math.Min(side, line.Length - column * side)));
                row[column] = y % side == 0 ? patch : patch.And(row[column]);
            }
        }
    }

    /// <summary>What a rectangle of the image is like. Past the image's edges, they are taken to go on.</summary>
    public Patch Between(Vector2 min, Vector2 max)
    {
        int left = Math.Clamp((int)(min.X * perPixel), 0, columns - 1);
        int right = Math.Clamp((int)(max.X * perPixel), 0, columns - 1);
        int top = Math.Clamp((int)(min.Y * perPixel), 0, rows - 1);
        int bottom = Math.Clamp((int)(max.Y * perPixel), 0, rows - 1);
        var all = patches[top * columns + left];
        for (int y = top; y <= bottom && all.Pixel != Patch.Detail.Pixel; y++)
        {
            for (int x = left; x <= right; x++)
                all = all.And(patches[y * columns + x]);
        }

        return all;
    }

    private static Patch Of(ReadOnlySpan<uint> line) => !line.ContainsAnyExcept(line[0]) ? new(line[0])
        : line.ContainsAnyExceptInRange(0xFF000000u, uint.MaxValue) ? Patch.Detail
        : Patch.OpaqueDetail;
}
