using Quendale.Puzzles;

namespace Quendale.Game.Board;

/// <summary>
/// A puzzle as it is seen: a root of the world, whose origin is the unzoomed board's centre. Its pieces follow the
/// viewport and the masks by themselves, however those are moved.
/// </summary>
public sealed class BoardView : Component
{
    /// <summary>The tag of the trigger area that covers what shows of the board.</summary>
    public const string Tag = "Board";

    /// <summary>Its place among the roots: over the backdrop, and over the interface once one camera draws both.</summary>
    public const int Order = 10;

    private const float MatMargin = 0.12f;

    private readonly Group mat = new();
    private readonly GridLines gridLinesT;

    public BoardView(Puzzle puzzle, BoardStyle style)
    {
        (Puzzle, Style, Judge) = (puzzle, style, new Judge(puzzle));
        Viewport = new BoardViewport(puzzle.Size);
        Particles = style.HasParticles ? new BoardParticles(Viewport) : null;
        Tiles = new BoardTiles(Viewport, style, Particles);
        Tags = new ClueTags(Viewport, Judge, style);
        Selection = new SelectionDisplay(Viewport, Tags, style);
        gridLinesT = CreateGridLine();
        Furniture = [mat, Viewport.backgroundBoardSR, gridLinesT, Tags.Group, .. Selection.Graphics];

        mat.Pivoted(Anchor.BottomLeft).Having(new TriggerArea()).Node.Tag = Tag;
        Viewport.backgroundBoardSR.With(Selection.FocusLines, Tiles.tilesT, Tiles.Flashes, gridLinesT, Selection.selectedAreaSR);
        if (Particles is not null)
            Viewport.backgroundBoardSR.With(Particles);

        Node.Named("Board").OnLayer(Layers.Default, Order).With(
            mat.With(
                new RoundedBox(Palette.Night, 18).Stretched(),
                new RoundedBox(Palette.Brass, 18) { Stroke = 3 }.Stretched()),
            Mount,
            Viewport.boardMask,
            Viewport.Masked,
            Tags.Group,
            Selection.selectedAreaCountSR);
        CrossEmptyLines();
    }

    public Puzzle Puzzle { get; }

    public Judge Judge { get; }

    public BoardStyle Style { get; }

    public BoardViewport Viewport { get; }

    public BoardTiles Tiles { get; }

    public ClueTags Tags { get; }

    public SelectionDisplay Selection { get; }

    /// <summary>The card that a solved picture comes to lie on, hidden until then.</summary>
    public Image Mount { get; } = new Image(Paper.Card.Sprite).Named("Mount").Sized(BoardViewport.Side + 0.46f).Hidden();

    public BoardParticles? Particles { get; }

    /// <summary>Everything but the tiles, which is what fades when the puzzle is solved.</summary>
    public IReadOnlyList<IFadeable> Furniture { get; }

    /// <summary>The answer in the single fill colour.</summary>
    public PixelSprite nonColorAnswerTexture2D => field ??= new PixelSprite(Puzzle.Size, Puzzle.Size, (x, y) =>
        Puzzle.Picture.IsBlank(new Cell(x, y)) ? Puzzle.Picture[new Cell(x, y)].ToColor() : Style.monoChromeColor);

    /// <summary>Judges a line and marks up its clue.</summary>
    public void CheckLine(Line line, bool autoCheck) => Tags.Show(Judge.Check(line, autoCheck));

    /// <summary>If a line is complete: flashes it once, outwards from a position, and may cross its empty cells.</summary>
    public void CheckLineEffect(Line line, int endIndex, bool autoFill)
    {
        if (!Judge.Inspect(line).IsComplete)
            return;

        if (Judge.TryStartFlash(line))
        {
            foreach (var (cell, distance) in Puzzle.Wave(line, endIndex))
                Tiles.FlashEffect(cell, distance * BoardTiles.effectInterval);
        }

        foreach (int position in autoFill ? Puzzle.CrossOut(line) : [])
            Tiles.CheckEffect(true, false, line[position], position * BoardTiles.effectInterval);
    }

    /// <summary>The card is made with the board: it first shows in a busy frame, and is too large to be made then.</summary>
    protected override void OnStart() => ArtReadiness.Keep(this, () => ArtReadiness.PrepareAll(Mount.Node));

    protected override void OnAnimate()
    {
        gridLinesT.SetGridLineTransform(Viewport.Scale);
        Tags.SetTagPos();
        Selection.SetSelectedAreaCount();
        FitMat();
    }

    private GridLines CreateGridLine() => new GridLines(Puzzle.Size, Style).Stretched();

    private void CrossEmptyLines()
    {
        foreach (var line in Puzzle.Lines().Where(Judge.IsComplete))
        {
            foreach (int position in Puzzle.CrossOut(line))
                Tiles.ShowAtOnce(line[position], CellState.Crossed);
        }
    }

    /// <summary>The mat lies under whatever shows of the board and its clues.</summary>
    private void FitMat()
    {
        const float half = BoardViewport.Side / 2;
        float bottom = MathF.Max(Viewport.Bounds.Min.Y, Viewport.Visible.Min.Y + BoardViewport.MaskMargin);
        var min = new Vector2(-half - ClueTags.Depth, bottom) - new Vector2(MatMargin);
        var max = new Vector2(half, half + Tags.columnMask.Size.Y) + new Vector2(MatMargin);
        mat.At(min).Sized(max - min);
    }
}
