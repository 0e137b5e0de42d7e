/*
 * Stores two corners and computes the rest from them on each call. Nothing sorts the corners, so
 * callers must keep Min at or below Max on both axes.
 */
namespace Quendale.Engine;

/// <summary>An upright rectangle; <see cref="Min"/> is its bottom left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public Vector2 Extents => Size / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, so rectangles that only share an edge do not overlap, though Contains counts edges
    /// as inside.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Inflated(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount));

    /// <summary>The upright rectangle around this one's transformed corners.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        // Absolute values keep turned half-axes from cancelling: extents (2, 1) under a quarter
        // turn give (0, 2) + (1, 0) = (1, 2).
        var extents = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Extents.X)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Extents.Y);
        return new(center - extents, center + extents);
    }
}
