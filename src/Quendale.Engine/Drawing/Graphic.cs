using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>Something whose alpha can be tweened: a graphic or a group.</summary>
public interface IFadeable : ISceneObject
{
    float Alpha { get; set; }
}

/// <summary>
/// A component that draws in its node's rectangle. Under a canvas that rectangle is in canvas units, elsewhere in world
/// units; a graphic's own measures (font sizes, borders, radii) are canvas units in both.
/// </summary>
public abstract class Graphic : Component, IFadeable
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether pointers stop here, even at alpha 0, rather than reach what lies behind.</summary>
    public bool TakesHits { get; set; }

    /// <summary>Multiplies the colour; a button uses it to show its state.</summary>
    public Color Tint { get; set; } = Color.White;

    internal override ISceneObject TweenTarget => this;

    /// <summary>In canvas units, how far any graphic may draw outside its rectangle, with a smoothed edge or a near shadow.</summary>
    internal const float Overhang = 8;

    internal virtual bool StaysInRect => true;

    /// <summary>
    /// The rectangle, in the units of <paramref name="rect"/>, outside which <see cref="Paint"/> touches nothing, for a
    /// graphic that <see cref="StaysInRect"/>. One that draws further, as a far shadow does, must say so here, or what
    /// it paints there is cut off the pictures kept of it and left behind when it changes.
    /// </summary>
    internal virtual SKRect Reach(SKRect rect) => SKRect.Inflate(rect, Overhang, Overhang);

    /// <summary>The real pixels that <see cref="Paint"/> would touch, when the graphic can tell them exactly.</summary>
    internal virtual SKRectI? PixelsPainted(Painter painter, SKRect rect) => null;

    /// <summary>Does ahead of time what would make its first appearance slow or late.</summary>
    internal virtual void Prepare() { }

    /// <summary>Notes that its art is still seen, though from a picture kept of it, so that the art is not let go.</summary>
    internal virtual void KeepArt() { }

    /// <summary>
    /// A number that changes whenever <see cref="Paint"/> would draw differently in the same place, from what the graphic
    /// holds. One that does not say always looks new.
    /// </summary>
    protected internal virtual int Look() => (int)Time.Frame;

    /// <param name="rect">The node's rectangle about its pivot, in canvas units with y pointing down.</param>
    protected internal abstract void Paint(Painter painter, SKRect rect);

    /// <summary>Tells the painter, ahead of <see cref="Paint"/> and only at full alpha, what it is going to hide.</summary>
    protected internal virtual void Cover(Painter painter, SKRect rect) { }
}

public static class GraphicLayout
{
    public static T Colored<T>(this T graphic, Color color)
        where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static T Faded<T>(this T item, float alpha = 0)
        where T : IFadeable
    {
        item.Alpha = alpha;
        return item;
    }
}
