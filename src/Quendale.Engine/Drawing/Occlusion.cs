using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>A screen grid that notes the last graphic to fill each cell, so that what lies under it is not drawn.</summary>
/// <param name="leastSide">The fewest real pixels along a cell.</param>
/// <param name="mostColumns">The most cells across the screen, unless they would be smaller than that.</param>
internal sealed class Occlusion(int leastSide = 16, int mostColumns = 36)
{
    private int[] filledBy = [];
    private int columns;
    private SKRectI screen;

    /// <summary>The real pixels along one cell.</summary>
    public int Side { get; private set; }

    /// <summary>The place in the drawing order of the graphic that is filling cells, or asking about them.</summary>
    public int Order { get; set; }

    /// <summary>The real pixels that this graphic is cut to.</summary>
    public SKRect Clip { get; set; }

    /// <summary>The pixels whose centres lie in a rectangle.</summary>
    public static SKRectI PixelsOf(SKRect rect) => new(Round(rect.Left), Round(rect.Top), Round(rect.Right), Round(rect.Bottom));

    public void Reset(SKRect viewport)
    {
        screen = SKRectI.Ceiling(viewport, outwards: true);
        Side = Math.Max(leastSide, (screen.Width + mostColumns - 1) / mostColumns);
        columns = (screen.Width + Side - 1) / Side;
        int count = columns * ((screen.Height + Side - 1) / Side);
        if (filledBy.Length != count)
            filledBy = new int[count];
        Array.Clear(filledBy);
    }

    /// <summary>The columns and rows of the cells that a rectangle of real pixels reaches into.</summary>
    public SKRectI CellsTouching(SKRect rect)
    {
        var pixels = SKRectI.Ceiling(SKRect.Intersect(rect, Clip), outwards: true);
        return pixels.Width <= 0 || pixels.Height <= 0 ? default : new SKRectI(
            (pixels.Left - screen.Left) / Side,
            (pixels.Top - screen.Top) / Side,
            (pixels.Right - screen.Left + Side - 1) / Side,
            (pixels.Bottom - screen.Top + Side - 1) / Side);
    }

    /// <summary>Those that lie wholly inside it, as far as they are on the screen.</summary>
    public SKRectI CellsInside(SKRect rect)
    {
        var pixels = SKRect.Intersect(rect, Clip);
        var cells = CellsTouching(rect);
        var outer = SKRectI.Intersect(PixelsOfCells(cells), screen);
        return new SKRectI(
            cells.Left + Spills(pixels.Left - outer.Left),
            cells.Top + Spills(pixels.Top - outer.Top),
            cells.Right - Spills(outer.Right - pixels.Right),
            cells.Bottom - Spills(outer.Bottom - pixels.Bottom));

        static int Spills(float pixels) => pixels > 0.01f ? 1 : 0;
    }

    public SKRectI PixelsOfCells(SKRectI cells) =>
        SKRectI.Create(screen.Left + cells.Left * Side, screen.Top + cells.Top * Side, cells.Width * Side, cells.Height * Side);

    public void Fill(int column, int row) => filledBy[row * columns + column] = Order;

    public void Fill(SKRect rect)
    {
        var cells = CellsInside(rect);
        for (int row = cells.Top; row < cells.Bottom && cells.Width > 0; row++)
            filledBy.AsSpan(row * columns + cells.Left, cells.Width).Fill(Order);
    }

    public bool Hides(int column, int row) => filledBy[row * columns + column] > Order;

    public bool Hides(SKRect rect)
    {
        var cells = CellsTouching(rect);
        for (int row = cells.Top; row < cells.Bottom; row++)
        {
            if (filledBy.AsSpan(row * columns + cells.Left, cells.Width).ContainsAnyInRange(0, Order))
                return false;
        }

        return true;
    }

    private static int Round(float edge) => (int)MathF.Floor(edge + 0.501f);
}
