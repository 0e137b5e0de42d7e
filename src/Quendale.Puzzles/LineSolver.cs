namespace Quendale.Puzzles;

/// <summary>The decided cells of one line. Bit 0 is the cell that the line's first clue is read from.</summary>
public readonly record struct LineMasks(uint Filled, uint Blank)
{
    public uint Decided => Filled | Blank;
}

/// <summary>Finds the cells that every arrangement of a line's runs agrees on, without listing the arrangements.</summary>
public static class LineSolver
{
    public const int MaxLength = 30;

    /// <summary>False when no arrangement fits what is known. The forced cells include the known ones.</summary>
    public static bool TrySolve(ReadOnlySpan<int> runs, int length, LineMasks known, out LineMasks forced) =>
        TrySolve(runs, length, known, stackalloc uint[runs.Length], out forced);

    /// <summary>As above, and leaves in <paramref name="starts"/> the cells on which each run can begin.</summary>
    internal static bool TrySolve(ReadOnlySpan<int> runs, int length, LineMasks known, Span<uint> starts, out LineMasks forced)
    {
        // One blank cell past the end lets every run, the last included, be followed by a gap.
        var cells = Bits.Lowest(length);
        var fillable = cells & ~known.Blank;
        var blankable = Bits.Lowest(length + 1) & ~known.Filled;
        var end = 1u << (length + 1);

        Span<uint> fromStart = stackalloc uint[runs.Length + 1];
        fromStart[0] = SlideUp(1, blankable);
        for (var i = 0; i < runs.Length; i++)
        {
            starts[i] = fromStart[i] & RoomFor(runs[i], fillable) & (blankable >> runs[i]);
            fromStart[i + 1] = SlideUp(starts[i] << (runs[i] + 1), blankable);
        }

        forced = known;
        if ((fromStart[runs.Length] & end) == 0)
            return false;

        var toEnd = SlideDown(end, blankable);
        var mayFill = 0u;
        var mayBlank = fromStart[runs.Length] & blankable & (toEnd >> 1);
        for (var i = runs.Length - 1; i >= 0; i--)
        {
            starts[i] &= toEnd >> (runs[i] + 1);
            toEnd = SlideDown(starts[i], blankable);
            mayFill |= Cover(starts[i], runs[i]);
            mayBlank |= (starts[i] << runs[i]) | (fromStart[i] & blankable & (toEnd >> 1));
        }

        forced = new LineMasks(cells & ~mayBlank, cells & ~mayFill);
        return true;
    }

    /// <summary>The cells on which a run of this length can begin and stay within <paramref name="fillable"/>.</summary>
    private static uint RoomFor(int run, uint fillable)
    {
        for (var i = 1; i < run; i++)
            fillable &= fillable >> 1;
        return fillable;
    }

    private static uint Cover(uint starts, int run)
    {
        for (var i = 1; i < run; i++)
            starts |= starts << 1;
        return starts;
    }

    /// <summary>The positions reached from the seeds by stepping over open cells; the carry does the walking.</summary>
    private static uint SlideUp(uint seeds, uint open) => seeds | (((seeds & open) + open) ^ open);

    /// <summary>The positions from which stepping over open cells reaches one of <paramref name="seeds"/>.</summary>
    private static uint SlideDown(uint seeds, uint open)
    {
        for (var stride = 1; stride < 32; stride *= 2)
        {
            seeds |= open & (seeds >> stride);
            open &= open >> stride;
        }

        return seeds;
    }
}
