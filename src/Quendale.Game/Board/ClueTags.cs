using Quendale.Puzzles;

namespace Quendale.Game.Board;

/// <summary>The clues beside the rows and above the columns, each on a tag that shows how its line stands.</summary>
public sealed class ClueTags
{
    /// <summary>How far a tag reaches from the board.</summary>
    public const float Depth = 1.12f;

    private readonly BoardViewport viewport;
    private readonly Judge judge;
    private readonly ClueTag[] horizontalTagRTs;
    private readonly ClueTag[] verticalTagRTs;
    private readonly Node rowMask = new Node("RowClueMask").Pivoted(Anchor.TopRight);

    public ClueTags(BoardViewport viewport, Judge judge, BoardStyle style)
    {
        (this.viewport, this.judge) = (viewport, judge);
        horizontalTagRTs = CreateTags(Line.Row, style);
        verticalTagRTs = CreateTags(Line.Column, style);
        columnMask = new Node("ColumnClueMask").Pivoted(Anchor.Bottom).At(0, BoardViewport.Side / 2)
            .Sized(viewport.Visible.Width, style.ColumnTagDepth);
        Group.Named("Clues").With(
            rowMask,
            columnMask,
            new Mask { Area = rowMask }.With(horizontalTagRTs.Select(tag => tag.Paper)),
            new Mask { Area = columnMask }.With(verticalTagRTs.Select(tag => tag.Paper)));
    }

    /// <summary>Drawn from a picture while no clue changes.</summary>
    public Group Group { get; } = new() { Caches = true };

    /// <summary>What shows of the column clues. It stands on the board's top edge: resize it to show more or less.</summary>
    public Node columnMask { get; }

    public ClueTag this[Line line] => (line.IsRow ? horizontalTagRTs : verticalTagRTs)[line.Index];

    public void Show(Verdict verdict) => this[verdict.Line].Show(verdict);

    /// <summary>Lights the tags of a cell's row and column, or with no cell, none.</summary>
    public void Highlight(Cell? cell)
    {
        for (int i = 0; i < horizontalTagRTs.Length; i++)
        {
            horizontalTagRTs[i].Paint(judge.IsComplete(Line.Row(i)), isSelected: i == cell?.Y);
            verticalTagRTs[i].Paint(judge.IsComplete(Line.Column(i)), isSelected: i == cell?.X);
        }
    }

    /// <summary>Puts every tag at its line. Tags grow with the zoom, up to a limit.</summary>
    public void SetTagPos()
    {
        const float edge = BoardViewport.Side / 2;
        float scale = MathF.Min(viewport.Scale, viewport.Size switch { 10 => 1.3f, 15 => 1.4f, 20 => 1.6f, _ => float.MaxValue });
        var visible = viewport.Visible;
        rowMask.At(-edge, visible.Max.Y).Sized(Depth, visible.Height);
        for (int i = 0; i < horizontalTagRTs.Length; i++)
        {
            var middle = viewport.PointAt(i + 0.5f, i + 0.5f);
            horizontalTagRTs[i].Place(new Vector2(-edge, middle.Y), scale);
            verticalTagRTs[i].Place(new Vector2(middle.X, edge), scale);
        }
    }

    private ClueTag[] CreateTags(Func<int, Line> lineAt, BoardStyle style) =>
        [.. Enumerable.Range(0, viewport.Size).Select(index => new ClueTag(judge.Inspect(lineAt(index)), viewport, style))];
}
