using Quendale.Puzzles;

namespace Quendale.Game.Board;

/// <summary>One cell's mark, inactive while the cell is empty, with the relief of a fill and a flash over both.</summary>
public sealed record Tile(Image Mark, Image Inner, Image Flash)
{
    public bool ShowsFill => Mark.Node.ActiveSelf && Mark.Sprite == Sprite.White;
}

/// <summary>The marks on the board and their animations. An effect's action runs when it ends, or is completed early.</summary>
public sealed class BoardTiles
{
    /// <summary>The seconds that a tile's animation takes.</summary>
    public const float effectTime = 0.1f;

    /// <summary>The seconds from one cell of a stroke or a wave to the next.</summary>
    public const float effectInterval = 0.025f;

    private static readonly Color WrongColor = Color.Hex(0xe0202c);

    private readonly Sprite checkTileSprite1 = Art.Load("board/cross");
    private readonly BoardViewport viewport;
    private readonly BoardStyle style;
    private readonly BoardParticles? particles;
    private readonly Tile[] boardTileSRs;

    public BoardTiles(BoardViewport viewport, BoardStyle style, BoardParticles? particles)
    {
        (this.viewport, this.style, this.particles) = (viewport, style, particles);
        FillColor = _ => style.monoChromeColor;
        boardTileSRs = CreateBoardTiles();
    }

    /// <summary>The marks, drawn from a picture while they stand still, as they do while lines flash over them.</summary>
    public Node tilesT { get; } = new Node("Tiles").Having(new Group { Caches = true });

    /// <summary>The flashes, over every mark.</summary>
    public Node Flashes { get; } = new("Flashes");

    /// <summary>The colour in which a cell is filled.</summary>
    public Func<Cell, Color> FillColor { get; set; }

    /// <summary>The marks of wrong fills that are still fading.</summary>
    public IEnumerable<Group> WrongMarks => tilesT.Children.Select(child => child.Get<Group>()).OfType<Group>();

    public Tile this[Cell cell] => boardTileSRs[cell.X * viewport.Size + cell.Y];

    /// <summary>Animates one change of a stroke, delayed by its distance from the stroke's start.</summary>
    public void Show(CellChange change, Action? action = null)
    {
        var (kind, delay) = (change.Kind, change.Distance * effectInterval);
        if (kind is ChangeKind.Fill or ChangeKind.Unfill)
            FillEffect(kind == ChangeKind.Fill, change.Cell, delay, action);
        else
            CheckEffect(kind != ChangeKind.Uncross, kind == ChangeKind.WrongCross, change.Cell, delay, action);
    }

    /// <summary>Shows a state with no animation, and drops any that is running.</summary>
    public void ShowAtOnce(Cell cell, CellState state)
    {
        var mark = this[cell].Mark;
        Dress(cell, asFill: state == CellState.Filled);
        mark.Node.KillTweens();
        mark.Scaled(state == CellState.Empty ? 0 : 1).SetActive(state != CellState.Empty);
    }

    /// <summary>Shows or removes a fill.</summary>
    public void FillEffect(bool bFill, Cell cell, float delay = 0, Action? action = null)
    {
        if (!bFill)
        {
            Shrink(this[cell].Mark, delay, action);
        }
        else if (this[cell].ShowsFill)
        {
            action?.Invoke();
        }
        else
        {
            Dress(cell, asFill: true);
            Grow(this[cell].Mark, delay, action);
        }
    }

    /// <summary>Shows or removes a cross.</summary>
    public void CheckEffect(bool bFill, bool bWrong, Cell cell, float delay = 0, Action? action = null)
    {
        var mark = this[cell].Mark;
        Dress(cell, asFill: false);
        if (!bFill)
        {
            Shrink(mark, delay, action);
            return;
        }

        if (bWrong && particles is not null)
            LeaveWrongMark(cell, delay);
        else if (bWrong)
            mark.Colored(WrongColor).ColorTo(style.CrossColor, 1).Delayed(delay + effectTime);
        Grow(mark, delay, action);
    }

    /// <summary>Flashes a cell. An action runs at the flash's peak; a flash without one throws sparks.</summary>
    public void FlashEffect(Cell cell, float delay = 0, Action? action = null)
    {
        var flash = this[cell].Flash;
        flash.Show();
        flash.KillTweens();
        flash.FadeTo(0.8f, effectTime).From(0).Delayed(delay)
            .OnStart(action is null ? () => particles?.PlayLineClearParticle(cell) : null)
            .OnComplete(() =>
            {
                action?.Invoke();
                flash.FadeTo(0, effectTime).OnComplete(() => flash.Hide());
            });
    }

    /// <summary>Brings every running animation to its end.</summary>
    public void CompleteEffect()
    {
        foreach (var tile in boardTileSRs)
        {
            tile.Mark.Node.CompleteTweens();
            tile.Mark.CompleteTweens();
        }

        foreach (var tile in boardTileSRs)
            tile.Flash.CompleteTweens();
    }

    private static void Grow(Image mark, float delay, Action? action)
    {
        mark.Show();
        mark.Node.KillTweens();
        mark.ScaleTo(1, effectTime).From(0).Delayed(delay).OnComplete(action);
    }

    private static void Shrink(Image mark, float delay, Action? action)
    {
        mark.Node.KillTweens();
        mark.ScaleTo(0, effectTime).From(1).Delayed(delay).OnComplete(() =>
        {
            mark.Hide();
            action?.Invoke();
        });
    }

    private Tile[] CreateBoardTiles()
    {
        var relief = Art.Load("board/tile");
        Tile[] tiles = [.. Enumerable.Range(0, viewport.Size * viewport.Size).Select(index =>
        {
            var cell = new Cell(index / viewport.Size, index % viewport.Size);
            var inner = new Image(relief).Sized(viewport.tileSize);
            var flash = new Image(Color.White).Faded().At(viewport.OnPaper(cell)).Sized(viewport.tileSize).Hidden();
            var mark = new Image(Color.White).At(viewport.OnPaper(cell)).Scaled(0).Hidden().With(inner);
            return new Tile(tilesT.Add(mark), inner, flash);
        })];

        Flashes.With(tiles.Select(tile => tile.Flash));
        return tiles;
    }

    private void Dress(Cell cell, bool asFill)
    {
        var (mark, inner, _) = this[cell];
        inner.SetActive(asFill);
        mark.KillTweens();
        mark.Sprite = asFill ? Sprite.White : checkTileSprite1;
        mark.Colored(asFill ? FillColor(cell) : style.CrossColor).Sized(viewport.tileSize * (asFill ? 1 : style.CrossSize));
    }

    private void LeaveWrongMark(Cell cell, float delay)
    {
        var wrong = tilesT.Add(new Group().At(viewport.OnPaper(cell)).Sized(viewport.tileSize).With(
            new Image(Palette.Coral.WithAlpha(0.45f)).Stretched(),
            new Image(checkTileSprite1).Colored(WrongColor).Sized(viewport.tileSize * style.CrossSize)));
        wrong.ScaleTo(1, effectTime).From(0).Delayed(delay)
            .OnStart(() => particles?.PlayWrongAnswerParticle(cell))
            .OnComplete(() => wrong.FadeTo(0, 5).OnComplete(wrong.Node.Destroy));
    }
}
