using Quendale.Puzzles;

namespace Quendale.Game.Board.Clear;

/// <summary>A solved board sheds its clues, shrinks, bounces, rises and takes on its colours.</summary>
public sealed class ClearSequence : Component
{
    private const float FurnitureFade = 0.3f;

    public required BoardView view { get; init; }

    public required BoardCameras cameras { get; init; }

    /// <summary>The heads-up display, which fades away first.</summary>
    public required Group hud { get; init; }

    public required ClearScreen clear { get; init; }

    /// <summary>Whether cells that were never marked turn white like the crossed ones, or stay hidden.</summary>
    public bool RevealsEmptyCells { get; init; } = true;

    /// <summary>Seconds from the last diagonal of the colours to the result.</summary>
    public float RestAfterReveal { get; init; } = 0.6f;

    /// <summary>Ducks the music, undoes any zoom, and plays on to the clear screen's buttons.</summary>
    public void Play()
    {
        SoundManager.Instance?.BGMVolume = 0.25f;
        view.Viewport.GlideHome(1).OnComplete(ClearAnim);
    }

    /// <summary>The scene can still be left in the second before the display fades, and the music must not stay ducked.</summary>
    protected override void OnDestroy()
    {
        if (SoundManager.Instance is { bgmVolume: < 1 } sound)
            sound.BGMVolume = 1;
    }

    private static void Gleam(Image copy) =>
        copy.FadeTo(0.85f, 0.2f).From(0).OnComplete(() => copy.FadeTo(0, 0.55f).OnComplete(copy.Hide));

    private void ClearAnim()
    {
        Sounds.Play(Sounds.StageClear);
        clear.Prepare();
        var crosses = view.Puzzle.Picture.Cells().Where(cell => view.Puzzle[cell] == CellState.Crossed);
        foreach (var item in view.Furniture.Concat(view.Tiles.WrongMarks).Concat(crosses.Select(cell => view.Tiles[cell].Mark)))
        {
            item.KillTweens();
            item.FadeTo(0, FurnitureFade);
        }

        // Without paper under them, dark fills would be lost against the night.
        var mount = view.Mount;
        mount.Show();
        mount.FadeTo(1, FurnitureFade / 2).From(0);

        hud.TakesHits = false;
        hud.FadeTo(0, 0.5f).OnComplete(() =>
        {
            clear.Open(view.nonColorAnswerTexture2D);
            StartRoutine(ClearAnimStep(mount));
        });
    }

    private IEnumerator<Wait> ClearAnimStep(Image mount)
    {
        yield return Wait.Seconds(0.25f);
        view.WorldMoveTo(Vector2.Zero, 0.5f).Eased(Ease.OutExpo);
        view.ScaleTo(ClearScreen.ResultScale, 0.5f).Eased(Ease.OutBack);

        yield return Wait.Seconds(1.75f);
        Gleam(view.Node.Add(clear.Parts.copyImage));
        view.ScaleTo(0.7f, 0.2f).Eased(Ease.Linear)
            .OnComplete(() => view.ScaleTo(ClearScreen.ResultScale, 0.55f).Eased(Ease.Linear));

        yield return Wait.Seconds(1);
        cameras.RaiseBoard();
        view.WorldMoveYTo(ClearScreen.ResultY / Camera.CanvasUnits, 0.5f).Eased(Ease.OutQuart);
        mount.FadeTo(0, 0.3f).Delayed(0.3f);

        yield return Wait.Seconds(0.75f);
        StartRoutine(ChangeColor());
    }

    /// <summary>Sweeps the colours in, one diagonal at a time, from the top left corner to the bottom right.</summary>
    private IEnumerator<Wait> ChangeColor()
    {
        float interval = 0.7f / (2 * view.Puzzle.Size);
        foreach (var diagonal in view.Puzzle.Picture.Cells().GroupBy(cell => cell.X - cell.Y).OrderBy(cells => cells.Key))
        {
            foreach (var cell in diagonal)
                view.Tiles.FlashEffect(cell, action: () => Recolor(cell));
            yield return Wait.Seconds(interval - Time.Delta);
        }

        yield return Wait.Seconds(RestAfterReveal);
        view.Hide();
        clear.ClearAniFinish();
    }

    private void Recolor(Cell cell)
    {
        if (!RevealsEmptyCells && view.Puzzle[cell] == CellState.Empty)
            return;

        var (mark, inner, _) = view.Tiles[cell];
        mark.Sprite = Sprite.White;
        mark.Color = view.Puzzle[cell] == CellState.Filled ? view.Puzzle.Picture[cell].ToColor() : Color.White;
        mark.Sized(view.Viewport.tileSize).Scaled(1).Show();
        inner.FadeTo(0, 0.1f);
    }
}
