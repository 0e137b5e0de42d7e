/*
 * Drives the game loop frame by frame and checks when Loop.Draw paints: with onlyIfChanged it
 * returns whether it painted, and the tests weigh that answer against the pixels. The constructor
 * builds one scene holding a node for the various kinds of change and runs a frame without
 * painting it. A test therefore begins with a Present that paints, after which the scene should be
 * at rest. All drawing goes through one canvas into one bitmap, so a picture to be compared later
 * has to be copied first.
 */
using Quendale.Engine.Animation;
using Quendale.Engine.Text;
using Quendale.Engine.Tweening;
using Quendale.Engine.UI;
using SkiaSharp;

namespace Quendale.Engine.Tests.Drawing;

/// <summary>A screen where nothing moves is painted once; whatever changes it is painted in the very next frame.</summary>
public sealed class RestTests : EngineTest, IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly SKRect Whole = SKRect.Create(640, 960);

    /// <summary>
    /// As large as the 640 by 960 canvas, so one pixel is one unit: the box at (-200, 0) has its
    /// centre at pixel (320 - 200, 480) = (120, 480).
    /// </summary>
    private readonly SKBitmap screen = new(640, 960);
    private readonly SKCanvas canvas;
    private readonly Image box = new Image(Red).Sized(100).At(-200, 0);
    private readonly Label label = new(new TextStyle(40, Color.White), "Still");
    private readonly ParticleSystem sparks = new(Sprite.White) { Burst = 3, Lifetime = 0.5f, Size = 40 };
    private readonly Node swing = new Image(Color.White).Sized(50).At(200, -200).Node;

    public RestTests()
    {
        canvas = new SKCanvas(screen);
        var pad = new Image(Color.White).Sized(120).At(200, 200);
        _ = new Button(pad);
        // Idle has no length and poses nothing, so the animator leaves the scene at rest until the
        // trigger. Swing then moves the node from x 200 to 100 in half a second, and Next hands
        // back to Idle.
        swing.AddComponent(new Animator(
            new Clip("Idle", 0, _ => { }),
            new Clip("Swing", 0.5f, t => swing.At(200 - 200 * t, -200)) { Next = "Idle" }).OnTrigger("Swing"));
        Root.With(
            new Image(Color.Black).Stretched(), box, pad, swing, sparks.Sized(1).At(0, 300),
            label.Sized(300, 60).At(0, -350));
        Step();
    }

    /// <summary>
    /// Each name but "resize" has its own case in Make; a resize is made in the test itself, by
    /// drawing into another viewport.
    /// </summary>
    public static TheoryData<string> Changes => ["press", "tween", "routine", "animator", "particles", "text", "resize"];

    [Fact]
    public void A_screen_where_nothing_moves_presents_nothing()
    {
        Assert.True(Present());
        for (int frame = 0; frame < 300; frame++)
            Assert.False(Present(), $"Frame {frame} was painted again.");

        // Painting on demand gives the same picture, and leaves the screen at rest.
        using var shown = screen.Copy();
        // Without onlyIfChanged a paint is forced even at rest, so true is expected here although
        // nothing has changed.
        Assert.True(Loop.Draw(canvas, Whole));
        Assert.Equal(shown.Bytes, screen.Bytes);
        Assert.False(Present());
    }

    [Fact]
    public void Without_its_caches_the_renderer_paints_every_frame_afresh()
    {
        Loop.RendererCaches = false;
        for (int frame = 0; frame < 5; frame++)
            Assert.True(Present(), $"Frame {frame} was left unpainted.");
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_shown_in_the_first_frame_after_it(string change)
    {
        Present();
        // Rest has to be proved first, or a paint after the change could not be put down to the
        // change.
        Assert.False(Present());
        using var before = screen.Copy();

        int changedAt = Make(change);
        // Covers the frames before the change. The routine fires in frame 15, so frames 1 to 14
        // must stay unpainted; where Make returns 1 the loop does not run.
        for (int frame = 1; frame < changedAt; frame++)
            Assert.False(Present(), $"Frame {frame} was painted before the change.");

        // The smaller viewport keeps the 2:3 shape and is centred, with margins of 20 and 30
        // pixels, so nothing but scale and offset differs.
        var viewport = change == "resize" ? SKRect.Create(20, 30, 600, 900) : Whole;
        Step();
        Assert.True(Loop.Draw(canvas, viewport, onlyIfChanged: true));
        // A true from Draw says only that it painted; the pixels must differ as well.
        Assert.False(before.Bytes.AsSpan().SequenceEqual(screen.Bytes), "The picture did not change.");
    }

    [Fact]
    public void Art_that_was_not_ready_is_painted_when_it_arrives()
    {
        Present();
        // With waiting switched off, frames can go by while the drawing is still being made, which
        // is the state the loop below has to see.
        Loop.WaitsForBackgroundWork = false;
        box.Sprite = new VectorSprite("late", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 500 500"><rect width="500" height="500" fill="#00f"/></svg>
            """);
        box.Color = Color.White;

        // Each frame is painted while the drawing is missing, and one of them shows it once it arrives.
        for (int frame = 0; screen.GetPixel(120, 480) != SKColors.Blue; frame++)
        {
            Assert.True(Present(), $"Frame {frame} was not painted while the drawing was missing.");
            // Turns art that never arrives into a failure, as the loop itself ends only when the
            // box's centre pixel is blue.
            Assert.InRange(frame, 0, 1_000_000);
        }

        // The frame that takes the art in may look once more at what else it has on the way; then all is still.
        Present();
        for (int frame = 0; frame < 60; frame++)
            Assert.False(Present(), $"Frame {frame} after the art was painted again.");
    }

    /// <summary>
    /// The base method is not virtual, so this one hides it; naming IDisposable again on the class
    /// makes a call through the interface land here. The canvas goes before the bitmap it draws
    /// into, and the base call then ends the loop.
    /// </summary>
    public new void Dispose()
    {
        canvas.Dispose();
        screen.Dispose();
        base.Dispose();
    }

    /// <returns>The frame, counted from the next, in which the change happens.</returns>
    private int Make(string change)
    {
        switch (change)
        {
            case "press":
                Loop.Input.Press(0, At(200, 200));
                return 1;
            case "tween":
                box.MoveTo(new Vector2(-200, 100), 1);
                return 1;
            case "routine":
                // A quarter of a second at 60 frames a second is 15 frames, hence the number
                // returned.
                box.After(0.25f, () => box.Colored(Color.White));
                return 15;
            case "animator":
                swing.Get<Animator>()!.SetTrigger("Swing");
                return 1;
            case "particles":
                sparks.Play();
                return 1;
            case "text":
                label.Text = "Moved on";
                return 1;
            default:
                return 1;
        }
    }

    /// <summary>
    /// Runs one frame of game time, then asks for a paint only if something changed; the result
    /// tells whether there was one.
    /// </summary>
    private bool Present()
    {
        Step();
        return Loop.Draw(canvas, Whole, onlyIfChanged: true);
    }
}
