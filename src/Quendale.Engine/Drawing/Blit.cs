using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>
/// A part of a raster on its way to the screen. Where OpenGL runs on the processor, reading an image costs ten times what a
/// flat colour does, so a large one is cut along the occlusion grid: hidden and clear cells are left out, flat ones are filled.
/// </summary>
internal readonly struct Blit
{
    /// <summary>In cells. A further piece costs about as much as reading this many does.</summary>
    private const int ShortestRun = 4;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly List<(SKRectI Cells, Patch Patch)> Pieces = [];

    private readonly Painter painter;
    private readonly Raster raster;
    private readonly SKRect source;
    private readonly SKRect target;
    private readonly SKRect onScreen;
    private readonly Matrix3x2 toLocal;
    private readonly Matrix3x2 toSource;

    /// <summary>How far a cell reaches from its middle in the image, with the pixel that filtering blends in.</summary>
    private readonly Vector2 reach;

    /// <param name="source">In the image's pixels.</param>
    /// <param name="target">In the painter's space.</param>
    public Blit(Painter painter, Raster raster, SKRect source, SKRect target)
    {
        (this.painter, this.raster, this.source, this.target) = (painter, raster, source, target);
        onScreen = Map(target, painter.Matrix);
        Matrix3x2.Invert(painter.Matrix, out toLocal);
        toSource = toLocal * Matrix3x2.CreateTranslation(-target.Left, -target.Top)
            * Matrix3x2.CreateScale(source.Width / target.Width, source.Height / target.Height)
            * Matrix3x2.CreateTranslation(source.Left, source.Top);
        reach = (Vector2.Abs(new(toSource.M11, toSource.M12)) + Vector2.Abs(new(toSource.M21, toSource.M22))) * (Grid.Side / 2f)
            + new Vector2(0.6f);
    }

    private Occlusion Grid => painter.Occlusion;

    private bool IsUpright => painter.Matrix is { M12: 0, M21: 0 };

    /// <summary>The upright rectangle around a transformed one.</summary>
    public static SKRect Map(SKRect rect, Matrix3x2 matrix)
    {
        var mapped = new Rect(new(rect.Left, rect.Top), new(rect.Right, rect.Bottom)).Transformed(matrix);
        return new SKRect(mapped.Min.X, mapped.Min.Y, mapped.Max.X, mapped.Max.Y);
    }

    /// <summary>Fills what is not hidden of an upright rectangle with one colour.</summary>
    public static void Fill(Painter painter, SKRect rect, Color color)
    {
        var (grid, onScreen) = (painter.Occlusion, Map(rect, painter.Matrix));
        var cells = grid.CellsTouching(onScreen);
        var brush = painter.Brush(color, smooth: false);
        if (!Matrix3x2.Invert(painter.Matrix, out var toLocal))
        {
            painter.Canvas.DrawRect(rect, brush);
            return;
        }

        // Whole pixels, chosen on the screen, so that a picture of it kept elsewhere has the very same edges.
        var bounds = Occlusion.PixelsOf(onScreen);
        if (cells.Width <= ShortestRun || cells.Height <= ShortestRun)
        {
            painter.Canvas.DrawRect(Map(bounds, toLocal), brush);
            return;
        }

        Pieces.Clear();
        Span<Patch> row = stackalloc Patch[cells.Width];
        for (int y = cells.Top; y < cells.Bottom; y++)
        {
            for (int x = 0; x < row.Length; x++)
                row[x] = grid.Hides(cells.Left + x, y) ? Patch.Clear : Patch.Detail;
            AddRuns(row, cells.Left, y);
        }

        foreach (var (piece, _) in Pieces)
            painter.Canvas.DrawRect(Map(SKRectI.Intersect(grid.PixelsOfCells(piece), bounds), toLocal), brush);
    }

    /// <summary>Notes the cells that it fills with opaque pixels.</summary>
    public void Cover()
    {
        var (cells, inner) = (Grid.CellsInside(onScreen), SKRect.Inflate(source, -reach.X, -reach.Y));
        for (int row = cells.Top; row < cells.Bottom; row++)
        {
            for (int column = cells.Left; column < cells.Right; column++)
            {
                var middle = MiddleOf(column, row);
                if ((IsUpright || inner.Contains(middle.X, middle.Y)) && PatchAround(middle).IsOpaque)
                    Grid.Fill(column, row);
            }
        }
    }

    public void Draw(SpriteStyle style)
    {
        var cells = Grid.CellsTouching(onScreen);
        if (cells.Width <= 0 || !float.IsFinite(toSource.M11))
            return;

        if (painter.Context is { } context)
            raster.MoveTo(context);

        // The pieces of a turned image would not meet exactly.
        if (!IsUpright)
        {
            painter.Canvas.DrawImage(raster.Image, source, target, Smooth, painter.ImageBrush(style));
            return;
        }

        Cut(cells, fillsFlats: style.Flash == 0);
        var bounds = Occlusion.PixelsOf(onScreen);
        foreach (var (piece, patch) in Pieces)
        {
            if (!patch.IsDetail && PixelsOf(piece, bounds) is { Width: > 0, Height: > 0 } pixels)
                painter.Canvas.DrawRect(Map(pixels, toLocal), painter.Brush(patch.Color * style.Color, smooth: false));
        }

        var brush = painter.ImageBrush(style);
        foreach (var (piece, patch) in Pieces)
        {
            if (patch.IsDetail && PixelsOf(piece, bounds) is { Width: > 0, Height: > 0 } pixels)
                DrawPixels(pixels, brush);
        }
    }

    /// <summary>
    /// Draws the image into whole pixels. Where they reach past its edge, the canvas would cut the source back to the image
    /// and the pixels with it, to an edge that may fall on their middles, where the last bit of the arithmetic decides, and
    /// differently on the screen and in a picture kept of it. So that edge is moved out by a hair, onto the pixels chosen.
    /// </summary>
    private void DrawPixels(SKRectI pixels, SKPaint brush)
    {
        const float Hair = 0.01f;
        var (image, from) = (raster.Image!, Map(pixels, toSource));
        var whole = SKRect.Create(image.Width, image.Height);
        if (whole.Contains(from))
        {
            painter.Canvas.DrawImage(image, from, Map(pixels, toLocal), Smooth, brush);
            return;
        }

        Matrix3x2.Invert(toSource, out var fromSource);
        var cut = SKRect.Intersect(from, whole);
        var to = SKRect.Intersect(SKRect.Inflate(Map(cut, fromSource), Hair, Hair), pixels);
        painter.Canvas.DrawImage(image, cut, Map(to, toLocal), Smooth, brush);
    }

    /// <summary>Adds a row of cells to the pieces, first counting as detail the runs that are too short to set apart.</summary>
    private static void AddRuns(Span<Patch> row, int left, int y)
    {
        for (int start = 0, end; start < row.Length; start = end)
        {
            end = EndOfRun(row, start);
            if (end - start < ShortestRun && (row[start] != Patch.Clear || (start > 0 && end < row.Length)))
                row[start..end].Fill(Patch.Detail);
        }

        for (int start = 0, end; start < row.Length; start = end)
        {
            end = EndOfRun(row, start);
            if (row[start] != Patch.Clear)
                Add(new SKRectI(left + start, y, left + end, y + 1), row[start]);
        }
    }

    private static void Add(SKRectI run, Patch patch)
    {
        for (int i = Pieces.Count - 1; i >= 0; i--)
        {
            var (above, kind) = Pieces[i];
            if (above.Bottom == run.Top && above.Left == run.Left && above.Right == run.Right && kind == patch)
            {
                Pieces[i] = (above with { Bottom = run.Bottom }, patch);
                return;
            }
        }

        Pieces.Add((run, patch));
    }

    private static int EndOfRun(ReadOnlySpan<Patch> row, int start)
    {
        int end = start + 1;
        while (end < row.Length && row[end].Pixel == row[start].Pixel)
            end++;
        return end;
    }

    private SKRectI PixelsOf(SKRectI cells, SKRectI bounds) => SKRectI.Intersect(Grid.PixelsOfCells(cells), bounds);

    private Vector2 MiddleOf(int column, int row)
    {
        var corner = Grid.PixelsOfCells(SKRectI.Create(column, row, 1, 1));
        return Vector2.Transform(new Vector2(corner.Left, corner.Top) + new Vector2(Grid.Side / 2f), toSource);
    }

    private Patch PatchAround(Vector2 middle) => raster.Patchwork.Between(middle - reach, middle + reach);

    private void Cut(SKRectI cells, bool fillsFlats)
    {
        Pieces.Clear();
        if (cells.Width <= ShortestRun && cells.Height <= ShortestRun)
        {
            Pieces.Add((cells, Patch.Detail));
            return;
        }

        Span<Patch> row = stackalloc Patch[cells.Width];
        for (int y = cells.Top; y < cells.Bottom; y++)
        {
            for (int x = 0; x < row.Length; x++)
            {
                var patch = Grid.Hides(cells.Left + x, y) ? Patch.Clear : PatchAround(MiddleOf(cells.Left + x, y));
                row[x] = patch.IsDetail || (!fillsFlats && patch != Patch.Clear) ? Patch.Detail : patch;
            }

            AddRuns(row, cells.Left, y);
        }
    }
}
