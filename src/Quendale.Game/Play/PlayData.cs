using Quendale.Puzzles;

namespace Quendale.Game.Play;

/// <summary>Keeps a board in progress in the store, and brings it back.</summary>
public sealed class PlayData(Ingame ingame, PlayDataKeys keys)
{
    private readonly Puzzle puzzle = ingame.View.Puzzle;
    private string savedCells = ingame.View.Puzzle.ToCellString();

    public PlayDataKeys Keys => keys;

    /// <summary>Whether a mark has changed since the board was built or last saved.</summary>
    public bool HasChanges => puzzle.ToCellString() != savedCells;

    public void Save()
    {
        keys.Board.Value = savedCells = puzzle.ToCellString();
        keys.Life.Value = ingame.life;
        keys.AnswerAmount.Value = puzzle.AnswerRatio();
    }

    public void LoadPlayData()
    {
        // Without life mode nothing could give lives back, and a board with none never clears.
        ingame.life = keys.Life.Value > 0 || Prefs.LifeMode.IsOn ? keys.Life.Value : Ingame.FullLife;
        if (puzzle.TryRestore(keys.Board.Value))
            ShowRestoredBoard();
        if (ingame.life <= 0)
            ingame.Fail();
    }

    private void ShowRestoredBoard()
    {
        var tiles = ingame.View.Tiles;
        List<Cell> wrong = Prefs.LifeMode.IsOn ? puzzle.CrossWrongFills() : [];
        foreach (var cell in puzzle.Picture.Cells())
            tiles.ShowAtOnce(cell, puzzle[cell]);
        foreach (var cell in wrong)
            tiles.CheckEffect(true, true, cell, delay: 0.5f);

        ingame.life -= wrong.Count;
        ingame.ingameUI.FillCount = puzzle.fillCount;
        ingame.CheckBoardAll(false);
        ingame.LocalSaveAndJudgement();
        tiles.CompleteEffect();
    }
}
