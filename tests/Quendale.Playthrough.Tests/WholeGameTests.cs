/*
 * Plays the whole game by launching it again and again on one folder, until a launch returns to
 * Main after the ending. Launch builds the services and the driver and hands the driver to a play
 * method. PlayAndQuit chooses where that launch is to stop and calls Play, which makes one move
 * and checks what it changed. The fields carry the count of solved divisions, the rewards and the
 * scenes from one launch to the next, so the checks hold across relaunches. Two last launches, the
 * second without the local files, only look for the finished state.
 */
using Microsoft.Extensions.Logging;
using Quendale.Engine.Preferences;
using Quendale.Game.Map.Rewards;
using Quendale.Game.Online;
using Quendale.Harness.Online;
using Quendale.Harness.Playthrough;
using Quendale.LocalServices;
using Xunit.Abstractions;

namespace Quendale.Playthrough.Tests;

public sealed class WholeGameTests(ITestOutputHelper output) : IDisposable
{
    private const int Divisions = 956;

    /// <summary>
    /// The first launches quit in these scenes, one each and in this order, before the stops are
    /// drawn at random.
    /// </summary>
    private static readonly string[] EarlyStops = [SceneNames.Splash, SceneNames.Title, SceneNames.Main, SceneNames.HowToPlay];

    private readonly string folder = Directory.CreateTempSubdirectory("quendale-").FullName;
    /// <summary>
    /// The fixed seed gives the same series of draws on each run, so a failure can be repeated.
    /// </summary>
    private readonly Random random = new(19);
    private readonly HashSet<PendingReward> rewardsTaken = [];
    private readonly HashSet<string> scenesSeen = [];
    private readonly List<string> quitIn = [];
    private int solved;
    private int movesSinceProgress;
    private bool hasLeftEnding;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_game_is_played_from_an_empty_folder_to_its_ending_with_relaunches_on_the_way()
    {
        while (!hasLeftEnding)
            Launch(PlayAndQuit);
        output.WriteLine($"Quit in: {string.Join(", ", quitIn.CountBy(scene => scene))}");

        Assert.Equal(Divisions, solved);
        Assert.Equal(19 * 7, rewardsTaken.Count);
        Assert.Contains(SceneNames.HowToPlay, scenesSeen);
        Launch(ExpectAllToBeDone);

        // What is left is a new device with the same cloud.
        Array.ForEach(Directory.GetFiles(folder), File.Delete);
        Launch(ExpectAllToBeDone);
    }

    private static void ExpectAllToBeDone(GameDriver game)
    {
        while (game.Scene != SceneNames.Main)
            Move(game);
        game.WaitUntil(() => game.Shows("19 / 19"));
        Assert.Equal(Divisions, Player.Solved);

        FirebaseManager.Instance!.ShowAchievements(_ => { });
        game.WaitUntil(() => game.Shows("5 / 5"));
    }

    /// <summary>Makes the player's next move, or lets a frame pass.</summary>
    private static void Move(GameDriver game)
    {
        // A move whose ends are the same is a tap and takes no frames between press and release.
        // With no move to make, a frame passes so that animations and loads can go on.
        if (Player.NextMove() is var (from, to))
            game.Drag(from, to, frames: from == to ? 0 : 1);
        else
            game.Step();
    }

    /// <summary>Plays some divisions, then on into one of the scenes, and quits at some moment there or soon after.</summary>
    private void PlayAndQuit(GameDriver game)
    {
        // Later launches aim for 0 to 29 more divisions and then for Ingame one time in three, or
        // else Main. Both the goal and the scene must be reached before the loop ends.
        var (goal, stop) = quitIn.Count < EarlyStops.Length
            ? (0, EarlyStops[quitIn.Count])
            : (solved + random.Next(30), random.Next(3) == 0 ? SceneNames.Ingame : SceneNames.Main);
        while (!hasLeftEnding && (solved < goal || game.Scene != stop))
            Play(game);
        // Up to 29 or up to 119 further moves, with even odds for the two limits, so the quit can
        // fall within a board, an animation or a change of scene.
        for (int left = random.Next(random.Next(2) == 0 ? 30 : 120); left > 0 && !hasLeftEnding; left--)
            Play(game);
        quitIn.Add(Prefs.Reward.Exists ? $"{game.Scene} with a reward waiting" : game.Scene);
    }

    private void Play(GameDriver game)
    {
        // Read before the move, because a reward counts as taken when it was waiting before the
        // move and is gone after it.
        var reward = game.Scene == SceneNames.Main ? PendingReward.Load() : null;
        Move(game);
        if (reward is not null && !Prefs.Reward.Exists)
            Assert.True(rewardsTaken.Add(reward), $"{reward} was given twice.");

        scenesSeen.Add(game.Scene);
        // Main counts as the end only if the ending has been seen in this launch or an earlier
        // one.
        if (game.Scene == SceneNames.Main)
            hasLeftEnding = scenesSeen.Contains(SceneNames.Ending);
        if (game.Scene is SceneNames.Main or SceneNames.Ingame)
        {
            int now = Player.Solved;
            // One move may solve one division at most, and a relaunch may lose none.
            Assert.InRange(now, solved, solved + 1);
            (movesSinceProgress, solved) = (now > solved ? 0 : movesSinceProgress, now);
        }

        // The count starts again with each solved division but not with a launch, so a game that
        // is stuck across relaunches is caught too.
        if (++movesSinceProgress > 5000)
            Assert.Fail($"Stranded after {solved} divisions in {game.Scene}: {string.Join(" | ", game.VisibleTexts())}");
    }

    private void Launch(Action<GameDriver> play)
    {
        // The store outlives the services and the game, since using declarations are disposed in
        // reverse order: the game goes first and the store last.
        using var store = new FilePreferenceStore(folder);
        using var services = new LocalServiceHost(new(folder, "Wren"), store);
        var host = GameDriver.NewHost();
        host.Preferences = store;
        using var game = new GameDriver(host, new() { Clients = services.Clients }) { FrameTime = Time.MaxDelta };
        SceneManager.KeepAcrossLoads(new DiskWaiter(services).Node);
        play(game);
        // A launch that plays well still fails if it logged a warning or an error.
        Assert.Empty(game.Log.At(LogLevel.Error).Concat(game.Log.At(LogLevel.Warning)));
    }
}
