/*
 * Checks single widgets apart from the game's own screens: the content panel, swipes, the scroll
 * view and the blur pass. The touch tests lay their widget over the whole active scene with
 * AddScreenFilling and then send it presses and slides by finger. The blur test needs no game and
 * works directly on a Skia surface.
 */
using SkiaSharp;

namespace Quendale.Game.Tests.Foundation;

public sealed class WidgetTests
{
    private static readonly Vector2 Middle = new(540, 900);

    /// <summary>
    /// The panel keeps the screen's ratio up to 2.47 and stops there, so a screen of 2.7 still gets
    /// 2.47.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(2.22f, 2.22f)]
    [InlineData(2.7f, 2.47f)]
    public void The_content_panel_is_never_taller_than_the_layouts_allow(float screen, float panel)
    {
        using var game = new GameDriver(GameDriver.NewHost(screen));
        SceneManager.Active.Add(CanvasManager.Create("Test", out var safeArea));
        game.Step(2);

        Assert.Equal(640, safeArea.Size.X, 0.1f);
        Assert.Equal(panel, safeArea.Size.Y / safeArea.Size.X, 0.001f);
    }

    /// <summary>
    /// The longer axis decides, so (34, -94) is down and (-80, 60) is left. The shortest swipe lies
    /// between 29 and 31, and a second finger cancels it.
    /// </summary>
    [Theory]
    [InlineData(0, 31, false, "up")]
    [InlineData(0, 29, false, "")]
    [InlineData(34, -94, false, "down")]
    [InlineData(-80, 60, false, "left")]
    [InlineData(80, 60, false, "right")]
    [InlineData(80, 60, true, "")]
    [InlineData(0, -20, false, "")]
    public void A_one_finger_drag_is_a_swipe_from_where_it_began(float x, float y, bool secondFinger, string expected)
    {
        using var game = new GameDriver();
        string heard = "";
        AddScreenFilling(new SwipeController
        {
            upEvent = () => heard += "up",
            downEvent = () => heard += "down",
            leftEvent = () => heard += "left",
            rightEvent = () => heard += "right",
        });

        if (secondFinger)
            game.Press(Middle / 2, finger: 1);

        // A drag begins only once the finger has moved a little way from where it pressed.
        var began = Middle - new Vector2(0, 40);
        game.Press(Middle);
        game.Slide(Middle, began, frames: 1);
        // The offset counts from began, 40 below the press. In the first row the finger goes from
        // 860 to 891, which is 31 up from there but 9 below the press at 900, so measuring from
        // the press would miss the swipe.
        game.Slide(began, began + new Vector2(x, y));
        game.Release(began + new Vector2(x, y));
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_second_finger_neither_moves_a_scroll_view_nor_ends_the_first_ones_drag()
    {
        using var game = new GameDriver();
        var page = new Group().Docked(Anchor.Left).Sized(600).Having(new HorizontalScrollSnapCell());
        var content = new Node().Docked(Anchor.Left).Sized(2000, 600).With(page);
        var view = AddScreenFilling(new MultiTouchScrollRect(Axis.Horizontal, content).With(content));

        game.Press(Middle, finger: 1);
        // Turns 325 panel units into screen pixels, as the panel is 640 units wide on a screen of
        // 1080: about 548 pixels.
        game.Slide(Middle, Middle - new Vector2(325 * 1080 / 640f, 0), finger: 1);
        game.Drag(Middle, Middle + new Vector2(300, 0));

        // The other finger has pressed, moved and lifted by now, and the first one's drag must
        // still be running at its own offset.
        Assert.True(view.IsDragging);
        Assert.Equal(325, view.Offset, 0.1f);
        Assert.Equal(0.5f, page.Alpha, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_blur_pass_softens_an_edge(bool inPlace)
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        using var white = new SKPaint { Color = SKColors.White };
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.DrawRect(32, 0, 32, 64, white);

        var blur = new KawaseBlur { settings = new() { blurPasses = 3, copyToFramebuffer = inPlace } };
        blur.Create();
        var pass = blur.scriptablePass!;
        // Setup names the surface and Configure the size, and both have to come before Execute.
        pass.Setup(surface);
        pass.Configure(new SKSizeI(64, 64));
        pass.Execute();

        using var result = SKBitmap.FromImage(inPlace ? surface.Snapshot() : pass.Textures["_blurTexture"]);
        // The edge is at x = 32. Pixels 28 away on either side stay pure black and white, while x
        // = 29, 3 pixels into the black, must take on some of the white.
        Assert.Equal((0, 255), (result.GetPixel(4, 32).Red, result.GetPixel(60, 32).Red));
        Assert.InRange(result.GetPixel(29, 32).Red, 20, 120);
    }

    private static T AddScreenFilling<T>(T handler)
        where T : Component
    {
        // The blocker fills the handler with something that touches can hit, so a press anywhere
        // on the screen reaches it.
        SceneManager.Active.Add(new Canvas().OnLayer(Layers.UI, order: 1).With(handler.Stretched().With(Image.Blocker())));
        return handler;
    }
}
