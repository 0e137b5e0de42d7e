namespace Quendale.Press.Cutting;

/// <summary>What the cutter saw in one cell.</summary>
/// <param name="Cover">Its share of ink, from 0 to 1.</param>
/// <param name="Ink">The palette index of its commonest ink, if it has any.</param>
/// <param name="IsFigure">Whether it belongs to one of the picture's subjects.</param>
public readonly record struct Coverage(double Cover, int? Ink, bool IsFigure)
{
    public bool IsFilled => Cover >= 0.5;
}
