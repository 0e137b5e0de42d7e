namespace Quendale.Puzzles;

/// <summary>A board's answer: a square of pixels, one to a cell, with y counted from the bottom.</summary>
public sealed class Picture
{
    private readonly Rgba[] pixels;
    private readonly int blankAlphaValue;
    private readonly Rgba blankColorValue;

    /// <param name="pixelAt">The pixel of each cell.</param>
    /// <param name="blankAlphaValue">The catalogue's blank alpha, on a scale of 0 to 1.</param>
    /// <param name="blankColorValue">The catalogue's blank colour; white when left out.</param>
    public Picture(int size, Func<Cell, Rgba> pixelAt, int blankAlphaValue = 0, Rgba? blankColorValue = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, LineSolver.MaxLength);
        Size = size;
        pixels = [.. Cells().Select(pixelAt)];
        this.blankAlphaValue = blankAlphaValue;
        this.blankColorValue = blankColorValue ?? Rgba.White;
    }

    public int Size { get; }

    public Rgba this[Cell cell] => pixels[cell.X * Size + cell.Y];

    /// <summary>One division of a whole picture, whose pixels run row by row from the top left, as do its divisions.</summary>
    public static Picture FromDivision(
        IReadOnlyList<Rgba> whole, int width, int size, int division, int blankAlphaValue = 0, Rgba? blankColorValue = null)
    {
        var across = width / size;
        int left = division % across * size, bottom = division / across * size + size - 1;
        return new Picture(size, cell => whole[(bottom - cell.Y) * width + left + cell.X], blankAlphaValue, blankColorValue);
    }

    /// <summary>The catalogue's blank test, which clues, strokes and saved boards go by.</summary>
    public bool IsBlank(Cell cell) => this[cell].A == blankAlphaValue * 255 || this[cell] == blankColorValue;

    /// <summary>The blank test that judging and the solver go by. The two agree on every picture the press makes.</summary>
    public bool IsTransparentOrWhite(Cell cell) => this[cell].A == 0 || this[cell] == Rgba.White;

    /// <summary>Every cell, column by column from the left and each column from the bottom.</summary>
    public IEnumerable<Cell> Cells() => Enumerable.Range(0, Size * Size).Select(index => new Cell(index / Size, index % Size));

    /// <summary>This picture with a random one of its colours in every blank, so that colour gives no wrong fill away.</summary>
    public Picture Disguised(Random random)
    {
        var palette = Cells().Where(cell => !IsBlank(cell)).Select(cell => this[cell]).Distinct().ToList();
        return new Picture(Size, cell => IsBlank(cell) && palette.Count > 0 ? palette[random.Next(palette.Count)] : this[cell]);
    }
}
