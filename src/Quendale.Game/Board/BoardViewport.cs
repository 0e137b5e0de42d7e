using Quendale.Puzzles;

namespace Quendale.Game.Board;

/// <summary>
/// The board's paper, which zooms and pans, and the window it is seen through. Unless it says otherwise, a point is in
/// the space of the <see cref="BoardView"/>.
/// </summary>
public sealed class BoardViewport
{
    /// <summary>The unzoomed board's side.</summary>
    public const float Side = 4.8f;

    /// <summary>How far the mask reaches past the unzoomed board, so that its outer lines show.</summary>
    public const float MaskMargin = 0.015f;

    public BoardViewport(int size)
    {
        Size = size;
        backgroundBoardSR = new BoardPaper(size).Sized(Side);
        boardMask = new Node("BoardMask").Pivoted(Anchor.Top).At(0, Side / 2 + MaskMargin).Sized(Side + 2 * MaskMargin);
        Masked = new Mask { Area = boardMask }.With(backgroundBoardSR).Node;
    }

    /// <summary>The cells along a side.</summary>
    public int Size { get; }

    /// <summary>The paper. Its node carries the zoom and the pan, and all that lies on the cells.</summary>
    public Graphic backgroundBoardSR { get; }

    /// <summary>
    /// What shows of the board and of the row clues. It hangs from the board's top edge: resize it to show more or
    /// less.
    /// </summary>
    public Node boardMask { get; }

    /// <summary>The parent of all that the mask cuts.</summary>
    public Node Masked { get; }

    /// <summary>A cell's side on the unzoomed board.</summary>
    public float tileSize => CalculateTileSize(1);

    /// <summary>A cell's side at the present zoom.</summary>
    public float delTileSize => CalculateTileSize(Scale);

    public float Scale => backgroundBoardSR.Node.Scale.X;

    public float MaxScale => 0.15f * Size;

    public bool IsZoomed => Scale != 1;

    /// <summary>The board's centre. It is kept where the board covers its unzoomed place.</summary>
    public Vector2 Position
    {
        get => backgroundBoardSR.Node.AnchoredPosition;
        set => backgroundBoardSR.At(ClampBoard(value));
    }

    public Rect Bounds => new(Position - new Vector2(Side / 2 * Scale), Position + new Vector2(Side / 2 * Scale));

    public Rect Visible => new(boardMask.Rect.Min + boardMask.AnchoredPosition, boardMask.Rect.Max + boardMask.AnchoredPosition);

    public Vector2 FromScreen(Vector2 screenPoint) => Masked.ToLocal(Camera.Of(Masked).ScreenToWorldPoint(screenPoint));

    public Vector2 ToScreen(Vector2 point) => Camera.Of(Masked).WorldToScreenPoint(Masked.ToWorld(point));

    /// <summary>Where a place on the board is now, given in cells from its bottom left corner.</summary>
    public Vector2 PointAt(float x, float y) => Bounds.Min + new Vector2(x, y) * delTileSize;

    /// <summary>A cell's centre in the paper's own space, which no zoom changes.</summary>
    public Vector2 OnPaper(Cell cell) => new Vector2(cell.X + 0.5f, cell.Y + 0.5f) * tileSize - new Vector2(Side / 2);

    /// <summary>The cell under a point. Beside the board, a coordinate is −1 or <see cref="Size"/>.</summary>
    public Cell GetPointerIndexOnBoard(Vector2 point)
    {
        var cells = (point - Bounds.Min) / delTileSize;
        return new Cell(Math.Clamp((int)MathF.Floor(cells.X), -1, Size), Math.Clamp((int)MathF.Floor(cells.Y), -1, Size));
    }

    public Cell Clamp(Cell cell) => new(Math.Clamp(cell.X, 0, Size - 1), Math.Clamp(cell.Y, 0, Size - 1));

    public bool Contains(Cell cell) => Clamp(cell) == cell;

    /// <summary>Zooms, within the limits, so that what lies under a point stays there.</summary>
    public void ZoomAbout(Vector2 point, float scale)
    {
        var offset = (Position - point) / Scale;
        backgroundBoardSR.Scaled(Math.Clamp(scale, 1, MaxScale));
        Position = point + offset * Scale;
    }

    public void InitBoardTransform() => backgroundBoardSR.At(0, 0).Scaled(1);

    /// <summary>Undoes the zoom and the pan gradually.</summary>
    public Tween GlideHome(float duration)
    {
        backgroundBoardSR.MoveTo(Vector2.Zero, duration);
        return backgroundBoardSR.ScaleTo(1, duration);
    }

    private float CalculateTileSize(float scale) => Side / Size * scale;

    private Vector2 ClampBoard(Vector2 position)
    {
        var slack = new Vector2(Side / 2 * (Scale - 1));
        return Vector2.Clamp(position, -slack, slack);
    }
}
