/*
 * Words a division's result for both the console table and the contact sheets, where Sheet prints
 * the same Entry.
 */
using Quendale.Press.Cutting;

namespace Quendale.Press.Proofs;

/// <summary>A mosaic's divisions as a table of fills and repair counts.</summary>
public static class FillMap
{
    public static string Entry(Division division, Recipe recipe)
    {
        // The order of the arms matters: unrefused divisions are settled first, so "55% +2" is a
        // pass with two repairs. A refused one is FULL or EMPTY by the sign of its excess, and
        // STUCK if that is 0.
        var verdict = (division.Refusal, recipe.Excess(division.Pattern.FilledCount), division.RepairedCells.Count) switch
        {
            (null, _, 0) => "",
            (null, _, var repairs) => $" +{repairs}",
            (_, > 0, _) => " FULL",
            (_, < 0, _) => " EMPTY",
            _ => " STUCK",
        };
        return $"{division.FillPercent}%{verdict}";
    }

    public static void Write(Mosaic mosaic, TextWriter writer)
    {
        var recipe = mosaic.Recipe;
        writer.WriteLine(
            $"{recipe.File}, side {recipe.Size} ({recipe.MinFillPercent}-{recipe.MaxFillPercent} %, up to +{recipe.MaxRepairs})");
        foreach (var row in mosaic.Divisions.Chunk(recipe.Across))
            writer.WriteLine($"  {string.Concat(row.Select(division => Entry(division, recipe).PadRight(10))).TrimEnd()}");
    }
}
