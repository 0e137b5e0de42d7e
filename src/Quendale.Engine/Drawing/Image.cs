using Quendale.Engine.UI;
using SkiaSharp;

namespace Quendale.Engine.Drawing;

public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A sprite stretched over the node's rectangle and multiplied by the colour.</summary>
public sealed class Image : Graphic
{
    /// <summary>Shows a sprite, on a node of its native size.</summary>
    public Image(Sprite? sprite)
    {
        Sprite = sprite;
        SetNativeSize();
    }

    /// <summary>A plain rectangle.</summary>
    public Image(Color color)
    {
        Sprite = Sprite.White;
        Color = color;
    }

    public Sprite? Sprite { get; set; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>How far the sprite is washed to white, from 0 to 1.</summary>
    public float FlashAmount { get; set; }

    /// <summary>Scales the borders of a sliced sprite.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Draws it a whole number of real pixels wide and high, at least one, so that thin lines are even.</summary>
    public bool SnapToPixels { get; set; }

    /// <summary>The colour of a copy drawn behind it at <see cref="ShadowOffset"/>.</summary>
    public Color ShadowColor { get; set; }

    public Vector2 ShadowOffset { get; set; } = new(3, -5);

    /// <summary>An invisible image over its whole parent that stops pointers.</summary>
    public static Image Blocker() => new Image(Color.Clear) { TakesHits = true }.Stretched().Named("Blocker");

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Node.SizeDelta = Sprite.Size;
    }

    protected internal override int Look() => HashCode.Combine(
        HashCode.Combine(Color, Tint, Sprite, Sprite?.Version),
        HashCode.Combine(FillAmount, FillMethod, FlashAmount, BorderScale, SnapToPixels, ShadowColor, ShadowOffset));

    internal override void KeepArt() => Sprite?.KeepUsed();

    internal override void Prepare() => Sprite?.Hold(Node.Size / Canvas.UnitOf(Node.Root));

    protected internal override void Paint(Painter painter, SKRect rect)
    {
        if (Sprite is null || FillAmount <= 0)
            return;
        if (SnapToPixels)
            rect = painter.Snap(rect);

        if (FillAmount < 1)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, rect);
        }

        if (ShadowColor.A > 0)
        {
            var behind = rect;
            behind.Offset(ShadowOffset.X, -ShadowOffset.Y);
            Sprite.Draw(painter, behind, new SpriteStyle(ShadowColor.WithAlpha(ShadowColor.A * Alpha), 0, BorderScale));
        }

        Sprite.Draw(painter, rect, new SpriteStyle(Color * Tint, FlashAmount, BorderScale));
        if (FillAmount < 1)
            painter.Canvas.Restore();
    }

    internal override SKRect Reach(SKRect rect)
    {
        float room = MathF.Max(Overhang, Sprite?.Overhang ?? 0);
        var reach = SKRect.Inflate(rect, room, room);
        if (ShadowColor.A <= 0)
            return reach;

        var behind = reach;
        behind.Offset(ShadowOffset.X, -ShadowOffset.Y);
        return SKRect.Union(reach, behind);
    }

    /// <summary>Upright and without a shadow, it paints in hard pixels: those whose middles its rectangle covers.</summary>
    internal override SKRectI? PixelsPainted(Painter painter, SKRect rect)
    {
        if (ShadowColor.A > 0 || SnapToPixels || !painter.IsUpright || Sprite is { KeepsToRect: false })
            return null;

        // A middle that falls on an edge may go either way.
        const float Doubt = 0.01f;
        var onScreen = Blit.Map(rect, painter.Matrix);
        return new SKRectI(
            (int)MathF.Ceiling(onScreen.Left - 0.5f - Doubt), (int)MathF.Ceiling(onScreen.Top - 0.5f - Doubt),
            (int)MathF.Floor(onScreen.Right - 0.5f + Doubt) + 1, (int)MathF.Floor(onScreen.Bottom - 0.5f + Doubt) + 1);
    }

    protected internal override void Cover(Painter painter, SKRect rect)
    {
        if (FillAmount >= 1 && !SnapToPixels)
            Sprite?.Cover(painter, rect, BorderScale);
    }

    private void ClipToFill(SKCanvas canvas, SKRect rect)
    {
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(rect with { Right = rect.Left + rect.Width * FillAmount });
                break;
            case FillMethod.Vertical:
                canvas.ClipRect(rect with { Top = rect.Bottom - rect.Height * FillAmount });
                break;
            default:
                using (var wedge = new SKPathBuilder())
                {
                    wedge.MoveTo(rect.MidX, rect.MidY);
                    wedge.ArcTo(SKRect.Inflate(rect, rect.Width / 2, rect.Height / 2), -90, 360 * FillAmount, false);
                    using var path = wedge.Detach();
                    canvas.ClipPath(path, antialias: true);
                }

                break;
        }
    }
}
