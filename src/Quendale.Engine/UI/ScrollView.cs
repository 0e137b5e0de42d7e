namespace Quendale.Engine.UI;

public enum Axis { Horizontal, Vertical }

/// <summary>
/// Slides its content along one axis by drag and by wheel, with momentum and elastic ends. Its own node is the window:
/// give that a mask and a graphic that takes hits. The content must rest at position 0, hung from the left or the top.
/// </summary>
public class ScrollView(Axis axis, Node content) : DragHandler
{
    private const float WheelStep = 70;
    private const float Friction = 3.5f;
    private const float Spring = 14;

    private float grabbedAt;
    private float offsetAtGrab;
    private float lastOffset;
    private float wheelOwed;

    public event Action? DragEnded;

    public event Action<float>? Wheeled;

    public Node Content => content;

    /// <summary>Whether it coasts, springs back and follows the wheel by itself; off when something else steers it.</summary>
    public bool MovesFreely { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>How far the content has been scrolled from its start, in canvas units.</summary>
    public float Offset
    {
        get => axis == Axis.Horizontal ? -content.AnchoredPosition.X : content.AnchoredPosition.Y;
        set => content.AnchoredPosition = axis == Axis.Horizontal
            ? content.AnchoredPosition with { X = -value }
            : content.AnchoredPosition with { Y = value };
    }

    public float Velocity { get; private set; }

    public float MaxOffset => MathF.Max(0, (content.Size - Node.Size)[(int)axis]);

    /// <summary>From 0 at the left or the bottom to 1 at the right or the top.</summary>
    public float NormalizedPosition
    {
        get => Upright(MaxOffset > 0 ? Offset / MaxOffset : 0);
        set => (Offset, Velocity, wheelOwed) = (Upright(value) * MaxOffset, 0, 0);
    }

    public override void OnBeginDrag(Pointer pointer)
    {
        (IsDragging, Velocity, wheelOwed) = (true, 0, 0);
        grabbedAt = Along(Node.ToLocal(Camera.Of(this).ScreenToWorldPoint(pointer.PressPosition)));
        offsetAtGrab = lastOffset = Offset;
    }

    public override void OnDrag(Pointer pointer)
    {
        float wanted = offsetAtGrab + Along(pointer.In(Node)) - grabbedAt;
        Offset = float.Lerp(Clamp(wanted), wanted, 0.3f);
    }

    public override void OnEndDrag(Pointer pointer)
    {
        IsDragging = false;
        DragEnded?.Invoke();
    }

    public override void OnWheel(float steps)
    {
        if (MovesFreely)
            wheelOwed = Clamp(Offset + wheelOwed - steps * WheelStep) - Offset;
        Wheeled?.Invoke(steps);
    }

    protected override void OnDisable() => (IsDragging, Velocity, wheelOwed) = (false, 0, 0);

    protected override void OnUpdate()
    {
        float delta = Time.Delta, settling = 1 - MathF.Exp(-Spring * delta);
        if (IsDragging && delta > 0)
        {
            Velocity = float.Lerp(Velocity, (Offset - lastOffset) / delta, settling);
            lastOffset = Offset;
        }
        else if (!IsDragging && MovesFreely)
        {
            float offset = Offset + Velocity * delta + wheelOwed * settling;
            wheelOwed *= 1 - settling;
            Velocity *= MathF.Exp(-delta * (offset == Clamp(offset) ? Friction : 2 * Spring));
            Offset = float.Lerp(offset, Clamp(offset), settling);
        }
    }

    private float Along(Vector2 point) => axis == Axis.Horizontal ? -point.X : point.Y;

    private float Clamp(float offset) => Math.Clamp(offset, 0, MaxOffset);

    private float Upright(float share) => axis == Axis.Horizontal ? share : 1 - share;
}
