namespace Quendale.Press.Cutting;

/// <summary>The eight ways of mirroring and turning a square board, plainest first.</summary>
public enum Symmetry
{
    Same,
    MirroredLeftToRight,
    MirroredTopToBottom,
    TurnedHalf,
    TurnedClockwise,
    TurnedAnticlockwise,

    /// <summary>Across the diagonal from the top left corner, which swaps rows and columns.</summary>
    MirroredOnTheFallingDiagonal,

    /// <summary>Across the diagonal from the top right corner.</summary>
    MirroredOnTheRisingDiagonal,
}

public static class Symmetries
{
    public static string Describe(this Symmetry symmetry) => symmetry switch
    {
        Symmetry.Same => "unchanged",
        Symmetry.MirroredLeftToRight => "mirrored left to right",
        Symmetry.MirroredTopToBottom => "mirrored top to bottom",
        Symmetry.TurnedHalf => "turned half round",
        Symmetry.TurnedClockwise => "turned clockwise",
        Symmetry.TurnedAnticlockwise => "turned anticlockwise",
        Symmetry.MirroredOnTheFallingDiagonal => "mirrored across the diagonal from the top left",
        _ => "mirrored across the diagonal from the top right",
    };

    /// <summary>The cell of the original that lands on cell (x, y), counted from the top left.</summary>
    public static (int X, int Y) Source(this Symmetry symmetry, int x, int y, int size)
    {
        int last = size - 1;
        return symmetry switch
        {
            Symmetry.Same => (x, y),
            Symmetry.MirroredLeftToRight => (last - x, y),
            Symmetry.MirroredTopToBottom => (x, last - y),
            Symmetry.TurnedHalf => (last - x, last - y),
            Symmetry.TurnedClockwise => (y, last - x),
            Symmetry.TurnedAnticlockwise => (last - y, x),
            Symmetry.MirroredOnTheFallingDiagonal => (y, x),
            _ => (last - y, last - x),
        };
    }
}
