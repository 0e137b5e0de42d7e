using SkiaSharp;

namespace Quendale.Press.Cutting;

/// <summary>A cut drawing: one pixel a cell, row by row from the top, and its divisions in reading order.</summary>
public sealed record Mosaic(Recipe Recipe, SKColor[] Pixels, Division[] Divisions);

/// <summary>One board of a mosaic. A refused one is left as it was cut.</summary>
public sealed record Division(int Index, Pattern Pattern, IReadOnlyList<int> RepairedCells, string? Refusal)
{
    public int FillPercent => (int)Math.Round(100.0 * Pattern.FilledCount / (Pattern.Size * Pattern.Size));
}
