namespace Quendale.Press.Cutting;

/// <summary>Turns the effort of solving a board into its catalogue level, which the game shows as one to three stars.</summary>
public static class Difficulty
{
    /// <summary>
    /// Each side has the efforts that part the episodes' boards roughly into thirds, and the levels at which the game awards
    /// the second and third star. The scale is fixed, so that a new picture never changes another's stars.
    /// </summary>
    public static int Level(Pattern board)
    {
        var (medium, hard, twoStars, threeStars) = board.Size switch
        {
            <= 10 => (1.85, 2.3, 29, 35),
            <= 15 => (2.0, 2.6, 39, 48),
            _ => (2.2, 2.9, 49, 58),
        };
        var effort = (Deduction.Of(board).Effort + Deduction.Of(board.Transposed()).Effort) / 2;
        var level = twoStars + (effort - medium) / (hard - medium) * (threeStars - twoStars);
        return Math.Clamp((int)Math.Floor(level), 1, 99);
    }
}
