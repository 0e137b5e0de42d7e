namespace Quendale.Puzzles;

/// <summary>Judges a board's lines against its picture, and remembers which are complete and which have flashed for it.</summary>
public sealed class Judge
{
    private readonly Board board;
    private readonly bool[] rowCompleteCheckers;
    private readonly bool[] colCompleteCheckers;
    private readonly bool[] rowCompleteFlashCheckers;
    private readonly bool[] colCompleteFlashCheckers;

    /// <summary>Lines without runs start out complete, and will not flash for it.</summary>
    public Judge(Board board)
    {
        this.board = board;
        rowCompleteCheckers = Array.ConvertAll(board.rows, clues => clues[0] == 0);
        colCompleteCheckers = Array.ConvertAll(board.cols, clues => clues[0] == 0);
        rowCompleteFlashCheckers = [.. rowCompleteCheckers];
        colCompleteFlashCheckers = [.. colCompleteCheckers];
    }

    /// <summary>Whether the line was complete when it was last checked.</summary>
    public bool IsComplete(Line line) => CompleteFlag(line);

    /// <summary>Whether every line was complete when it was last checked.</summary>
    public bool IsCorrectAnswer() => !colCompleteCheckers.Contains(false) && !rowCompleteCheckers.Contains(false);

    /// <summary>Judges a line and updates its flags. Allocates nothing.</summary>
    public Verdict Check(Line line, bool autoCheck)
    {
        var verdict = Inspect(line, autoCheck);
        CompleteFlag(line) = verdict.IsComplete;
        FlashFlag(line) &= verdict.IsComplete;
        return verdict;
    }

    /// <summary>Judges a line as its cells are now, and leaves its flags alone.</summary>
    /// <param name="autoCheck">Grey each rightly filled run, and not only a line that matches all its clues.</param>
    public Verdict Inspect(Line line, bool autoCheck = false)
    {
        uint picture = 0, filled = 0;
        for (var n = 0; n < board.Size; n++)
        {
            var cell = line.InReadingOrder(n, board.Size);
            picture |= board.Picture.IsTransparentOrWhite(cell) ? 0 : 1u << n;
            filled |= board[cell] == CellState.Filled ? 1u << n : 0;
        }

        var matches = Bits.HasRuns(filled, board.Runs(line));
        var wrong = picture ^ filled;
        uint grey = 0, runs = picture;
        for (var run = 0; Bits.TakeRun(ref runs, out var start, out var length); run++)
        {
            var cells = Bits.Lowest(length) << start;
            var confirmed = (wrong & (cells | cells << 1 | cells >> 1)) == 0;
            if (matches || autoCheck && confirmed)
                grey |= 1u << run;
        }

        return new Verdict(line, wrong == 0, picture, grey);
    }

    /// <summary>For a complete line: true the first time it is asked, and again once it has been checked incomplete.</summary>
    public bool TryStartFlash(Line line)
    {
        var isDue = !FlashFlag(line);
        FlashFlag(line) = true;
        return isDue;
    }

    private ref bool CompleteFlag(Line line) => ref (line.IsRow ? rowCompleteCheckers : colCompleteCheckers)[line.Index];

    private ref bool FlashFlag(Line line) => ref (line.IsRow ? rowCompleteFlashCheckers : colCompleteFlashCheckers)[line.Index];
}
