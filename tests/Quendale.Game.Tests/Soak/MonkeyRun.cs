using Microsoft.Extensions.Logging;
using Quendale.Harness.Online;

namespace Quendale.Game.Tests.Soak;

/// <summary>One game in the monkey's hands. The seed decides the start, the machine, the services and every gesture.</summary>
internal sealed class MonkeyRun : IDisposable
{
    /// <summary>Seconds: longer than the game waits for any service.</summary>
    private const float LongestDelay = 40;

    private readonly Random random;
    private readonly GameDriver game;
    private UserData? watched;
    private ProgressMark? mark;

    public MonkeyRun(int seed)
    {
        random = new Random(seed);
        var host = GameDriver.NewHost(random.Pick([1.5f, 1.78f, 2.3f]), random.Pick(Languages.All));
        game = new GameDriver(host) { FrameTime = 0.05f };
        StartingPoints.All[seed % StartingPoints.All.Count].Reach(game);
        game.FrameTime = random.Pick([1 / 60f, 1 / 60f, 1 / 30f, Time.MaxDelta]);
    }

    private ScriptedCall[] Calls =>
        [game.Services.SignIn, game.Services.CredentialSignIn, game.Services.Read, game.Services.Write];

    public void Play(int frames)
    {
        var monkey = new Monkey(game, random);
        for (int frame = 0; frame < frames; frame++)
        {
            if (frame % 500 == 0)
                UnsettleServices();
            monkey.Act();
            game.Step();
            WatchProgress();
            if (random.Next(1000) == 0)
                game.Screenshot(width: 54).Dispose();

            // Most of the time the host is taken not to have heard, or a run would be little but title screens.
            if (game.Loop.QuitRequested && random.Next(1500) == 0)
            {
                game.Relaunch();
                (monkey, watched) = (new Monkey(game, random), null);
            }
        }

        monkey.LetGo();
    }

    /// <summary>Finds the way back into play, and then sees that the progress outlasts a relaunch.</summary>
    public void Recover()
    {
        game.FrameTime = Time.MaxDelta;
        if (Prefs.AutoLogin.IsOn)
            game.Wait(Calls.Length * LongestDelay);
        game.AssertNotStranded();
        WatchProgress();
        game.Relaunch();
        game.WaitForScene(SceneNames.Title);
        mark!.AssertNothingLost();
        Assert.Empty(game.Log.At(LogLevel.Error));
    }

    public void Dispose() => game.Dispose();

    private void UnsettleServices()
    {
        foreach (var call in Calls)
        {
            call.Outcome = random.Next(4) == 0 ? random.Pick(Enum.GetValues<Outcome>()) : Outcome.Succeed;
            call.Delay = random.Pick([0, 0, 0.3f, 2, 8, LongestDelay]);
        }
    }

    private void WatchProgress()
    {
        // After a launch the progress is not there until the title has read it.
        if (watched is null && game.Scene is SceneNames.Splash or SceneNames.Title or SceneNames.Loading)
            return;

        bool wasErased = watched is not null && watched != MainData.userData;
        if (wasErased)
            Assert.True(GameManager.bTransitioning && GameManager.prevSceneName == SceneNames.Main, "Erased unasked.");
        watched = MainData.userData;
        if (mark is { IsCurrent: true })
            return;

        if (!wasErased)
            mark?.AssertNothingLost();
        mark = new ProgressMark();
    }
}
