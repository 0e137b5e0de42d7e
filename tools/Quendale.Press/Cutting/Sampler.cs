/*
 * Measures how much ink covers each cell, which ink is commonest and whether the cell belongs to a
 * figure. Sample renders the drawing at 8 × 8 samples per cell, snaps each sample to its nearest
 * palette colour and counts the inks. ClearHalo runs last, as it needs every cell's figure flag
 * and cover.
 */
using Quendale.Press.Art;
using SkiaSharp;

namespace Quendale.Press.Cutting;

/// <summary>Measures a drawing's ink cell by cell.</summary>
public static class Sampler
{
    private const int Samples = 8;
    private const int SamplesPerCell = Samples * Samples;

    /// <summary>The cells in reading order. <paramref name="hasBlack"/> tells of a shape that was given no fill.</summary>
    public static Coverage[] Sample(Drawing drawing, Recipe recipe, Palette palette, out bool hasBlack)
    {
        var side = recipe.Side;
        var colours = drawing.SampleColours(side * Samples);
        var figures = recipe.Halo ? drawing.SampleFigures(side * Samples) : null;
        // Remembers each colour's palette index, so that the search runs once per distinct colour.
        var snapped = new Dictionary<SKColor, int>();
        var counts = new int[palette.InkCount];
        var cells = new Coverage[side * side];
        for (var cell = 0; cell < cells.Length; cell++)
        {
            Array.Clear(counts);
            // A row of cells spans side × 64 samples. With side 10, cell 23 starts at 2 × 640 + 3
            // × 8 = 1304.
            var corner = cell / side * side * SamplesPerCell + cell % side * Samples;
            var figure = 0;
            for (var sample = 0; sample < SamplesPerCell; sample++)
            {
                var at = corner + sample / Samples * side * Samples + sample % Samples;
                if (!snapped.TryGetValue(colours[at], out var index))
                    snapped[colours[at]] = index = palette.Nearest(colours[at]);
                if (index < palette.InkCount)
                    counts[index]++;
                // Without a halo, figures is null and the comparison is false, so no cell becomes
                // a figure.
                if (figures?[at].Alpha >= 128)
                    figure++;
            }

            var ink = counts.Sum();
            // On a tie the ink listed first in the palette wins.
            int? commonest = ink > 0 ? Array.IndexOf(counts, counts.Max()) : null;
            cells[cell] = new Coverage((double)ink / SamplesPerCell, commonest, figure * 2 >= SamplesPerCell);
        }

        // Looks at the raw colours, since snapping would hide black behind a palette colour. It
        // takes 16 samples across the whole drawing.
        hasBlack = colours.AsSpan().Count(SKColors.Black) >= SamplesPerCell / 4;
        ClearHalo(cells, side);
        return cells;
    }

    /// <summary>Blanks the ground next to each figure, which lifts the figure off it.</summary>
    private static void ClearHalo(Coverage[] cells, int side)
    {
        for (var cell = 0; cell < cells.Length; cell++)
        {
            if (cells[cell] is not { IsFigure: true, IsFilled: true })
                continue;

            // Only cells outside figures change, so the visiting order does not matter. Ink is
            // kept, and a repair that refills the cell can still use it.
            foreach (var neighbour in Pattern.Neighbours(cell, side).Where(neighbour => !cells[neighbour].IsFigure))
                cells[neighbour] = cells[neighbour] with { Cover = 0 };
        }
    }
}
