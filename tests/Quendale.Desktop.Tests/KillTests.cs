/*
 * Plays the real game on a virtual desktop, kills it and starts it again on the same data folder,
 * over and over. After each kill the ledger takes what was seen, the time of the kill and the
 * preference file as the kill left it, and from these come the counts of cleared divisions,
 * restored boards and losses. A loss is tolerated if it is young enough to have been still on its
 * way to the disk; an older one fails the test.
 */
using Quendale.Desktop.Tests.Driving;
using Quendale.Engine.Preferences;
using Xunit.Abstractions;

namespace Quendale.Desktop.Tests;

/// <summary>SIGKILL in the middle of real play: a few times, or 200 times with QUENDALE_SOAK=full.</summary>
public sealed class KillTests(ITestOutputHelper output)
{
    /// <summary>
    /// A shell's way of giving the exit code of a process that signal 9, SIGKILL, has ended.
    /// </summary>
    private const int KilledExitCode = 128 + 9;
    private const int WindowWidth = 270;

    /// <summary>A save is written off the frame thread, so a kill can overtake it. On a busy disk that takes this long.</summary>
    private const int MillisecondsInFlight = 2000;

    [Fact]
    public async Task AKilledGameStartsAgainWithAllThatItHadSaved()
    {
        (string Save, int Kills)[] players = Environment.GetEnvironmentVariable("QUENDALE_SOAK") == "full"
            ? [("100*0|33|", 66), ("100*1|4|", 67), ("100*2|35|1C^2C^3P01", 67)]
            : [("100*1|5|", 3)];

        // Playing blocks its thread, so each player gets a long-running one instead of holding up
        // the thread pool.
        await Task.WhenAll(players.Select(player =>
            Task.Factory.StartNew(() => KillAgainAndAgain(player.Save, player.Kills), TaskCreationOptions.LongRunning)));
    }

    private void KillAgainAndAgain(string save, int kills)
    {
        using var desktop = new VirtualDesktop();
        // The store is disposed before the first launch, so the game alone then works on the file.
        using (var store = new FilePreferenceStore(desktop.DataFolder))
        {
            store.SetString("UserData", save);
            store.SetInt("AutoLogin", 1);
        }

        ProgressLedger ledger = new();
        List<string> scenes = [];
        Launch(PlayUntilABoardIsOnDisk);
        // With 3 kills this runs twice. The launch after it is the fourth; it is killed too, but
        // SkipLast keeps it out of the tally of places.
        for (var kill = 1; kill < kills; kill++)
            Launch(PlayForAWhile);
        Launch(game => game.PlayUntil("a board opens", () => game.Seen.Any(glimpse => glimpse.Board is not null)));

        var places = scenes.SkipLast(1).CountBy(scene => scene).Select(place => $"{place.Value} in {place.Key}");
        output.WriteLine($"{kills} kills: {string.Join(", ", places)}. {ledger.Clears} divisions cleared, " +
            $"{ledger.BoardsRestored} boards restored. Overtaken, with ms: {string.Join(' ', ledger.Losses)}");
        Assert.DoesNotContain(ledger.Losses, loss => loss.Age > MillisecondsInFlight);
        Assert.NotEqual(0, ledger.BoardsRestored);

        void Launch(Action<PlayedGame> play)
        {
            using var game = new PlayedGame(desktop, WindowWidth);
            play(game);
            // Taken before the kill, so that the age of a loss does not include the time the
            // process takes to die.
            var killedAt = Environment.TickCount64;
            Assert.Equal(KilledExitCode, game.Kill());

            Assert.DoesNotMatch("Warning:|Error:", game.Game.Log);
            ledger.Add(game.Seen, killedAt, game.Game.ReadData(FilePreferenceStore.FileName));
            scenes.Add(game.Seen is [.., var last] ? last.Scene : "start-up");
        }
    }

    private static void PlayUntilABoardIsOnDisk(PlayedGame game)
    {
        // The game counts a stroke as saved before the file holds it, hence the second wait.
        // Without a board on disk the later launches might have none to restore.
        game.PlayUntil("a stroke is saved", () => game.Seen is [.., { Board.Saved.Length: > 0 }]);
        game.Game.Until("the board is on disk", () => game.Game.ReadData(FilePreferenceStore.FileName).Contains("_Life"));
    }

    private static void PlayForAWhile(PlayedGame game)
    {
        // From 0 to 9 moves and then up to 3 seconds more, so that kills fall at many different
        // points of play.
        var moves = Random.Shared.Next(10);
        game.PlayUntil($"{moves} moves are made", () => game.Moves >= moves);
        var end = Environment.TickCount64 + Random.Shared.Next(3000);
        game.PlayUntil("its time is up", () => Environment.TickCount64 >= end);
    }
}
