/*
 * Plays a first launch in an empty data folder with real mouse moves until a reward is earned and
 * taken, then ends the game and checks the scenes passed, the saved preferences and the log.
 */
using Quendale.Desktop.Tests.Driving;
using Quendale.Game.Foundation.Transitions;

namespace Quendale.Desktop.Tests;

public sealed class FirstLaunchTests
{
    [Fact]
    public void TheMouseLeadsFromTheTermsThroughTheTutorialToTheFirstReward()
    {
        using var desktop = new VirtualDesktop();
        using var played = new PlayedGame(desktop, width: 360);

        played.PlayUntil("a reward is earned", () => played.Seen.Any(glimpse => glimpse.RewardWaits));
        played.PlayUntil("the reward is taken", () => !played.Seen[^1].RewardWaits);
        played.Game.UntilDrawn();
        Assert.Equal(0, played.Game.Process.EndWith("TERM"));

        // Distinct keeps the order of first sight. Splash is left out, so the test passes whether
        // or not it was glimpsed.
        Assert.Equal(
            [SceneNames.Title, SceneNames.Main, SceneNames.HowToPlay, SceneNames.Ingame],
            played.Seen.Select(glimpse => glimpse.Scene).Distinct().Except([SceneNames.Splash]));
        Assert.Contains("*0|33|", played.Game.ReadData("prefs.json"));
        Assert.DoesNotContain("\"Reward\"", played.Game.ReadData("prefs.json"));
        Assert.DoesNotMatch("Warning:|Error:", played.Game.Log);
    }
}
