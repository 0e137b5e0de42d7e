/*
 * Gives the tests the committed boards as the game would see them. All reads the catalogue,
 * decodes the picture of each record and cuts it into divisions, one ShippedBoard for each.
 * Content is found once by climbing from the build folder, and other tests copy their art from it.
 */
using System.Text.Json;
using Quendale.Content;
using Quendale.Puzzles;
using SkiaSharp;

namespace Quendale.Press.Tests.Printing;

/// <summary>One board of the committed catalogue, read from the files that the game reads.</summary>
public sealed record ShippedBoard(CatalogueRecord Record, int Division, Picture Picture)
{
    public static ContentFolder Content { get; } = FindContent();

    /// <summary>
    /// The division's number is also its index in the record's levels.
    /// </summary>
    public int Level => Record.Levels[Division];

    public static List<CatalogueRecord> ReadCatalogue(ContentFolder content) =>
        JsonSerializer.Deserialize<List<CatalogueRecord>>(
            File.ReadAllText(content.PathOf(ContentFolder.CatalogueFile)), JsonSerializerOptions.Web)!;

    public static List<ShippedBoard> All() => [.. ReadCatalogue(Content).SelectMany(Boards)];

    public override string ToString() => $"{Record.Picture} division {Division}";

    /// <summary>
    /// The picture is decoded once for a record and its pixels are copied into an array, from which
    /// each division is cut. Being an iterator, it holds the bitmap until the enumeration ends.
    /// </summary>
    private static IEnumerable<ShippedBoard> Boards(CatalogueRecord record)
    {
        using var bitmap = SKBitmap.Decode(Content.PathOf(record.Picture));
        var pixels = Array.ConvertAll(bitmap.Pixels, pixel => new Rgba(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha));
        // Divisions are numbered from 0 up to the product of the two grid counts.
        for (var division = 0; division < record.GridByCellCount[0] * record.GridByCellCount[1]; division++)
            yield return new ShippedBoard(record, division, Picture.FromDivision(pixels, bitmap.Width, record.Size, division));
    }

    private static ContentFolder FindContent()
    {
        // The solution file marks the root of the repository. Without it the climb ends at the top
        // of the drive and throws.
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(directory.FullName, "Quendale.slnx")))
            directory = directory.Parent ?? throw new DirectoryNotFoundException("Not running inside the repository.");
        return new ContentFolder(Path.Combine(directory.FullName, "content"));
    }
}
