using Quendale.Puzzles;

namespace Quendale.Game.Board;

/// <summary>Shows where a stroke lies: lines that cross at its end, a box around it, its length, and its lit tags.</summary>
public sealed class SelectionDisplay
{
    private const float BoxMargin = 0.04f;

    private readonly BoardViewport viewport;
    private readonly ClueTags tags;
    private readonly Image horizontalFocusLine;
    private readonly Image verticalFocusLine;
    private Segment shown;

    public SelectionDisplay(BoardViewport viewport, ClueTags tags, BoardStyle style)
    {
        (this.viewport, this.tags) = (viewport, tags);
        horizontalFocusLine = new Image(style.focusLineColor).Sized(BoardViewport.Side, viewport.tileSize);
        verticalFocusLine = new Image(style.focusLineColor).Sized(viewport.tileSize, BoardViewport.Side);
        FocusLines = new Group().Named("FocusLines").Hidden().With(horizontalFocusLine, verticalFocusLine);
        selectedAreaSR = new Group().Named("Selection").Hidden().With(
            new Image(Palette.Fox.WithAlpha(0.24f)) { Enabled = style.HasSelectionPattern }
                .Stretched(BoxMargin / 2, BoxMargin / 2),
            new RoundedBox(Palette.Fox, 5) { Stroke = 3.2f }.Stretched());
        Badge = new RunLengthBadge(viewport.Size).Hidden();
    }

    public Group FocusLines { get; }

    public Group selectedAreaSR { get; }

    public RunLengthBadge Badge { get; }

    public IEnumerable<IFadeable> Graphics => [FocusLines, selectedAreaSR];

    /// <param name="counted">Whether the badge shows.</param>
    public void Show(Segment segment, bool counted)
    {
        shown = segment;
        SetFocusLineTransform(segment.Line[segment.End]);
        SetSelectedAreaTransform(viewport.OnPaper(segment.Line[segment.Start]), viewport.OnPaper(segment.Line[segment.End]));
        Badge.Count = Math.Abs(segment.End - segment.Start) + 1;
        Badge.SetActive(counted);
    }

    public void Hide()
    {
        FocusLines.Hide();
        selectedAreaSR.Hide();
        Badge.Hide();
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

    /// <summary>The badge sits on the corner that trails the stroke, but keeps in view and off the clues.</summary>
    public void PlaceBadge()
    {
        var (line, visible) = (shown.Line, viewport.Visible.Inflated(-RunLengthBadge.Radius / 2));
        int tail = shown.End < shown.Start ? shown.Start + 1 : shown.Start;
        var corner = line.IsRow ? viewport.PointAt(tail, line.Index + 1) : viewport.PointAt(line.Index, tail);
        Badge.At(Vector2.Clamp(corner, visible.Min, visible.Max));
    }

    private void SetFocusLineTransform(Cell cell)
    {
        var centre = viewport.OnPaper(cell);
        horizontalFocusLine.At(0, centre.Y);
        verticalFocusLine.At(centre.X, 0);
        FocusLines.Show();
        tags.Highlight(cell);
    }

    private void SetSelectedAreaTransform(Vector2 from, Vector2 to) =>
        selectedAreaSR.At((from + to) / 2).Sized(Vector2.Abs(to - from) + new Vector2(viewport.tileSize + BoxMargin)).Show();
}
