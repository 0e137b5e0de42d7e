/*
 * Wraps a bitmap and its canvas with the few marks a proof page needs. Fill, Frame and Write do
 * the painting with one shared paint, and the other drawing methods are built on them or on
 * Drawing. Square turns an index into a place on a grid, for cells and divisions alike. Later
 * marks cover earlier ones, so the order of calls shapes the page.
 */
using Quendale.Press.Art;
using Quendale.Press.Cutting;
using SkiaSharp;

namespace Quendale.Press.Proofs;

/// <summary>A page of proofs for the artist, and the marks that can be made on it.</summary>
public sealed class Sheet : IDisposable
{
    public static readonly SKColor Cream = new(0xfffff3d6);
    private static readonly SKColor Ink = new(0xff2c1f3a);
    private static readonly SKColor Alarm = new(0xffff0030);
    /// <summary>
    /// The leading 70 is the alpha, so the grid lets the picture show through.
    /// </summary>
    private static readonly SKColor Rule = new(0x7000a0c0);

    private readonly SKBitmap bitmap;
    /// <summary>
    /// Shared by all marks, so a method must set the colour and the stroke flag before it paints,
    /// or it inherits those of the last mark.
    /// </summary>
    private readonly SKPaint paint = new();
    private readonly SKFont font = new(SKTypeface.Default, 14);

    public Sheet(int width, int height)
    {
        bitmap = new SKBitmap(width, height);
        Canvas = new SKCanvas(bitmap);
        Canvas.Clear(new SKColor(0xffe6e2d8));
    }

    public SKCanvas Canvas { get; }

    /// <summary>
    /// The baseline sits 5 above the area, so callers must leave space there.
    /// </summary>
    public void Caption(string text, SKRect area) => Write(text, area.Left, area.Top - 5, Ink);

    public void Draw(Drawing? drawing, SKRect area, SKColor ground)
    {
        Fill(area, ground);
        drawing?.Draw(Canvas, area);
    }

    /// <summary>The mosaic as the player earns it, with refused divisions framed.</summary>
    public void Draw(Mosaic mosaic, SKRect area)
    {
        Fill(area, SKColors.White);
        // Pixels run row by row from the top. Blanks are transparent and leave the white ground
        // showing.
        for (var place = 0; place < mosaic.Pixels.Length; place++)
            Fill(Square(area, mosaic.Recipe.Side, place), mosaic.Pixels[place]);
        // A stroke is centred on its rectangle, so pulling a 4 wide frame in by 2 keeps it inside
        // its own division.
        foreach (var division in mosaic.Divisions.Where(division => division.Refusal is not null))
            Frame(SKRect.Inflate(Square(area, mosaic.Recipe.Across, division.Index), -2, -2), Alarm, 4);
    }

    /// <summary>The mosaic paled, under each division's fill and repair count, with the repaired cells ringed.</summary>
    public void DrawFigures(Mosaic mosaic, SKRect area)
    {
        var recipe = mosaic.Recipe;
        Draw(mosaic, area);
        // The veil goes over the finished mosaic but under the grid, rings and figures, which keep
        // their full strength.
        Fill(area, SKColors.White.WithAlpha(140));
        DrawGrid(area, recipe.Across);
        foreach (var division in mosaic.Divisions)
        {
            // Repaired cells are numbered within their division. Place turns that into an index in
            // the whole picture, which Square needs with the full side.
            foreach (var cell in division.RepairedCells)
                Frame(Square(area, recipe.Side, recipe.Place(division.Index, cell)), Alarm, 1);

            var square = Square(area, recipe.Across, division.Index);
            var sound = division.Refusal is null;
            Write($"#{division.Index}", square.Left + 6, square.Top + 18, Ink);
            Write(FillMap.Entry(division, recipe), square.Left + 6, square.Top + 35, sound ? Ink : Alarm);
        }
    }

    public void DrawGrid(SKRect area, int across)
    {
        for (var index = 0; index < across * across; index++)
            Frame(Square(area, across, index), Rule, 1);
    }

    public void Fill(SKRect area, SKColor colour)
    {
        (paint.Color, paint.IsStroke) = (colour, false);
        Canvas.DrawRect(area, paint);
    }

    public void Frame(SKRect area, SKColor colour, float width)
    {
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (colour, true, width);
        Canvas.DrawRect(area, paint);
    }

    public void Save(string path)
    {
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        // The canvas draws into the bitmap, so it is released first.
        font.Dispose();
        paint.Dispose();
        Canvas.Dispose();
        bitmap.Dispose();
    }

    /// <summary>
    /// Expects a square area, since only its width is divided. With a width of 520 and 4 across,
    /// index 6 is column 2, row 1, so it starts 260 to the right and 130 down. The row relies on
    /// whole-number division before the multiplication.
    /// </summary>
    private static SKRect Square(SKRect area, int across, int index)
    {
        var side = area.Width / across;
        return SKRect.Create(area.Left + index % across * side, area.Top + index / across * side, side, side);
    }

    private void Write(string text, float x, float y, SKColor colour)
    {
        (paint.Color, paint.IsStroke) = (colour, false);
        Canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }
}
