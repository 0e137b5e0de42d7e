using Quendale.Press.Cutting;
using SkiaSharp;

namespace Quendale.Press.Printing;

/// <summary>A plate and the picture pulled from it: one pixel a cell, row by row from the top, blanks transparent.</summary>
public sealed record Print(Plate Plate, SKColor[] Pixels)
{
    /// <summary>The plate's picture as the content folder has it, unless that is missing or of another size.</summary>
    public static Print? Load(Plate plate, ContentFolder content)
    {
        var path = content.PathOf(plate.PictureFile);
        using var bitmap = File.Exists(path) ? SKBitmap.Decode(path) : null;
        return bitmap?.Info.Size == new SKSizeI(plate.Recipe.Side, plate.Recipe.Side) ? new Print(plate, bitmap.Pixels) : null;
    }

    public IEnumerable<Pattern> Boards()
    {
        var recipe = Plate.Recipe;
        return Enumerable.Range(0, recipe.Across * recipe.Across)
            .Select(division => Pattern.From(recipe.Size, cell => Pixels[recipe.Place(division, cell)].Alpha != 0));
    }

    public CatalogueRecord ToRecord() => new(
        Plate.Key,
        Plate.IsHard ? 1 : 0,
        Plate.Recipe.Size,
        [Plate.Recipe.Across, Plate.Recipe.Across],
        [.. Boards().Select(Difficulty.Level)],
        Plate.Reward,
        BlankAlphaValue: 0,
        BlankColorValue: [255, 255, 255, 255],
        Plate.Names,
        Plate.PictureFile);

    public byte[] ToPng()
    {
        using var bitmap = new SKBitmap(Plate.Recipe.Side, Plate.Recipe.Side) { Pixels = Pixels };
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
