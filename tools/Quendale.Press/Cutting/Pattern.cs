using System.Numerics;
using Quendale.Puzzles;

namespace Quendale.Press.Cutting;

/// <summary>Which cells of a board are set. Cells are numbered in reading order.</summary>
public sealed class Pattern(uint[] rows) : IEquatable<Pattern>
{
    public int Size => rows.Length;

    public ReadOnlySpan<uint> Rows => rows;

    public int FilledCount { get; } = rows.Sum(BitOperations.PopCount);

    public bool this[int cell] => Bits.Has(rows[cell / Size], cell % Size);

    public static Pattern From(int size, Func<int, bool> isSet)
    {
        var rows = new uint[size];
        foreach (var cell in Enumerable.Range(0, size * size).Where(isSet))
            rows[cell / size] |= 1u << (cell % size);
        return new Pattern(rows);
    }

    /// <summary>The cells left, right, above and below this one in a square grid.</summary>
    public static IEnumerable<int> Neighbours(int cell, int side)
    {
        if (cell % side > 0)
            yield return cell - 1;
        if (cell % side < side - 1)
            yield return cell + 1;
        if (cell >= side)
            yield return cell - side;
        if (cell < side * (side - 1))
            yield return cell + side;
    }

    public Pattern Flip(int cell)
    {
        uint[] flipped = [.. rows];
        flipped[cell / Size] ^= 1u << (cell % Size);
        return new Pattern(flipped);
    }

    public Pattern Transposed() => new([.. Enumerable.Range(0, Size).Select(Column)]);

    /// <summary>This board as it looks once mirrored or turned.</summary>
    public Pattern Under(Symmetry symmetry) => From(Size, cell =>
    {
        var (x, y) = symmetry.Source(cell % Size, cell / Size, Size);
        return this[y * Size + x];
    });

    /// <summary>The plainest symmetry that makes this board into the other, or null when none does.</summary>
    public Symmetry? SymmetryTo(Pattern other) =>
        other.Size != Size || other.FilledCount != FilledCount
            ? null
            : Enum.GetValues<Symmetry>().Cast<Symmetry?>().FirstOrDefault(symmetry => Under(symmetry!.Value).Equals(other));

    /// <summary>Writes the rows and then the columns, each with bit 0 on the cell that its clue is read from first.</summary>
    public void CopyLinesTo(Span<uint> lines)
    {
        Rows.CopyTo(lines);
        for (var x = 0; x < Size; x++)
            lines[Size + x] = Column(x);
    }

    public uint Column(int x)
    {
        var column = 0u;
        for (var y = 0; y < Size; y++)
            column |= (rows[y] >> x & 1) << y;
        return column;
    }

    public bool Equals(Pattern? other) => other is not null && Rows.SequenceEqual(other.Rows);

    public override bool Equals(object? obj) => Equals(obj as Pattern);

    public override int GetHashCode() => rows.Aggregate(0, HashCode.Combine);
}
