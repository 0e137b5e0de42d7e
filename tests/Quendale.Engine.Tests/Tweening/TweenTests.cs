/*
 * Runs tweens on a single image and checks the values and callbacks they leave after exact
 * stretches of game time. The constructor adds the image to the running scene, and Pass moves the
 * clock.
 */
using Quendale.Engine.Tweening;

namespace Quendale.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    private readonly Image image = new(Color.White);

    public TweenTests() => Root.Add(image);

    private float X => image.Node.AnchoredPosition.X;

    [Fact]
    public void A_tween_takes_its_start_when_its_delay_ends_eases_out_and_lands_exactly()
    {
        image.MoveXTo(0.7f, 1).Delayed(0.5f);
        Pass(0.25f);
        // Moved during the delay, so the tween must start from 100.7. Halfway through, the default
        // easing has covered three quarters of the way: 100.7 - 75 = 25.7.
        image.At(100.7f, 0);
        Pass(0.75f);
        Assert.Equal(25.7f, X, 0.01f);
        Pass(0.5f);
        Assert.Equal(0.7f, X);
    }

    [Fact]
    public void Completing_early_skips_the_start_and_leaves_what_its_callback_makes_for_the_next_call()
    {
        image.MoveXTo(1, 1).Delayed(1).OnStart(Say("start")).OnKill(Say("kill"))
            .OnComplete(() => image.MoveXTo(2, 1).OnComplete(Say("second")));

        // The delay has not ended, so "start" is never heard. The tween made by the callback waits
        // for the second call, or X would already be 2.
        image.Node.CompleteTweens();
        Assert.Equal(1, X);
        image.Node.CompleteTweens();
        Assert.Equal(2, X);
        Assert.Equal(["kill", "second"], Heard);
    }

    [Fact]
    public void A_node_and_its_graphic_are_separate_targets_and_a_stale_handle_is_harmless()
    {
        var fade = image.FadeTo(0, 1).OnComplete(Say("faded")).OnKill(Say("killed"));
        image.MoveXTo(5, 1);
        // Kills the fade, which belongs to the graphic, but not the move, which belongs to the
        // node.
        image.KillTweens();
        Step();
        image.ScaleTo(2, 0.5f);
        // The fade is already dead, so its handle must not touch the scale tween begun since.
        fade.Kill();
        Pass(1);

        Assert.Equal((1, 5, 2), (image.Alpha, X, image.Node.Scale.X));
        Assert.Equal(["killed"], Heard);
    }

    [Fact]
    public void A_yoyo_comes_back_and_additive_turns_add_up()
    {
        image.MoveXTo(10, 0.5f).Yoyo(2).OnComplete(Say("back"));
        image.RotateBy(-360, 1).Eased(Ease.Linear).Looped();
        image.RotateBy(-360, 1).Eased(Ease.Linear).Looped();
        Pass(0.5f);
        Assert.Equal(10, X, 0.01f);
        Pass(0.75f);

        Assert.Equal(0, X);
        // Both turns are relative and run for 1.25 seconds: 2 × 1.25 × -360 = -900.
        Assert.Equal(-900, image.Node.Rotation, 0.1f);
        Assert.Equal(["back"], Heard);
    }

    [Fact]
    public void A_looped_sequence_keeps_its_period_until_every_tween_is_killed()
    {
        new Sequence(image).Call(Say("a")).Wait(0.5f).Call(Say("b")).Wait(0.5f).Looped();
        // One round takes a second, with "a" at 0, 1 and 2 and "b" at 0.5 and 1.5, which makes
        // "ababa".
        Pass(2.25f);
        Tween.KillAll();
        Pass(1);

        Assert.Equal("ababa", string.Concat(Heard));
    }
}
