namespace Quendale.Engine.Inputs;

/// <summary>
/// Where a host reports input, on the frame thread. Positions are game pixels with y pointing up.
/// Nothing reported is lost: what one frame cannot show waits for the next.
/// </summary>
public sealed class InputQueue
{
    internal Queue<PointerReport> Pointers { get; } = new();

    internal Queue<(Key Key, bool Down)> Keys { get; } = new();

    internal float WheelSteps { get; set; }

    internal Vector2 WheelPosition { get; private set; }

    /// <summary>A finger or the pen's tip went down. The id tells it from the others that are down.</summary>
    public void Press(int id, Vector2 position, PointerDevice device = PointerDevice.Finger) =>
        Pointers.Enqueue(new(id, TouchPhase.Began, position, device));

    public void Move(int id, Vector2 position) => Pointers.Enqueue(new(id, TouchPhase.Moved, position));

    public void Release(int id, Vector2 position) => Pointers.Enqueue(new(id, TouchPhase.Ended, position));

    public void Cancel(int id) => Pointers.Enqueue(new(id, TouchPhase.Canceled, default));

    /// <summary>The wheel turned; positive is away from the user, one step to a notch.</summary>
    public void Wheel(float steps, Vector2 position)
    {
        WheelSteps += steps;
        WheelPosition = position;
    }

    public void KeyDown(Key key) => Keys.Enqueue((key, true));

    public void KeyUp(Key key) => Keys.Enqueue((key, false));
}

internal readonly record struct PointerReport(int Id, TouchPhase Phase, Vector2 Position, PointerDevice Device = default);
