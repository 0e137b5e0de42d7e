/*
 * Checks the hand that demonstrates the strokes of a tutorial step, by letting game time pass and
 * looking at where the hand is. One test follows a whole loop of two drags, and the other starts a
 * new loop in the middle of a slide.
 */
using Quendale.Game.Tutorial;
using static Quendale.Game.Tutorial.HowToPlay;

namespace Quendale.Game.Tests.Tutorial;

public sealed class TutorialFingerTests
{
    [Fact]
    public void The_finger_shows_both_drags_in_turn_and_goes_when_the_step_is_done()
    {
        using var game = new GameDriver();
        game.JumpToTutorial();
        game.PlayLesson(until: HTP_Step.Step4);
        var hand = game.Find<TutorialFinger>().image;
        // The seconds count from the start of the step, so each wait is a difference, such as 2.4
        // - 0.9 = 1.5. A null column means a hidden hand, and the last moment finds the loop back
        // at column 0.
        float now = 0;
        (float, int?)[] moments = [(0.9f, 0), (2.4f, 1), (3.2f, null), (4.4f, 3), (5.9f, 4), (7.2f, 0)];

        foreach (var (seconds, column) in moments)
        {
            game.Wait(seconds - now);
            now = seconds;
            Assert.Equal(column, hand.IsVisible() ? NearestColumn() : null);
        }

        game.Stroke(new(0, 2), new(4, 2));
        game.Wait(2);
        Assert.False(hand.IsVisible());

        int NearestColumn() => Enumerable.Range(0, 5).MinBy(x => MathF.Abs(game.PointOf(new(x, 2)).X - hand.OnScreen().X));
    }

    [Fact]
    public void A_new_loop_ends_the_slide_of_the_old_one()
    {
        using var game = new GameDriver();
        game.JumpToTutorial();
        game.PlayLesson(until: HTP_Step.Step2);
        var finger = game.Find<TutorialFinger>();
        // Long enough for the first loop to be under way. If its slide went on, it would pull the
        // finger away from the new position.
        game.Wait(1.3f);

        finger.SetFingerAnimation(Vector2.One, 0);
        game.Wait(0.5f);

        Assert.InRange(Vector2.Distance(Vector2.One, finger.Node.WorldPosition), 0, 0.001f);
    }
}
