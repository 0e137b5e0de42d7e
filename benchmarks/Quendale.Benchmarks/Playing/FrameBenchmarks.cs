/*
 * Plays one continuous session from the title through the map and a large board to its clear
 * sequence, and judges the frames of each stop. Time records the frames while the reference is
 * shown between them, and turns both into a ratio and a tail figure; CountBytes then checks the
 * same frames for allocations. The stops depend on their order, as each starts from the screen
 * that the last one left.
 */
using Quendale.BareWindow;
using Quendale.Harness;
using Quendale.Puzzles;

namespace Quendale.Benchmarks.Playing;

/// <summary>Frame times on the busiest screens. A reference frame follows each, so both meet the same load.</summary>
internal static class FrameBenchmarks
{
    private const int Episode = 9;
    private const float Seconds = 8;

    public static IEnumerable<Figure> Measure()
    {
        using var window = new WindowedGame();
        using var reference = new ReferenceFrame();
        var game = window.Game;
        List<Figure> figures = [];

        MainData.SaveUserData(cloud: false);
        Prefs.AutoLogin.IsOn = false;
        game.WaitForScene(SceneNames.Title);
        Time("Title", Rest);

        // A cleared episode has every prop on its stage, and its picture moves.
        game.ReachEpisode(Episode + 1);
        GameManager.curEpisodeNum = Episode;
        game.JumpTo(SceneNames.Main);
        game.Wait(5);
        CountBytes("Resting map", Time("Map", Rest));

        game.OpenPicturePage();
        game.Wait(1);
        Time("Picture page", Rest);

        game.JumpToBoard(20);
        // Rows 0 to 6 stay unsolved, which leaves rows 2 and 4 free for the strokes in Drag.
        for (int y = 19; y >= 7; y--)
            game.SolveRow(y);
        game.Wait(3);
        CountBytes("Resting board", Time("20 x 20 board", Rest));
        CountBytes("Drag", Drag());

        game.SolveBoard();
        Time("Clear sequence", Rest);
        return figures;

        void Rest() => game.Wait(Seconds);

        List<Frame> Time(string name, Action play)
        {
            List<double> bare = [];
            // This runs after a frame's clock and byte count have been read, so the reference adds
            // to neither. It is unset after the recording, or the waits between stops would go on
            // drawing it.
            window.BetweenFrames = () => bare.Add(window.Show(reference.Draw));
            var frames = window.Record(play);
            window.BetweenFrames = null;

            var times = frames.ConvertAll(frame => frame.Milliseconds);
            string medians = $"{times.Median():0.0} ms against {bare.Median():0.0}";
            figures.Add(new($"{name}: median frame, {medians}", times.Median() / bare.Median(), "times") { AtMost = 1.6 });
            string tail = $"reference {bare.Percentile(99):0.0}";
            // Of 480 frames this takes the 476th in ascending order, so four slower ones cannot
            // cause a miss.
            figures.Add(new($"{name}: 99th percentile ({tail})", times.Percentile(99), "ms") { AtMost = 12 });
            return frames;
        }

        void CountBytes(string name, List<Frame> frames) => figures.Add(
            new($"{name}: allocated in {frames.Count} frames", frames.Sum(frame => frame.Bytes), "bytes") { AtMost = 0 });

        // The first stroke makes what is made once; the second, over other cells, is measured. Both are dropped.
        List<Frame> Drag()
        {
            List<Frame> frames = [];
            foreach (int row in (int[])[2, 4])
            {
                Vector2 from = game.PointOf(new Cell(0, row)), to = game.PointOf(new Cell(19, row));
                game.Press(from);
                // Each pass replaces the list, so what is returned is the second stroke alone.
                // Press and Cancel stay outside the recording.
                frames = window.Record(() =>
                {
                    game.Slide(from, to, frames: 90);
                    game.Slide(to, from, frames: 90);
                });
                game.Loop.Input.Cancel(0);
                game.Wait(0.5f);
            }

            return frames;
        }
    }
}
