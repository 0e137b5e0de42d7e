using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <param name="Flash">How far the sprite is washed to white.</param>
public readonly record struct SpriteStyle(Color Color, float Flash = 0, float BorderScale = 1);

/// <summary>A picture that can be drawn into a rectangle.</summary>
public abstract class Sprite
{
    /// <summary>A plain rectangle, which takes the colour of its image.</summary>
    public static Sprite White { get; } = new SolidSprite();

    /// <summary>The native size, in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>Changes whenever the sprite may come to draw differently: when its art arrives or is let go.</summary>
    internal virtual int Version => 0;

    /// <summary>Notes that the art that it has is still seen.</summary>
    internal virtual void KeepUsed() { }

    /// <summary>
    /// Whether it draws nothing beyond its rectangle, and there with hard edges when upright: only the pixels whose middles
    /// the rectangle covers.
    /// </summary>
    protected internal virtual bool KeepsToRect => true;

    /// <summary>In canvas units, how far it may draw beyond its rectangle.</summary>
    protected internal virtual float Overhang => 0;

    public abstract void Draw(Painter painter, SKRect rect, SpriteStyle style);

    /// <summary>Starts getting it ready for a size in canvas units, and keeps it so until the next scene loads.</summary>
    public virtual void Hold(Vector2 size) { }

    /// <summary>Tells the painter where it is going to be opaque, if it knows.</summary>
    public virtual void Cover(Painter painter, SKRect rect, float borderScale) { }

    private sealed class SolidSprite : Sprite
    {
        public override Vector2 Size => new(100);

        // Upright rectangles keep hard edges, so that neighbours meet without a seam.
        public override void Draw(Painter painter, SKRect rect, SpriteStyle style)
        {
            var color = Color.Lerp(style.Color, Color.White.WithAlpha(style.Color.A), style.Flash);
            if (painter.Matrix is { M12: 0, M21: 0 })
                Blit.Fill(painter, rect, color);
            else
                painter.Canvas.DrawRect(rect, painter.Brush(color));
        }

        public override void Cover(Painter painter, SKRect rect, float borderScale) => painter.Cover(rect);
    }
}
