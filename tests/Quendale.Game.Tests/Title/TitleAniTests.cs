/*
 * Watches the moving art of the title for three rounds. In each, the two lights must swap twice
 * and both stars must pass the left and then the right limit in time, so an animation that runs
 * only once fails in a later round.
 */
using Quendale.Game.Title;

namespace Quendale.Game.Tests.Title;

public sealed class TitleAniTests
{
    [Fact]
    public void The_lights_trade_places_and_both_stars_keep_crossing_the_sky()
    {
        using var game = new GameDriver { FrameTime = 0.05f };
        game.JumpTo(SceneNames.Title);
        var art = game.Find<TitleAni>();

        for (int round = 0; round < 3; round++)
        {
            game.WaitUntil(() => art.startLights[0].Alpha < 0.05f && art.startLights[1].Alpha > 0.95f, seconds: 3);
            game.WaitUntil(() => art.startLights[0].Alpha > 0.95f && art.startLights[1].Alpha < 0.05f, seconds: 3);
            foreach (var star in art.shootingStarRTs)
            {
                game.WaitUntil(() => star.AnchoredPosition.X < -700, seconds: 13);
                game.WaitUntil(() => star.AnchoredPosition.X > 700, seconds: 7);
            }
        }
    }
}
