/*
 * Plays the ending scene and checks how it may be left, what it stores in Prefs.Ending and how its
 * canvas is scaled. Watch builds the game for each test, optionally with an earlier viewing
 * stored, and jumps to the scene from Main. The tests then read the visible texts and tap or press
 * to go back to Main.
 */
using Quendale.Game.Ending;

namespace Quendale.Game.Tests.Ending;

public sealed class EndingTests
{
    [Fact]
    public void The_first_viewing_tells_every_line_before_it_may_be_left()
    {
        using var game = Watch();
        Assert.True(Prefs.Ending.Exists);

        List<string> told = [];
        game.WaitUntil(() =>
        {
            Assert.False(GameManager.bTransitioning);
            // ToList finishes comparing with told before AddRange changes it. Only new texts are
            // added, so told keeps the order of their first showing.
            told.AddRange(game.VisibleTexts().Except(told).ToList());
            // Tapping stops at line6, since a tap once the prompt is up would leave the scene.
            if (!game.Shows(Texts.Current["ending_line6"]))
                game.Tap(Screen.Size / 2);
            return game.Shows(Texts.Current["ending_prompt"]);
        }, seconds: 40);
        string[] script = ["line1", "line2", "line3", "line4", "line5", "the_end", "line6", "prompt"];
        Assert.Equal(script.Select(key => Texts.Current[$"ending_{key}"]), told);

        game.Tap(Screen.Size / 2);
        game.WaitForScene(SceneNames.Main);
        Assert.Equal(0, Prefs.Ending.Value);
        Assert.Null(UINavigation.Instance!.Peek());
    }

    [Theory]
    [InlineData(PointerDevice.Finger)]
    [InlineData(PointerDevice.Pen)]
    public void A_later_viewing_may_be_left_at_once(PointerDevice device)
    {
        using var game = Watch(seen: true);
        game.Wait(1);
        Assert.True(game.Shows(Texts.Current["ending_prompt"]));

        game.Press(Screen.Size / 2, device: device);
        game.WaitForScene(SceneNames.Main);
        // The stored number counts on from the 0 that a first viewing leaves.
        Assert.Equal(1, Prefs.Ending.Value);
    }

    /// <summary>
    /// 2400 / 1080 is about 2.22 and still gives 0.5, while 2460 / 1080 is about 2.28 and gives 0,
    /// so the switch lies between them.
    /// </summary>
    [Theory]
    [InlineData(2400, 0.5f)]
    [InlineData(2460, 0)]
    public void Only_a_very_tall_screen_is_fitted_by_its_width(float height, float match)
    {
        using var game = Watch(ratio: height / 1080);
        Assert.Equal(match, game.Find<EndingManager>().canvasScaler.MatchWidthOrHeight);
    }

    private static GameDriver Watch(bool seen = false, float ratio = 16 / 9f)
    {
        var game = new GameDriver(GameDriver.NewHost(ratio)) { FrameTime = Time.MaxDelta };
        // Stored before the jump, because the scene already deals with this key as it opens.
        if (seen)
            Prefs.Ending.Value = 0;
        game.JumpTo(SceneNames.Ending, from: SceneNames.Main);
        return game;
    }
}
