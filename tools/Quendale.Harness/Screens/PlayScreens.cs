/*
 * Drives the game to gallery screens of a board in play: half solved, zoomed, under a held
 * pointer, with the control pad, completing a line, playing by itself and failed. Each entry
 * scripts one screen from its own jump to a puzzle. PartPlay prepares a half-solved board, which
 * PadPlay and HoldStroke build on, and the waits decide how far the game has moved on when the
 * script ends.
 */
using Quendale.Game.Play;
using Quendale.Puzzles;

namespace Quendale.Harness.Screens;

public sealed class PlayScreens : IScreenSet
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new("play-10", game =>
        {
            PartPlay(game, 10);
            // A cell outside the picture makes this tap a wrong one.
            game.TapCell(game.EmptyCells(ofPicture: false).First());
            game.PressKey(Key.Back);
            game.Wait(0.6f);
        }),
        new("play-15-pad", game => PadPlay(game, onTheRight: false)),
        new("play-15-pad-right", game => PadPlay(game, onTheRight: true)),
        new("play-20", game =>
        {
            PartPlay(game, 20);
            HoldStroke(game, new Cell(3, 6), new Cell(14, 6), PointerDevice.Finger);
        }),
        new("play-20-zoomed", game =>
        {
            PartPlay(game, 20);
            game.TurnWheel(4, game.PointOf(new Cell(3, 16)));
            game.Wait(0.6f);
            HoldStroke(game, new Cell(6, 11), new Cell(6, 8), PointerDevice.Pen);
        }),
        new("play-10-zoomed", game =>
        {
            game.JumpToPuzzle(6000, 31);
            game.TurnWheel(8, game.PointOf(new Cell(0, 4)));
            game.Wait(0.6f);
        }),
        new("play-20-holding", game =>
        {
            game.JumpToBoard(20);
            game.TurnWheel(8, game.PointOf(new Cell(9, 9)));
            game.Wait(0.6f);
            game.Press(game.PointOf(new Cell(9, 9)));
            game.Wait(0.14f);
        }),
        new("play-line-complete", game =>
        {
            game.JumpToBoard(10);
            game.SolveRow(4);
            game.Wait(0.38f);
        }),
        new("play-auto", game =>
        {
            game.JumpToBoard(10);
            game.Click(game.Find<IngameUI>().autoPlayButton);
            game.Wait(4.2f);
        }),
        new("play-failed", game =>
        {
            game.JumpToBoard(10);
            // One wrong tap for each life uses them all up, which brings on the failure.
            foreach (var cell in game.EmptyCells(ofPicture: false).Take(Ingame.FullLife))
                game.TapCell(cell);
            game.Wait(1.7f);
        }),
    ];

    /// <summary>
    /// Colour mode and the pad's side are set before the board opens. The pad itself is switched on
    /// only after the rows are solved, so the open board is told directly through SetControlPad and
    /// ChangeControlPadMode.
    /// </summary>
    private static void PadPlay(GameDriver game, bool onTheRight)
    {
        Prefs.ColorMode.IsOn = true;
        Prefs.ControlPadPos.IsOn = onTheRight;
        PartPlay(game, 15);
        Prefs.ControlPad.IsOn = true;
        game.Find<IngameUI>().SetControlPad(true);
        game.Find<Ingame>().ChangeControlPadMode(true);
        game.Wait(0.5f);
        game.Click(game.Find<IngameUI>().pad.groupSelectButton);
        game.PressKey(Key.Right);
        game.PressKey(Key.Right);
        game.Wait(0.6f);
    }

    /// <summary>
    /// Solves the rows from side - 1 down to side / 2 and leaves those with lower numbers empty. A
    /// side of 15 gives rows 14 to 7, so rows 0 to 6 stay open; a side of 20 leaves 0 to 9.
    /// </summary>
    private static void PartPlay(GameDriver game, int side)
    {
        game.JumpToBoard(side);
        for (int y = side - 1; y >= side / 2; y--)
            game.SolveRow(y);
        game.Wait(1);
    }

    /// <summary>
    /// Ends without asking for a release, so the stroke is still in progress when the script
    /// finishes. Row 6 on the board of 20 suits it because PartPlay leaves that row unsolved.
    /// </summary>
    private static void HoldStroke(GameDriver game, Cell from, Cell to, PointerDevice device)
    {
        game.Press(game.PointOf(from), device: device);
        game.Wait(0.3f);
        game.Slide(game.PointOf(from), game.PointOf(to));
        game.Wait(0.6f);
    }
}
