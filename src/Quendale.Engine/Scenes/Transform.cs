namespace Quendale.Engine.Scenes;

/// <summary>
/// Where a node lies: a rectangle hung from anchors in its parent's, turned and scaled about its pivot. y points up.
/// Anchors and pivots are shares of a rectangle, from (0, 0) at its bottom left to (1, 1).
/// </summary>
public abstract class Transform
{
    public abstract Node? Parent { get; }

    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond what the anchors span; with both anchors on one point, simply the size.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Size => AnchorMin == AnchorMax ? SizeDelta : RectIn(ParentRect).Size;

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => RectOfSize(Size);

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPointIn(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPointIn(ParentRect);
    }

    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The upright world rectangle around this one.</summary>
    public Rect WorldBounds => Rect.Transformed(LocalToWorld);

    public Matrix3x2 LocalToWorld => Parent is { } parent ? MatrixIn(parent.Rect) * parent.LocalToWorld : MatrixIn(default);

    private Rect ParentRect => Parent?.Rect ?? default;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this node's space; the pivot while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    internal Rect RectIn(Rect parent) => RectOfSize(parent.Size * (AnchorMax - AnchorMin) + SizeDelta);

    internal Matrix3x2 MatrixIn(Rect parent)
    {
        var (sin, cos) = Rotation == 0 ? (0, 1) : float.SinCosPi(Rotation / 180);
        var position = AnchorPointIn(parent) + AnchoredPosition;
        return new(Scale.X * cos, Scale.X * sin, -Scale.Y * sin, Scale.Y * cos, position.X, position.Y);
    }

    private Rect RectOfSize(Vector2 size) => new(-Pivot * size, (Vector2.One - Pivot) * size);

    private Vector2 AnchorPointIn(Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
}

/// <summary>The usual anchors and pivots.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);

    public static Vector2 Top => new(0.5f, 1);

    public static Vector2 TopRight => new(1, 1);

    public static Vector2 Left => new(0, 0.5f);

    public static Vector2 Center => new(0.5f, 0.5f);

    public static Vector2 Right => new(1, 0.5f);

    public static Vector2 BottomLeft => new(0, 0);

    public static Vector2 Bottom => new(0.5f, 0);

    public static Vector2 BottomRight => new(1, 0);
}
