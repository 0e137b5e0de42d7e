namespace Quendale.Puzzles;

/// <summary>One move of auto-play: wait <paramref name="interval"/> seconds, then fill or cross part of a line.</summary>
public readonly record struct SolveStep(float interval, bool bFill, bool bRow, int index, int start, int end)
{
    public Segment Segment => new(new Line(bRow, index), start, end);

    /// <summary>The pause before the nth step, which shortens over the first five.</summary>
    public static float IntervalBefore(int step) => Math.Max(11 - 2 * step, 3) / 10f;
}
