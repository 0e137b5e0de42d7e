using Quendale.Game.Board;
using Quendale.Puzzles;

namespace Quendale.Game.Play;

/// <summary>Keeps a board in progress in the store, and brings it back.</summary>
/// <param name="fail">Ends play when the lives have run out.</param>
/// <param name="saveAndJudge">Saves the board, and clears it if it is solved.</param>
public sealed class PlayData(BoardView view, StrokeRules rules, Round round, PlayDataKeys keys, Action fail, Action saveAndJudge)
{
    private readonly Puzzle puzzle = view.Puzzle;
    private string savedCells = view.Puzzle.ToCellString();

    public PlayDataKeys Keys => keys;

    /// <summary>Whether a mark has changed since the board was built or last saved.</summary>
    public bool HasChanges => puzzle.ToCellString() != savedCells;

    public void Save()
    {
        keys.Board.Value = savedCells = puzzle.ToCellString();
        keys.Life.Value = round.Life;
        keys.AnswerAmount.Value = puzzle.AnswerRatio();
    }

    public void LoadPlayData()
    {
        // Without life mode nothing could give lives back, and a board with none never clears.
        round.Life = keys.Life.Value > 0 || Prefs.LifeMode.IsOn ? keys.Life.Value : Ingame.FullLife;
        if (puzzle.TryRestore(keys.Board.Value))
            ShowRestoredBoard();
        if (round.Life <= 0)
            fail();
    }

    private void ShowRestoredBoard()
    {
        var tiles = view.Tiles;
        List<Cell> wrong = Prefs.LifeMode.IsOn ? puzzle.CrossWrongFills() : [];
        foreach (var cell in puzzle.Picture.Cells())
            tiles.ShowAtOnce(cell, puzzle[cell]);
        foreach (var cell in wrong)
            tiles.CheckEffect(true, true, cell, delay: 0.5f);

        round.Life -= wrong.Count;
        round.FillCount = puzzle.fillCount;
        rules.CheckBoardAll(false);
        saveAndJudge();
        tiles.CompleteEffect();
    }
}
