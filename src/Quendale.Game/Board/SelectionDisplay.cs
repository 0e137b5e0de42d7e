/*
 * Keeps the marks for one stroke in step with the board. Show stores the segment, moves the lines
 * and the box, lights the tags and sets the badge's number; Hide takes all of it away. The badge's
 * place is set separately by SetSelectedAreaCount, which reads the stored segment and the current
 * view, so it must run after Show and again when the view moves.
 */
using Quendale.Puzzles;

namespace Quendale.Game.Board;

/// <summary>Shows where a stroke lies: lines that cross at its end, a box around it, its length, and its lit tags.</summary>
public sealed class SelectionDisplay
{
    /// <summary>
    /// The box outgrows its cells by this much in all, half on each side; the pattern is inset by
    /// the same half, so it covers just the cells.
    /// </summary>
    private const float BoxMargin = 0.04f;

    private readonly BoardViewport viewport;
    private readonly ClueTags tags;
    private readonly Image horizontalFocusLine;
    private readonly Image verticalFocusLine;
    private Segment shown;

    public SelectionDisplay(BoardViewport viewport, ClueTags tags, BoardStyle style)
    {
        (this.viewport, this.tags) = (viewport, tags);
        horizontalFocusLine = CreateFocusLine(style, BoardViewport.Side, viewport.tileSize);
        verticalFocusLine = CreateFocusLine(style, viewport.tileSize, BoardViewport.Side);
        FocusLines = new Group().Named("FocusLines").Hidden().With(horizontalFocusLine, verticalFocusLine);
        var selectedAreaPatternSR = new Image(Palette.Fox.WithAlpha(0.24f)) { Enabled = style.HasSelectionPattern };
        selectedAreaSR = new Group().Named("Selection").Hidden().With(
            selectedAreaPatternSR.Stretched(BoxMargin / 2, BoxMargin / 2),
            new RoundedBox(Palette.Fox, 5) { Stroke = 3.2f }.Stretched());
        selectedAreaCountSR = new RunLengthBadge(viewport.Size).Hidden();
    }

    public Group FocusLines { get; }

    public Group selectedAreaSR { get; }

    /// <summary>The badge that shows the stroke's length.</summary>
    public RunLengthBadge selectedAreaCountSR { get; }

    public IEnumerable<IFadeable> Graphics => [FocusLines, selectedAreaSR];

    /// <param name="counted">Whether the badge shows.</param>
    public void Show(Segment segment, bool counted)
    {
        shown = segment;
        SetFocusLineTransform(segment.Line[segment.End]);
        SetSelectedAreaTransform(viewport.OnPaper(segment.Line[segment.Start]), viewport.OnPaper(segment.Line[segment.End]));
        // Both ends count, in either direction: from 6 back to 3 is 4 cells, and a single cell is
        // 1.
        selectedAreaCountSR.Count = Math.Abs(segment.End - segment.Start) + 1;
        selectedAreaCountSR.SetActive(counted);
    }

    public void Hide()
    {
        FocusLines.Hide();
        selectedAreaSR.Hide();
        selectedAreaCountSR.Hide();
        tags.Highlight(null);
    }

    public void FadeTo(float alpha, float duration)
    {
        foreach (var graphic in Graphics)
        {
            graphic.KillTweens();
            graphic.FadeTo(alpha, duration);
        }
    }

    /// <summary>Puts the badge on the corner that trails the stroke, or as near to it along the line as is in view.</summary>
    public void SetSelectedAreaCount()
    {
        var (line, visible) = (shown.Line, viewport.Visible);
        // The tail is the outer edge of the start cell. A stroke from 2 to 5 trails at edge 2, but
        // one from 5 to 2 trails at edge 6.
        int tail = shown.End < shown.Start ? shown.Start + 1 : shown.Start;
        var corner = line.IsRow ? viewport.PointAt(tail, line.Index + 1) : viewport.PointAt(line.Index, tail);
        var inView = Vector2.Clamp(corner, visible.Min, visible.Max);
        // Only the coordinate along the line is clamped, so the badge stays beside its own row or
        // column even where that lies out of view.
        selectedAreaCountSR.At(line.IsRow ? corner with { X = inView.X } : corner with { Y = inView.Y });
    }

    private static Image CreateFocusLine(BoardStyle style, float width, float height) =>
        new Image(style.focusLineColor).Sized(width, height);

    private void SetFocusLineTransform(Cell cell)
    {
        var centre = viewport.OnPaper(cell);
        horizontalFocusLine.At(0, centre.Y);
        verticalFocusLine.At(centre.X, 0);
        FocusLines.Show();
        tags.Highlight(cell);
    }

    /// <summary>
    /// The centres of cells 2 and 5 are three tiles apart, so one more tile is added to enclose all
    /// four.
    /// </summary>
    private void SetSelectedAreaTransform(Vector2 from, Vector2 to) =>
        selectedAreaSR.At((from + to) / 2).Sized(Vector2.Abs(to - from) + new Vector2(viewport.tileSize + BoxMargin)).Show();
}
