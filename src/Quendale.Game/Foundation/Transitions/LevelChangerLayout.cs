/*
 * Builds the overlay that LevelChanger animates, with its parts hidden and the two panels waiting
 * beyond the top and bottom edges. The barrier must start at zero alpha, because FadeIn reads a
 * nonzero alpha as a change that was covered by fading.
 */
namespace Quendale.Game.Foundation.Transitions;

internal static class LevelChangerLayout
{
    public static Node Build() => new Canvas().Named("LevelChanger").OnLayer(Layers.Overlay, order: 100)
        .With(
            new Image(Glow.Ring).Colored(Palette.Cream.WithAlpha(0.22f)).Hidden().As(out var blur),
            Panel(Anchor.Top, flip: 1).As(out var top),
            Panel(Anchor.Bottom, flip: -1).As(out var bottom),
            new Image(Palette.Night.WithAlpha(0)) { TakesHits = true }.Stretched().Hidden().As(out var barrier))
        .Having(new LevelChanger { changeBarrier = barrier, blurImageRT = blur.Node, topRT = top, bottomRT = bottom })
        .Node;

    /// <summary>One half of a book's cover, with its clasped edge on the anchor.</summary>
    private static Node Panel(Vector2 anchor, float flip)
    {
        var cover = Art.Load("ui/cover");
        // The art extends outward from the anchor, and a flip of -1 mirrors it for the lower half.
        // The fill begins 2 units inside the cover, so no gap shows between them: a cover 200 high
        // has its fill from 198.
        return new Node("Panel").Anchored(anchor).Scaled(1, flip).Hidden().With(
            new Image(Palette.Indigo).Pivoted(Anchor.Bottom).Sized(cover.Size.X, 3000).At(0, cover.Size.Y - 2),
            new Image(cover).Pivoted(Anchor.Bottom),
            new Preloader(cover));
    }
}
