/*
 * Turns one Random into touches, wheel turns, key presses and pauses. Choose returns one or more
 * gestures, Frames spreads their waits over single frames, and each Act moves every running
 * gesture on by one. The caller steps the game after each Act, whereas LetGo steps it itself.
 * Touches share the set of pointers that are down, so that no two use the same one.
 */
using Quendale.Game.Board;
using Quendale.Puzzles;

namespace Quendale.Game.Tests.Soak;

/// <summary>
/// A player with two hands, a pen and no plan. A gesture is a routine that yields the frames to wait, and several run at
/// once. Many are aimed at live controls and cells, or it would never get far.
/// </summary>
internal sealed class Monkey(GameDriver game, Random random)
{
    private const int Pen = 3;
    /// <summary>
    /// Checked before a choice is added, and a choice may hold two gestures, so five can run at
    /// once.
    /// </summary>
    private const int MostGestures = 4;

    private readonly List<IEnumerator<int>> gestures = [];
    private readonly HashSet<int> down = [];

    /// <summary>The share of its gestures that go to the board, while there is one.</summary>
    private readonly double diligence = random.Pick([0, 0.5, 0.85]);

    /// <summary>How many in a hundred of those are right.</summary>
    private readonly int skill = random.Pick([10, 75, 95]);

    private int framesToNext;

    private InputQueue Input => game.Loop.Input;

    /// <summary>Reports the input of one frame.</summary>
    public void Act()
    {
        // The countdown goes on below zero while there are too many gestures, so a new one starts
        // as soon as there is room.
        if (--framesToNext <= 0 && gestures.Count < MostGestures)
        {
            gestures.AddRange(Choose().Select(gesture => Frames(gesture).GetEnumerator()));
            // The bound is drawn first, so quick bursts alternate with calmer stretches. Both 0
            // and 1 mean the very next frame.
            framesToNext = random.Next(random.Pick([3, 8, 20, 20, 60]));
        }

        // The predicate does the work: it advances each gesture once and drops those that have
        // ended.
        gestures.RemoveAll(gesture => !gesture.MoveNext());
    }

    /// <summary>Finishes the gestures that it has begun.</summary>
    public void LetGo()
    {
        // Gestures must run to their end, or a key would stay down or the loop stay paused.
        while (gestures.Count > 0)
        {
            gestures.RemoveAll(gesture => !gesture.MoveNext());
            game.Step();
        }
    }

    /// <summary>
    /// A wait of 3 becomes three yields. A wait of 0 becomes none, so the next input follows within
    /// the same frame.
    /// </summary>
    private static IEnumerable<int> Frames(IEnumerable<int> waits) => waits.SelectMany(wait => Enumerable.Repeat(1, wait));

    /// <summary>
    /// If the first arm declines, the same roll picks by the limits: below 42 after below 34 makes
    /// 8 in 100 double taps. Gestures listed side by side run together, while Concat puts one after
    /// the other.
    /// </summary>
    private IEnumerable<int>[] Choose() => random.Next(100) switch
    {
        var roll when SceneManager.Active.Name is SceneNames.Ingame or SceneNames.HowToPlay && random.NextDouble() < diligence =>
            [roll < skill ? PlayWell() : Drag(AnyCell(), AnyCell())],
        < 34 => [Tap(Aim())],
        < 42 when Aim() is var point => [Tap(point).Append(random.Next(8)).Concat(Tap(point))],
        < 50 when random.Next(4) is var hold => [Tap(Aim(), hold), Tap(Aim(), hold)],
        < 54 => [Tap(Aim(), hold: random.Next(90))],
        < 60 => [Tap(Anywhere())],
        < 68 => [Drag(Aim(), Anywhere())],
        < 72 => [Drag(AnyCell(), AnyCell()), Drag(AnyCell(), Anywhere())],
        < 78 => [Drag(AnyCell(), AnyCell())],
        < 84 => [PlayWell()],
        < 87 => [TurnWheel()],
        < 92 => [HoldKey(random.Pick([Key.Left, Key.Right, Key.Up, Key.Down]), random.Next(30))],
        < 98 => [HoldKey(Key.Back, random.Next(3))],
        _ => [Pause()],
    };

    /// <summary>
    /// Reaches a little past the edges, so that touches off the screen occur too.
    /// </summary>
    private Vector2 Anywhere() =>
        new(random.Next(-20, (int)Screen.SafeArea.Size.X + 20), random.Next(-20, game.Host.Screen.Height + 20));

    private Vector2 Aim()
    {
        var controls = SceneManager.FindAll<PointerHandler>().ToArray();
        random.Shuffle(controls);
        return controls.FirstOrDefault(control => control.IsVisible() && control.IsWithinReach())?.OnScreen() ?? Anywhere();
    }

    /// <summary>
    /// The pattern asks for exactly one board; with none, it aims at a control instead.
    /// </summary>
    private Vector2 AnyCell() => SceneManager.FindAll<BoardView>() is [var board]
        ? game.PointOf(new Cell(random.Next(board.Puzzle.Size), random.Next(board.Puzzle.Size)))
        : Aim();

    private IEnumerable<int> Tap(Vector2 point, int? hold = null) => Touch([point], hold ?? random.Next(4));

    private IEnumerable<int> Drag(Vector2 from, Vector2 to)
    {
        // At least one step, so the division below is never by zero.
        int steps = random.Next(1, 15);
        var path = Enumerable.Range(0, steps + 1).Select(step => Vector2.Lerp(from, to, (float)step / steps));
        return Touch([.. path], hold: random.Pick([0, 0, 2, 45]));
    }

    private IEnumerable<int> Touch(Vector2[] path, int hold)
    {
        // With all three fingers down this falls back to 0, which is taken, and the gesture ends
        // without any input. The same happens to a second pen.
        int id = random.Next(8) == 0 ? Pen : Enumerable.Range(0, Pen).FirstOrDefault(finger => !down.Contains(finger));
        if (!down.Add(id))
            yield break;

        Input.Press(id, path[0], id == Pen ? PointerDevice.Pen : PointerDevice.Finger);
        yield return hold;
        foreach (var point in path.Skip(1))
        {
            Input.Move(id, point);
            yield return 1;
        }

        if (random.Next(40) == 0)
            Input.Cancel(id);
        else
            Input.Release(id, path[^1]);
        down.Remove(id);
    }

    /// <summary>Taps cells of the picture for a while, with whatever tool is in hand.</summary>
    private IEnumerable<int> PlayWell()
    {
        // Looks for the board again before each tap, as the scene may have changed during the
        // waits.
        for (int taps = random.Next(20); taps > 0 && SceneManager.FindAll<BoardView>() is [_]; taps--)
        {
            if (game.EmptyCells(ofPicture: true).ToList() is not [_, ..] cells)
                yield break;

            // Puts off the next gesture, so that fewer stray touches interrupt good play.
            framesToNext += 2;
            foreach (int wait in Tap(game.PointOf(random.Pick(cells)), hold: 1).Append(2))
                yield return wait;
        }
    }

    private IEnumerable<int> TurnWheel()
    {
        // Half steps from -4 to 4, zero included.
        Input.Wheel(random.Next(-8, 9) / 2f, AnyCell());
        yield break;
    }

    private IEnumerable<int> HoldKey(Key key, int frames)
    {
        Input.KeyDown(key);
        yield return frames;
        Input.KeyUp(key);
    }

    private IEnumerable<int> Pause()
    {
        game.Loop.SetPaused(true);
        yield return random.Next(20);
        game.Loop.SetPaused(false);
    }
}
