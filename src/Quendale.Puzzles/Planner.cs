using System.Numerics;

namespace Quendale.Puzzles;

/// <summary>
/// Orders a board's deductions into steps: always the fill that gains most, or failing that the longest stretch of crosses.
/// Each line keeps its best offer until one of its cells is decided.
/// </summary>
internal sealed class Planner
{
    private readonly int size;

    /// <summary>Rows from the bottom, then columns from the left. Of equal offers, the earliest wins.</summary>
    private readonly PlannedLine[] lines;

    public Planner(Board board)
    {
        size = board.Size;
        lines = [.. board.Lines().Select(line => new PlannedLine(line, board))];
    }

    public List<SolveStep> Plan()
    {
        var steps = new List<SolveStep>();
        while (BestLine() is { } best)
        {
            var (line, offer) = (best.Line, best.Offer);
            var end = offer.Start + offer.Length - 1;
            var interval = SolveStep.IntervalBefore(steps.Count);
            steps.Add(new SolveStep(interval, offer.IsFill, line.IsRow, line.Index, offer.Start, end));

            Decide(best, Bits.Lowest(offer.Length) << offer.Start, offer.IsFill);
            CrossOutIfComplete(best);
            for (var position = offer.Start; position <= end; position++)
                CrossOutIfComplete(Crossing(best, position));
        }

        return steps;
    }

    private PlannedLine? BestLine()
    {
        PlannedLine? best = null;
        var rank = 0;
        foreach (var line in lines)
        {
            if (line.Offer.Rank > rank)
                (best, rank) = (line, line.Offer.Rank);
        }

        return best;
    }

    /// <summary>Foresees the crosses that the board adds by itself to a line that a step completes.</summary>
    private void CrossOutIfComplete(PlannedLine line)
    {
        if (Bits.HasRuns(line.Known.Filled, line.Runs))
            Decide(line, Bits.Lowest(size), filled: false);
    }

    private void Decide(PlannedLine line, uint cells, bool filled)
    {
        cells &= ~line.Known.Decided;
        line.Learn(cells, filled);
        for (; cells != 0; cells &= cells - 1)
            Crossing(line, BitOperations.TrailingZeroCount(cells)).Learn(1u << line.Line.Index, filled);
    }

    private PlannedLine Crossing(PlannedLine line, int position) => lines[line.Line.IsRow ? size + position : position];

    /// <summary>A step that a line could take. Its gain counts the cells it newly fills; crosses gain none.</summary>
    private readonly record struct Offer(int Gain, int Start, int Length)
    {
        public bool IsFill => Gain > 0;

        public int Rank => Gain * (LineSolver.MaxLength + 1) + Length;
    }

    /// <summary>A line whose bits are its positions, so a column's runs are held bottom first.</summary>
    private sealed class PlannedLine
    {
        private readonly int length;
        private Offer? offer;

        public PlannedLine(Line line, Board board)
        {
            Line = line;
            length = board.Size;
            Runs = board.Runs(line).ToArray();
            if (!line.IsRow)
                Array.Reverse(Runs);

            for (var position = 0; position < length; position++)
            {
                var isPicture = !board.Picture.IsTransparentOrWhite(line[position]);
                if (board[line[position]] == (isPicture ? CellState.Filled : CellState.Crossed))
                    Learn(1u << position, isPicture);
            }
        }

        public Line Line { get; }

        public int[] Runs { get; }

        public LineMasks Known { get; private set; }

        public Offer Offer => offer ??= BestOffer();

        public void Learn(uint cells, bool filled)
        {
            Known = filled ? Known with { Filled = Known.Filled | cells } : Known with { Blank = Known.Blank | cells };
            if (cells != 0)
                offer = null;
        }

        private Offer BestOffer()
        {
            Offer best = default;
            if (Known.Decided == Bits.Lowest(length) || !LineSolver.TrySolve(Runs, length, Known, out var forced))
                return best;

            var isFill = forced.Filled != Known.Filled;
            var cells = isFill ? forced.Filled : forced.Blank & ~Known.Blank;
            while (Bits.TakeRun(ref cells, out var start, out var count))
            {
                var gain = isFill ? BitOperations.PopCount(Bits.Lowest(count) << start & ~Known.Filled) : 0;
                var candidate = new Offer(gain, start, count);
                if (candidate.Rank > best.Rank)
                    best = candidate;
            }

            return best;
        }
    }
}
