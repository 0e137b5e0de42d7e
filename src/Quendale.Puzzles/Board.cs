namespace Quendale.Puzzles;

/// <summary>A puzzle in play: its picture, its clues and the player's marks.</summary>
public sealed class Board
{
    public Board(Picture picture)
    {
        Picture = picture;
        (checker, rows, cols) = SetCheckers();
        totalCheck = rows.Sum(clues => clues.Sum());
    }

    public Picture Picture { get; }

    public int Size => Picture.Size;

    /// <summary>The player's marks, indexed [x][y].</summary>
    public CellState[][] checker { get; }

    /// <summary>Each row's runs from the left and then a 0. A row without runs holds two.</summary>
    public int[][] rows { get; }

    /// <summary>Each column's runs from the top, likewise.</summary>
    public int[][] cols { get; }

    /// <summary>The number of picture cells.</summary>
    public int totalCheck { get; }

    /// <summary>The number of filled cells, right or wrong.</summary>
    public int fillCount => checker.Sum(column => column.Count(state => state == CellState.Filled));

    public CellState this[Cell cell]
    {
        get => checker[cell.X][cell.Y];
        set => checker[cell.X][cell.Y] = value;
    }

    public CellState this[int x, int y]
    {
        get => checker[x][y];
        set => checker[x][y] = value;
    }

    /// <summary>A line's clues without their closing 0; none for a line without picture cells.</summary>
    public ReadOnlySpan<int> Runs(Line line)
    {
        var clues = (line.IsRow ? rows : cols)[line.Index].AsSpan();
        return clues[..clues.IndexOf(0)];
    }

    /// <summary>The rows from the bottom, then the columns from the left.</summary>
    public IEnumerable<Line> Lines() => Enumerable.Range(0, 2 * Size).Select(index => new Line(index < Size, index % Size));

    /// <summary>Crosses a line's empty cells and returns their positions, lowest first.</summary>
    public List<int> CrossOut(Line line)
    {
        var positions = Enumerable.Range(0, Size).Where(position => this[line[position]] == CellState.Empty).ToList();
        positions.ForEach(position => this[line[position]] = CellState.Crossed);
        return positions;
    }

    /// <summary>A line's filled cells in the order a flash reaches them, each with its distance from where it starts.</summary>
    public IEnumerable<(Cell Cell, int Distance)> Wave(Line line, int from) =>
        Enumerable.Range(0, Size)
            .Select(position => (Cell: line[position], Distance: Math.Abs(position - from)))
            .Where(step => this[step.Cell] == CellState.Filled)
            .OrderBy(step => step.Distance);

    /// <summary>Turns every fill on a blank cell into a cross, as life mode demands, and returns those cells.</summary>
    public List<Cell> CrossWrongFills()
    {
        var wrong = Picture.Cells().Where(cell => this[cell] == CellState.Filled && Picture.IsBlank(cell)).ToList();
        wrong.ForEach(cell => this[cell] = CellState.Crossed);
        return wrong;
    }

    /// <summary>Readies the board for auto-play: wrong fills become crosses and wrong crosses go. Returns those cells.</summary>
    public List<Cell> CorrectMistakes()
    {
        var wrong = Picture.Cells()
            .Where(cell => this[cell] == (Picture.IsTransparentOrWhite(cell) ? CellState.Filled : CellState.Crossed))
            .OrderBy(cell => cell.Y)
            .ToList();
        wrong.ForEach(cell => this[cell] = this[cell] == CellState.Filled ? CellState.Crossed : CellState.Empty);
        return wrong;
    }

    /// <summary>The share of cells that are marked, and marked rightly.</summary>
    public float AnswerRatio() =>
        Picture.Cells().Count(cell => this[cell] == (Picture.IsBlank(cell) ? CellState.Crossed : CellState.Filled))
        / (float)(Size * Size);

    /// <summary>The marks as they are saved: a digit a cell, with (x, y) at x · size + y.</summary>
    public string ToCellString() => string.Concat(Picture.Cells().Select(cell => (char)('0' + this[cell])));

    /// <summary>Takes its marks from a saved cell string. A damaged one changes nothing.</summary>
    public bool TryRestore(string cells)
    {
        if (cells.Length != Size * Size || cells.AsSpan().ContainsAnyExceptInRange('0', '2'))
            return false;

        foreach (var (index, cell) in Picture.Cells().Index())
            this[cell] = (CellState)(cells[index] - '0');
        return true;
    }

    private (CellState[][] Marks, int[][] Rows, int[][] Columns) SetCheckers()
    {
        var indices = Enumerable.Range(0, Size);
        return (
            [.. indices.Select(_ => new CellState[Size])],
            [.. indices.Select(y => ClueList(Line.Row(y)))],
            [.. indices.Select(x => ClueList(Line.Column(x)))]);
    }

    private int[] ClueList(Line line)
    {
        var inked = 0u;
        for (var n = 0; n < Size; n++)
            inked |= Picture.IsBlank(line.InReadingOrder(n, Size)) ? 0 : 1u << n;

        var clues = new int[Size + 1];
        var count = Bits.Runs(inked, clues);
        return clues[..(Math.Max(count, 1) + 1)];
    }
}
