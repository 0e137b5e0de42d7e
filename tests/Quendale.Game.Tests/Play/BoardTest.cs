using Quendale.Game.Play;
using Quendale.Puzzles;

namespace Quendale.Game.Tests.Play;

/// <summary>A booted game, and short ways to read the board as the player sees it.</summary>
public abstract class BoardTest : IDisposable
{
    protected const int Stage = 2001;

    protected GameDriver Game { get; private set; } = new();

    protected IngameUI Hud => Game.Find<IngameUI>();

    protected static PlayDataKeys Stored => PlayDataKeys.Normal(Stage, 0);

    protected string Lives => Hud.lifeCount.lifeCountText.Text;

    protected Cell Blank => Game.EmptyCells(ofPicture: false).First();

    protected Cell Inked => Game.EmptyCells(ofPicture: true).First();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Open() => Game.JumpToPuzzle(Stage, 0);

    /// <summary>Starts again on a screen <paramref name="ratio"/> times as high as wide, with an empty store.</summary>
    protected void Reboot(float ratio)
    {
        Game.Dispose();
        Game = new GameDriver(GameDriver.NewHost(ratio));
    }

    /// <summary>Opens a board on which a stroke may fill any cell.</summary>
    protected void OpenFree(int side = 10)
    {
        Prefs.LifeMode.IsOn = Prefs.AutoFill.IsOn = false;
        var record = AllImageInfoData.Instance.imageInfoDataList
            .First(each => each is { difficult: 0, key: > 1000 } && each.size == side);
        PlayDataKeys.For(record, 0).Board.Value = new string('0', side * side);
        Game.JumpToPuzzle(record.key, 0);
    }

    protected CellState Seen(Cell cell) => Game.Board.Tiles[cell] switch
    {
        var tile when !tile.Mark.IsVisible() => CellState.Empty,
        { ShowsFill: true } => CellState.Filled,
        _ => CellState.Crossed,
    };

    /// <summary>The cells that show a state once the tiles have come to rest.</summary>
    protected Cell[] Showing(CellState state)
    {
        Game.Wait(1.3f);
        return [.. Game.Board.Puzzle.Picture.Cells().Where(cell => Seen(cell) == state)];
    }

    protected static Cell[] Row(int y, int from, int to) =>
        [.. Enumerable.Range(from, to - from + 1).Select(x => new Cell(x, y))];

    protected void GoHome()
    {
        Game.Click(Hud.fan.optionButton);
        Game.Wait(0.3f);
        Game.Click(Hud.fan.homeButton);
        Game.WaitForScene(SceneNames.Main);
    }

    protected void WaitForReload()
    {
        Game.WaitUntil(() => Game.Scene != SceneNames.Ingame);
        Game.WaitForScene(SceneNames.Ingame);
    }
}
