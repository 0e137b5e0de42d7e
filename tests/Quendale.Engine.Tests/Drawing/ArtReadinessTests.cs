/*
 * Checks that a small drawing is ready in the very frame that first shows it, even when its
 * preparation waits behind slow work. The test first warms up the drawing library, then queues
 * eight heavy drawings and the small one, and steps a single frame. Solid and Slow make the quick
 * and the slow art.
 */
using SkiaSharp;

namespace Quendale.Engine.Tests.Drawing;

public sealed class ArtReadinessTests : EngineTest
{
    [Fact]
    public void A_small_drawing_that_is_only_queued_behind_large_ones_is_made_in_the_frame_that_shows_it()
    {
        // Once the drawing library has run, a small drawing is quick enough to make in a frame.
        Loop.WaitsForBackgroundWork = false;
        Root.With(new Image(Solid("first", "#0f0")).Sized(100).At(0, 300));
        // Each pass steps and renders a frame until the green square appears; its centre, 300
        // above the middle, is pixel (320, 480 - 300). The bound turns endless waiting into a
        // failure.
        for (int frame = 0; !IsShown(SKColors.Lime, 320, 180); frame++)
            Assert.InRange(frame, 0, 1_000_000);

        // Enough slow work to keep every worker busy for far longer than the frame takes.
        for (int i = 0; i < 8; i++)
            Slow(i).Prepare(new(1500, 1500));

        var card = Solid("card", "#00f");
        // Puts the card in the queue behind the slow drawings, so the frame cannot count on a
        // worker having reached it.
        card.Prepare();
        Root.With(new Image(card).Sized(200));
        Step();

        using var screen = Render();
        // The loop must report no art as late, and the pixel proves that the card was really
        // drawn.
        Assert.Equal([], Loop.LateArt);
        Assert.Equal(SKColors.Blue, screen.GetPixel(320, 480));
    }

    private bool IsShown(SKColor color, int x, int y)
    {
        Step();
        using var screen = Render();
        return screen.GetPixel(x, y) == color;
    }

    private static VectorSprite Solid(string name, string fill) => new(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200"><rect width="200" height="200" fill="{fill}"/></svg>
        """);

    /// <summary>
    /// Hundreds of overlapping translucent circles take long to draw. Each seed gives a different
    /// drawing, the same in every run.
    /// </summary>
    private static VectorSprite Slow(int seed)
    {
        var random = new Random(seed);
        var paths = string.Concat(Enumerable.Range(0, 400).Select(_ =>
            $"""<circle cx="{random.Next(600)}" cy="{random.Next(600)}" r="{random.Next(20, 200)}" fill="#{random.Next(0xffffff):x6}" fill-opacity="0.5"/>"""));
        return new VectorSprite($"slow {seed}", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 600 600">{paths}</svg>""");
    }
}
