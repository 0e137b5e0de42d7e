/*
 * Renders small scenes and checks single pixels or whole pictures. The first tests cover fills,
 * slices, masks and the order of cameras; the later ones cover groups and still graphics that are
 * shown from cached pictures. Those follow one pattern: render the scene directly, let a cache
 * form over some frames, and compare. The draw call counter, read after a rendering, tells whether
 * a picture was really used, which the pixels alone cannot show.
 */
using Quendale.Engine.Diagnostics;
using Quendale.Engine.Text;
using Quendale.Engine.UI;
using SkiaSharp;

namespace Quendale.Engine.Tests.Drawing;

public sealed class RenderTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// A quarter of a square from -50 to 50 is the strip up to x = -25, the strip up to y = -25, or
    /// the upper right quadrant.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, -40, 40, 0, 40)]
    [InlineData(FillMethod.Vertical, 40, -40, 40, 0)]
    [InlineData(FillMethod.Radial, 30, 30, 30, -30)]
    public void A_fill_amount_shows_its_share(FillMethod method, int shownX, int shownY, int hiddenX, int hiddenY)
    {
        Root.Add(new Image(Red) { FillMethod = method, FillAmount = 0.25f }.Sized(100));

        Assert.Equal(SKColors.Red, PixelAt(shownX, shownY));
        Assert.NotEqual(SKColors.Red, PixelAt(hiddenX, hiddenY));
    }

    [Fact]
    public void A_sliced_drawing_keeps_its_border_however_it_is_stretched()
    {
        var frame = new VectorSprite("frame", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40" data-slice="12 12 12 12">
              <rect width="40" height="40" fill="#f00"/><rect x="10" y="10" width="20" height="20" fill="#00f"/>
            </svg>
            """);
        Root.Add(new Image(frame).Sized(400, 100));

        // The left edge is at -200. The red border is 10 wide, so 5 in is red and 15 in is blue;
        // plain stretching by 10 would make the red 100 wide. The last point lies 5 below the top
        // edge.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Red], [PixelAt(-195, 0), PixelAt(-185, 0), PixelAt(0, 45)]);
    }

    [Fact]
    public void A_mask_cuts_and_its_soft_edge_fades()
    {
        Root.With(new Image(Color.Black).Stretched(),
            new Mask { Softness = new(40, 0) }.Sized(200).With(new Image(Red).Sized(600)));

        // Softness is 0 vertically, so the mask cuts sharply at y = 100.
        Assert.Equal([SKColors.Red, SKColors.Black], [PixelAt(0, 95), PixelAt(0, 105)]);
        // The point is 20 inside the right edge, halfway through the fade of 40, so about half of
        // 255 remains.
        Assert.InRange(PixelAt(80, 0).Red, 115, 140);
    }

    [Fact]
    public void Moving_a_layer_to_a_later_camera_brings_it_in_front()
    {
        // The camera with the greater depth draws later, so at first the white canvas covers the
        // red image.
        var main = new Camera { CullingMask = Layers.Default };
        var ui = new Camera { CullingMask = Layers.UI, Depth = 1 };
        SceneManager.Active.Add(
            main, ui, new Image(Red).Sized(1).OnLayer(Layers.Default, order: 1),
            new Canvas().OnLayer(Layers.UI).With(new Image(Color.White).Sized(50)));
        Assert.Equal([SKColors.White, SKColors.Red], [PixelAt(0, 0), PixelAt(45, 0)]);

        (main.CullingMask, ui.CullingMask) = (Layers.None, Layers.UI | Layers.Default);
        // With both layers in one camera, the red image's order of 1 puts it above the canvas,
        // whose order is not set.
        Assert.Equal(SKColors.Red, PixelAt(0, 0));
    }

    [Fact]
    public void A_cached_group_looks_the_same_from_its_picture_under_what_covers_it_and_follows_every_change()
    {
        var card = new Image(new VectorSprite("card", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40" data-slice="12 12 12 12">
              <rect width="40" height="40" rx="12" fill="#fc8"/><circle cx="20" cy="20" r="9" fill="#06c"/>
            </svg>
            """)).Sized(300, 200).Rotated(3);
        var label = new Label(new TextStyle(30, Color.Black), "Cached");
        var stage = Root.With(
            new Image(Color.Black).Stretched(), new Node().With(card, label.Sized(200, 50)),
            new Image(Color.White).Sized(100, 300).At(150, 0));
        // Rendered before the group caches anything, so it serves as the standard for the cached
        // frames.
        using var direct = Render();

        // Child 1 is the node with the card and the label; the white bar after it still has to
        // cover the group's picture.
        stage.Children[1].AddComponent(new Group { Caches = true });
        HoldsAndFollows(direct, () => label.Text = "Changed");
    }

    [Fact]
    public void What_stands_still_around_a_moving_graphic_is_shown_from_pictures_that_look_the_same_and_follow_every_change()
    {
        var under = new Label(new TextStyle(30, Color.Black), "Under");
        var mover = new Image(Red).Sized(40);
        // The mover stands in the middle of the drawing order, so what lies behind it and what
        // lies in front cannot share one picture.
        Root.With(
            new Image(Color.White).Stretched(),
            new Image(Color.Hex(0x3366cc)).Sized(300, 200).Rotated(3),
            new Mask().Sized(200).At(0, 250).With(new Image(Color.Hex(0xcc9933)).Sized(600), under.Sized(200, 50)),
            mover,
            new Image(Color.Black).Sized(100, 20).At(0, -150),
            new Label(new TextStyle(24, Color.Black), "Over").Sized(200, 40).At(0, -200),
            new Image(Color.Hex(0x88cc44)).Sized(50, 300).At(150, 0));
        using var calls = new PerformanceCounter("Draw Calls Count");
        using var direct = Render();
        long directCalls = calls.LastValue;

        // Moving back and forth, the mover leaves the rest still for long enough.
        for (int frame = 1; frame <= 40; frame++)
        {
            // Odd frames put the mover at 30 and even ones at 0. Frame 40 leaves it at 0, where it
            // was in the direct rendering, so the two pictures can be compared.
            mover.At(frame % 2 * 30, 0);
            Render().Dispose();
        }

        using (var cached = Render())
            Same(direct, cached);
        // Half the calls is proof that pictures stand in for many of the graphics.
        Assert.InRange(calls.LastValue, 1, directCalls / 2);

        under.Text = "Changed";
        using var changed = Render();
        // Shows that the new text reaches the screen in the first frame after the change and that
        // no old picture hides it.
        Assert.InRange(direct.Bytes.Zip(changed.Bytes, (a, b) => Math.Abs(a - b)).Max(), 100, 255);
        // What has changed once waits longer before it is taken into a picture again.
        for (int frame = 1; frame <= 80; frame++)
        {
            mover.At(frame % 2 * 30, 0);
            using var again = Render();
            // The mover is at its first place in even frames alone, so the others cannot be
            // compared.
            if (frame % 2 == 0)
                Same(changed, again);
        }

        Assert.InRange(calls.LastValue, 1, directCalls / 2);
    }

    [Fact]
    public void A_cached_group_inside_another_is_shown_from_its_picture_while_the_rest_moves_and_looks_the_same_in_both()
    {
        var label = new Label(new TextStyle(30, Color.Black), "Inner");
        // Thirty tiles and a label make the inner group costly enough for its picture to show in
        // the count of calls.
        var inner = new Node("Inner").Sized(300).At(40, 60).With(
            Enumerable.Range(0, 30).Select(i => new Image(Color.Hex(0x3366cc)).Sized(20).At(i * 9 - 130, i * 8 - 120)))
            .With(label.Sized(200, 50));
        // Half transparent, so whatever the groups paint beneath it shows through and must be
        // right as well.
        var mover = new Image(Red.WithAlpha(0.5f)).Sized(60);
        var outer = Root.With(new Image(Color.White).Stretched(), new Node("Outer").Sized(500).With(
            new Image(Color.Hex(0xcc9933)).Sized(400).Rotated(2),
            new Mask().Sized(360).At(-10, 0).With(inner),
            mover)).Children[1];
        using var calls = new PerformanceCounter("Draw Calls Count");
        using var direct = Render();
        long directCalls = calls.LastValue;

        outer.AddComponent(new Group { Caches = true });
        inner.AddComponent(new Group { Caches = true });
        // The mover changes the outer group in each frame, so its picture cannot be kept; the
        // saving has to come from the inner group. Frame 6 leaves the mover at 0, ready for the
        // comparison below.
        for (int frame = 1; frame <= 6; frame++)
        {
            mover.At(frame % 2 * 30, 0);
            using var moving = Render();
            if (frame % 2 == 0)
                Same(direct, moving);
        }

        Assert.InRange(calls.LastValue, 1, directCalls / 2);

        // Once the mover rests, the outer picture is painted with the inner one in it.
        HoldsAndFollows(direct, () => label.Text = "Changed");
    }

    [Fact]
    public void A_cached_group_that_moves_and_shrinks_is_shown_from_its_picture_there_and_painted_anew_once_it_rests()
    {
        var (group, wide) = MovingCard(inside: true);
        // The bar reaches beyond the screen, so with it the picture would be cut off and could not
        // be moved.
        wide.SetActive(false);
        group.Scaled(0.8f).At(60, -90);
        // The direct painting at the final size and place, made before the group caches.
        using var there = Render();
        group.Scaled(1).At(0, 0);
        group.AddComponent(new Group { Caches = true });
        using var calls = new PerformanceCounter("Draw Calls Count");
        for (int frame = 0; frame < 3; frame++)
            Render().Dispose();

        // Two moves in successive frames keep the group in motion, so the second is shown from the
        // picture taken at full size.
        group.Scaled(0.9f).At(30, -45);
        Render().Dispose();
        group.Scaled(0.8f).At(60, -90);
        using (var moving = Render())
        {
            // One to three calls cannot have painted forty tiles. Scaling the picture blurs edges,
            // hence a share of differing values and not an exact comparison.
            Assert.InRange(calls.LastValue, 1, 3);
            Assert.InRange(Differing(there, moving), 0, 0.02);
        }

        using var resting = Render();
        // The group has not moved since the last frame, so it is painted afresh at its new size:
        // many calls, and again an exact match.
        Assert.True(calls.LastValue > 30);
        Same(there, resting);
    }

    /// <summary>Cases where the picture would show the group wrongly if it were moved.</summary>
    [Theory]
    [InlineData("cut off by the screen", 0.6f, false)]
    [InlineData("masked by a node that stays", 0.8f, true)]
    [InlineData("grown", 1.2f, false)]
    public void A_cached_group_is_painted_as_it_is_where_its_picture_would_not_show_it_moved(
        string _, float scale, bool maskedFromOutside)
    {
        var (group, wide) = MovingCard(inside: !maskedFromOutside);
        // Shown in the first case alone. At full size the bar reaches from -450 to 450 and the
        // screen from -320 to 320, so the picture lacks its ends. Scaled by 0.6 and moved by 40 it
        // runs from -230 to 310, where those ends would be missed.
        wide.SetActive(scale < 1 && !maskedFromOutside);
        group.Scaled(scale).At(40, -60);
        using var there = Render();
        group.Scaled(1).At(0, 0);
        group.AddComponent(new Group { Caches = true });
        for (int frame = 0; frame < 3; frame++)
            Render().Dispose();

        group.Scaled(scale).At(40, -60);
        using var moved = Render();
        // The very first frame after the move must match exactly, which a scaled or wrongly cut
        // picture would not.
        Same(there, moved);
    }

    /// <summary>Changes to a few graphics of a cached group, each of which its picture must show as a fresh painting would.</summary>
    [Theory]
    [InlineData("recoloured")]
    [InlineData("moved")]
    [InlineData("faded under another")]
    [InlineData("shown")]
    [InlineData("hidden")]
    [InlineData("beside a label")]
    public void A_cached_group_in_which_a_few_graphics_change_is_painted_again_only_around_them(string change)
    {
        // Ten columns and six rows without gaps. Tile 44 is in column 4 and row 4, so it stands at
        // (4 * 30 - 135, 4 * 30 - 75) = (-15, 45).
        var tiles = Enumerable.Range(0, 60).Select(i => new Image(Color.Hex(i % 2 == 0 ? 0x3366ccu : 0xcc9933u)).Sized(30)
            .At(i % 10 * 30 - 135, i / 10 * 30 - 75)).ToList();
        // The translucent red square overlaps tile 0, so a change to that tile must also repaint
        // what lies above it.
        var group = Root.With(new Image(Color.White).Stretched(), new Node("Tiles").With(tiles).With(
            new Image(Red.WithAlpha(0.6f)).Sized(40).At(-120, -60))).Children[1];
        if (change == "beside a label")
            group.Add(new Label(new TextStyle(24, Color.Black), "Tiles").Sized(120, 30).At(-15, 45));

        var tile = tiles[change == "faded under another" ? 0 : 44];
        // A tile that is to be shown has to start hidden.
        tile.Node.SetActive(change != "shown");
        var (position, color, isShown) = (tile.Node.AnchoredPosition, tile.Color, tile.Node.ActiveSelf);
        // Each action sets a fixed state and does not toggle, so it can be applied once for the
        // direct rendering and once more for the cached group.
        Action apply = change switch
        {
            "moved" => () => tile.Node.At(-15, 60),
            "faded under another" => () => tile.Alpha = 0.3f,
            "shown" or "hidden" => () => tile.Node.SetActive(!isShown),
            _ => () => tile.Color = Red,
        };
        using var calls = new PerformanceCounter("Draw Calls Count");
        // The change is rendered without a cache first, then undone, so that the picture forms
        // from the state before it.
        apply();
        using var expected = Render();
        long direct = calls.LastValue;
        (tile.Node.AnchoredPosition, tile.Color) = (position, color);
        tile.Node.SetActive(isShown);

        group.AddComponent(new Group { Caches = true });
        for (int frame = 0; frame < 3; frame++)
            Render().Dispose();
        apply();
        using var changed = Render();
        Same(expected, changed);
        // Repainting around one tile must take at most a quarter of the direct calls. Beside a
        // label no saving is asked for, just that it costs no more than painting directly.
        Assert.InRange(calls.LastValue, 1, change == "beside a label" ? direct : direct / 4);
        // A second frame without a change checks that the repaired picture itself is right, and
        // not just the frame that repaired it.
        using var after = Render();
        Same(expected, after);
    }

    /// <summary>A card of forty tiles with a masked stripe, and a bar wider than the screen, on a plain ground.</summary>
    /// <param name="inside">Whether the rectangle of the stripe's mask moves with the card.</param>
    private (Node Group, Node Wide) MovingCard(bool inside)
    {
        // Spans x from -60 to 60 and cuts the 300 wide stripe to 120. It is added to the card or
        // to the root at the end, which decides whether it moves along.
        var window = new Node("Window").Sized(120, 200).At(0, 150);
        // Eight columns and five rows, 44 apart, with gaps of 8 between the tiles.
        var group = new Node("Card").Sized(400).With(
            Enumerable.Range(0, 40).Select(i => new Image(Color.Hex(i % 3 == 0 ? 0x3366ccu : 0xcc9933u)).Sized(36)
                .At(i % 8 * 44 - 154, i / 8 * 44 - 110)));
        // The mask takes its rectangle from the window node and not from its own, so mask and
        // rectangle can have different parents.
        group.Add(new Mask { Area = window }.Sized(400).With(new Image(Red).Sized(300, 20).At(0, 150)));
        var wide = group.Add(new Image(Color.Hex(0x88cc44)).Sized(900, 30).At(0, -170)).Node;
        Root.With(new Image(Color.White).Stretched(), group);
        (inside ? group : Root).Add(window);
        return (group, wide);
    }

    /// <summary>The share of colour values that differ by more than an eighth.</summary>
    private static double Differing(SKBitmap expected, SKBitmap actual) =>
        expected.Bytes.Zip(actual.Bytes, (a, b) => Math.Abs(a - b) > 32).Count(far => far) / (double)expected.Bytes.Length;

    /// <summary>Keeps showing a picture for a few frames, then shows a change and keeps showing that.</summary>
    private void HoldsAndFollows(SKBitmap expected, Action change)
    {
        // Covers the direct painting, the taking of the picture and its use, so each of these
        // steps must look alike.
        for (int frame = 0; frame < 3; frame++)
        {
            using var still = Render();
            Same(expected, still);
        }

        change();
        using var changed = Render();
        // Some colour value must change by at least 100, or the old picture is still being shown.
        Assert.InRange(expected.Bytes.Zip(changed.Bytes, (a, b) => Math.Abs(a - b)).Max(), 100, 255);
        for (int frame = 0; frame < 3; frame++)
        {
            // Later frames are compared with the first one after the change, not with the old
            // standard.
            using var again = Render();
            Same(changed, again);
        }
    }

    /// <summary>Blending onto a clear picture first may round an edge pixel the other way.</summary>
    private static void Same(SKBitmap expected, SKBitmap actual) =>
        Assert.InRange(expected.Bytes.Zip(actual.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 1);

    [Fact]
    public void Snapped_lines_are_equally_thick_wherever_they_fall()
    {
        // Steps of 10.37 put the lines at ten different fractions of a pixel.
        Root.With(Enumerable.Range(0, 10).Select(i => new Image(Red) { SnapToPixels = true }.Sized(1.4f, 50).At(i * 10.37f, 0)));

        using var screen = Render();
        // Ten lines give ten purely red columns, so a width of 1.4 comes out as one full pixel
        // without blended edges.
        Assert.Equal(10, Enumerable.Range(0, 640).Count(x => screen.GetPixel(x, 480) == SKColors.Red));
    }

    /// <summary>
    /// Takes a point relative to the middle of the screen with y upwards, as nodes are placed: (0,
    /// 45) is read at (320, 435). Each call renders the scene anew, so it sees changes made since
    /// the last one.
    /// </summary>
    private SKColor PixelAt(int x, int y)
    {
        using var screen = Render();
        return screen.GetPixel(320 + x, 480 - y);
    }
}
