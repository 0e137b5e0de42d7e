using Quendale.Game.Board;

namespace Quendale.Game.Play;

/// <summary>Zooms the board about two fingers, or smoothly about the mouse as its wheel turns.</summary>
public sealed class BoardZoom(BoardViewport viewport)
{
    /// <summary>The least change of the fingers' distance in a frame, in pixels, that zooms.</summary>
    private const float scaleTreadHold = 5;

    private const float ZoomPerNotch = 1.15f;
    private const float GlideRate = 18;

    /// <summary>A board zoomed less than this looks unzoomed, and should not pan as if it were.</summary>
    private const float LeastZoom = 1.04f;

    private float pointerDist;
    private Vector2? lastPointerPos;
    private float? wheelScale;
    private Vector2 wheelPoint;

    /// <summary>Follows two fingers, given in screen pixels, for a frame.</summary>
    public void Pinch(Vector2 first, Vector2 second)
    {
        wheelScale = null;
        float distance = Vector2.Distance(first, second);
        var middle = viewport.FromScreen((first + second) / 2);
        if (lastPointerPos is { } last)
        {
            if (MathF.Abs(distance - pointerDist) > scaleTreadHold)
                viewport.ZoomAbout(last, viewport.Scale + (distance - pointerDist) * viewport.Size * Time.Delta * 0.01f);
            viewport.Position += middle - last;
        }

        (pointerDist, lastPointerPos) = (distance, middle);
    }

    public void EndPinch() => lastPointerPos = null;

    public void FollowWheel()
    {
        if (Input.Wheel != 0 && !Input.IsOverInterface(Input.WheelPosition))
        {
            float wanted = MathF.Min((wheelScale ?? viewport.Scale) * MathF.Pow(ZoomPerNotch, Input.Wheel), viewport.MaxScale);
            wheelScale = wanted >= LeastZoom ? wanted : Input.Wheel > 0 ? LeastZoom : 1;
            wheelPoint = viewport.FromScreen(Input.WheelPosition);
        }

        if (wheelScale is not { } target)
            return;

        if (MathF.Abs(target - viewport.Scale) < 0.002f)
            Settle();
        else
            viewport.ZoomAbout(wheelPoint, float.Lerp(target, viewport.Scale, MathF.Exp(-GlideRate * Time.Delta)));
    }

    /// <summary>Ends the wheel's glide where it was heading.</summary>
    public void Settle()
    {
        if (wheelScale is { } target)
            viewport.ZoomAbout(wheelPoint, target);
        wheelScale = null;
    }
}
