using System.Numerics;

namespace Quendale.Puzzles;

/// <summary>Lines of cells held one to a bit.</summary>
public static class Bits
{
    public static uint Lowest(int count) => (1u << count) - 1;

    public static bool Has(uint bits, int position) => (bits >> position & 1) != 0;

    /// <summary>Removes the lowest run of set bits and says where it was. False when there is none left.</summary>
    public static bool TakeRun(ref uint bits, out int start, out int length)
    {
        start = BitOperations.TrailingZeroCount(bits);
        length = BitOperations.TrailingZeroCount(~(bits >> start));
        bits &= ~(Lowest(length) << start);
        return length > 0;
    }

    /// <summary>Writes the lengths of the runs of set bits, lowest first, and returns how many there are.</summary>
    public static int Runs(uint bits, Span<int> lengths)
    {
        var count = 0;
        while (TakeRun(ref bits, out _, out var length))
            lengths[count++] = length;
        return count;
    }

    /// <summary>Whether the runs of set bits, lowest first, have exactly these lengths.</summary>
    public static bool HasRuns(uint bits, ReadOnlySpan<int> lengths)
    {
        foreach (var expected in lengths)
        {
            if (!TakeRun(ref bits, out _, out var length) || length != expected)
                return false;
        }

        return bits == 0;
    }
}
