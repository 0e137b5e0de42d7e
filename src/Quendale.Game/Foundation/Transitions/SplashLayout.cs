/*
 * Builds the splash canvas and one clip that poses all its images from the elapsed time. The
 * clip's last event calls SplashFinish, which asks for the title scene, so the splash ends only if
 * the clip plays to its end.
 */
namespace Quendale.Game.Foundation.Transitions;

/// <summary>A storybook opens in the dark, and a star falls into it.</summary>
internal static class SplashLayout
{
    private const float Length = 2.4f;
    /// <summary>
    /// The star's fall, the glow, the name and the sparkles all key off this moment. Keep it
    /// between 0.35 and 1.3, the times of the curve's neighbouring keys.
    /// </summary>
    private const float Landing = 1.05f;

    public static Node Build()
    {
        var canvas = new Canvas().Named("Splash").With(
            new Image(Glow.Disc).Colored(Palette.Gold).Sized(560).At(0, 110).As(out var glow),
            new Image(Art.Load("ui/splash-book")).At(0, 10).As(out var book),
            new Image(Art.Load("ui/splash-star")).As(out var star),
            Sparkles.Burst(count: 26, speed: 420, size: 26).At(0, 130).As(out var sparkles),
            new Image(Logos.All[Logos.IndexOf(GameManager.Language)]).Sized(476, 204).As(out var name));

        // Heights of the star: it drops from 760 to 105, rebounds to 168, and settles by way of
        // 142 at 150.
        var fall = Curve.From(760, at: 0.35f).To(105, Landing, Ease.InQuad)
            .To(168, 1.3f, Ease.OutQuad).To(142, 1.7f).To(150, Length);
        var clip = new Clip("Splash", Length, time =>
        {
            book.Faded(Ease.OutQuad.Between(0, 0.4f, time)).Scaled(0.3f + 0.7f * Ease.OutBack.Between(0, 0.7f, time), 1);
            star.At(0, fall.At(time)).Rotated(200 * (1 - Ease.OutCubic.Between(0.35f, 1.5f, time)));
            star.Faded(Ease.Linear.Between(0.35f, 0.6f, time));
            glow.Faded(0.4f * Ease.OutQuad.Between(Landing, 1.5f, time));

            float named = Ease.OutCubic.Between(Landing, 1.7f, time);
            name.Faded(named).At(0, -220 + 25 * named);
        })
        {
            Events = { (Landing, sparkles.Play), (Length, Splash.SplashFinish) },
        };
        return canvas.Having(new Splash(), new Animator(clip)).Node;
    }
}
