namespace Quendale.Game.Theme;

/// <summary>
/// The paper's own colour over the top and the bottom of an upright scrolling window, each laid on while more lies beyond
/// it, so that what scrolls out fades away rather than being cut; it costs less than a soft mask. Pad the content at least
/// as deep as the fade, so that at rest its first and last lines show whole.
/// </summary>
public sealed class ScrollFades : Component
{
    private readonly Image top;
    private readonly Image bottom;

    public ScrollFades(Color paper, float depth)
    {
        Depth = depth;
        (top, bottom) = (Edge(paper, Anchor.Top), Edge(paper, Anchor.Bottom));
    }

    /// <summary>In the window's units.</summary>
    public float Depth { get; }

    /// <summary>How solid the paper is at the window's top edge: 1 while more lies above it.</summary>
    public float TopCover => top.Alpha;

    public float BottomCover => bottom.Alpha;

    protected override void OnCreate()
    {
        Node.With(top, bottom);
        OnAnimate();
    }

    protected override void OnAnimate()
    {
        if (Node.Get<ScrollView>() is not { } view)
            return;

        top.Alpha = Math.Clamp(view.Offset / Depth, 0, 1);
        bottom.Alpha = Math.Clamp((view.MaxOffset - view.Offset) / Depth, 0, 1);
    }

    /// <summary>Solid along the edge and gone at its depth.</summary>
    private Image Edge(Color paper, Vector2 edge) =>
        new Image(Glow.Edge).Colored(paper).Anchored(edge with { X = 0 }, edge with { X = 1 }).Pivoted(Anchor.Top)
            .Sized(0, Depth).Scaled(1, edge == Anchor.Top ? 1 : -1);
}
