using System.Text;

namespace Quendale.Puzzles;

/// <summary>How a line stands. Equal verdicts make equal labels, so a tag is rewritten only for a new verdict.</summary>
/// <param name="IsComplete">Every picture cell is filled and no blank one is.</param>
/// <param name="PictureCells">The line's picture cells, a bit each, in reading order.</param>
/// <param name="GreyRuns">A bit for each run, in reading order, whose number is greyed.</param>
public readonly record struct Verdict(Line Line, bool IsComplete, uint PictureCells, uint GreyRuns)
{
    /// <summary>The clue tag's rich text: a row's numbers side by side, a column's one under another.</summary>
    public string Label(Rgba grey)
    {
        var label = new StringBuilder();
        var cells = PictureCells;
        for (var run = 0; Bits.TakeRun(ref cells, out _, out var length); run++)
        {
            if (run > 0)
                label.Append(Line.IsRow ? ' ' : '\n');
            label.Append(Bits.Has(GreyRuns, run) ? $"<color=#{grey.ToHex()}>{length}</color>" : $"{length}");
        }

        return label.Length > 0 ? label.ToString() : "0";
    }
}
