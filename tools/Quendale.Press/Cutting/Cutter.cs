/*
 * Turns a drawing into coloured pixels and one checked board per division. Cut samples the whole
 * picture once, then hands each division's cells to a Repairer, compares the result with earlier
 * divisions and colours its filled cells. Problems go into the refusals while cutting carries on,
 * so one run reports them for the whole drawing.
 */
using Quendale.Press.Art;
using SkiaSharp;

namespace Quendale.Press.Cutting;

/// <summary>Cuts a drawing into a mosaic of sound boards.</summary>
public static class Cutter
{
    /// <summary>Null when drawing or recipe is unusable. Divisions beyond repair are refused, and the rest still cut.</summary>
    public static Mosaic? Cut(ArtFolder folder, Recipe recipe, Refusals refusals)
    {
        if (!recipe.IsPlayable || folder.Drawing(recipe.File) is not { } drawing)
            return null;

        var path = folder.PathOf(recipe.File);
        var cells = Sampler.Sample(drawing, recipe, folder.Palette, out var hasBlack);
        if (hasBlack)
            refusals.Add(path, "a shape has no fill and comes out black, which is off the palette");

        var pixels = new SKColor[cells.Length];
        var divisions = new Division[recipe.Across * recipe.Across];
        for (var index = 0; index < divisions.Length; index++)
        {
            // Maps each cell of the division to its place in the whole picture. The Repairer sees
            // only the division's own cells, numbered from 0, and this array leads back.
            var places = Enumerable.Range(0, recipe.BoardCells).Select(cell => recipe.Place(index, cell)).ToArray();
            var division = new Repairer(Array.ConvertAll(places, place => cells[place]), recipe).Repair(index);
            // Only the first index entries are filled so far; later ones are still null. A
            // division with a refusal of its own keeps that reason.
            if (division.Refusal is null && Twin(divisions.Take(index), division) is { } twin)
                division = division with { Refusal = twin };
            if (division.Refusal is { } reason)
                refusals.Add(path, $"{Locate(recipe, index)}, {division.FillPercent} % filled: {reason}");

            divisions[index] = division;
            for (var cell = 0; cell < places.Length; cell++)
            {
                // Refused boards are coloured too. Blank cells keep the default colour, whose
                // alpha is 0.
                if (division.Pattern[cell])
                    pixels[places[cell]] = folder.Palette[NearestInk(cells, places[cell], recipe.Side)];
            }
        }

        return new Mosaic(recipe, pixels, divisions);
    }

    /// <summary>A player who has solved one board would know the other at once, flipped or not.</summary>
    private static string? Twin(IEnumerable<Division> earlier, Division division) =>
        earlier.Select(other => (other.Index, Symmetry: other.Pattern.SymmetryTo(division.Pattern)))
            .Where(twin => twin.Symmetry is not null)
            .Select(twin => twin.Symmetry == Symmetry.Same
                ? $"the same board as division {twin.Index}"
                : $"equals division {twin.Index} {twin.Symmetry!.Value.Describe()}")
            .FirstOrDefault();

    private static string Locate(Recipe recipe, int index)
    {
        // With 6 across, division 8 lies in column 2 of row 1, so its x starts at 2 × units and
        // its y at 1 × units.
        var units = (recipe.Halo ? Drawing.PictureFrame : Drawing.PropFrame).Width / recipe.Across;
        int x = index % recipe.Across * units, y = index / recipe.Across * units;
        return $"side {recipe.Size}, division {index,2} (x {x}-{x + units}, y {y}-{y + units})";
    }

    private static int NearestInk(Coverage[] cells, int place, int side)
    {
        int Distance(int other)
        {
            int across = other % side - place % side, down = other / side - place / side;
            return across * across + down * down;
        }

        // A cell filled by repair may have no ink, so it borrows from the nearest filled cell,
        // even one in another division. Ties go to reading order, and index 0 serves when nothing
        // is filled.
        return cells[place].Ink
            ?? Enumerable.Range(0, cells.Length).Where(other => cells[other].IsFilled).OrderBy(Distance)
                .Select(other => cells[other].Ink).FirstOrDefault()
            ?? 0;
    }
}
