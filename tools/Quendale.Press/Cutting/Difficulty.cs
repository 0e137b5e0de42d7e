namespace Quendale.Press.Cutting;

/// <summary>Turns the effort of solving a board into its catalogue level, which the game shows as one to three stars.</summary>
public static class Difficulty
{
    /// <summary>
    /// Each side's levels, from its easiest to its hardest, with the levels at which the game awards the second and third star,
    /// and the efforts that land on each of those four. The efforts give the episodes' boards two fifths or more of one star
    /// and a quarter of three, and the small boards more of one star: at the same effort a short line is read sooner. The
    /// scale is fixed, so that a new picture never changes another's stars.
    /// </summary>
    private static readonly Scale[] Scales =
    [
        new(10, [20, 29, 35, 44], [0.35, 1.0, 1.3, 2.1]),
        new(15, [30, 39, 48, 57], [0.45, 0.96, 1.39, 2.25]),
        new(20, [40, 49, 58, 67], [0.5, 0.98, 1.44, 2.33]),
    ];

    public static int Level(Pattern board)
    {
        var scale = Scales.FirstOrDefault(scale => board.Size <= scale.Size) ?? Scales[^1];
        var effort = Reading.Of(board).Effort;
        var (levels, efforts) = (scale.Levels, scale.Efforts);
        var step = Math.Clamp(efforts.Count(edge => edge <= effort), 1, efforts.Length - 1);
        var share = (effort - efforts[step - 1]) / (efforts[step] - efforts[step - 1]);
        var level = levels[step - 1] + share * (levels[step] - levels[step - 1]);
        return Math.Clamp((int)Math.Floor(level), levels[0], levels[^1]);
    }

    private sealed record Scale(int Size, int[] Levels, double[] Efforts);
}
