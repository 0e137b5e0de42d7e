namespace Quendale.Engine.Inputs;

/// <summary>A finger or the pen in this frame. Its position is in screen pixels, y up.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, PointerDevice Device)
{
    /// <summary>Whether this is its last frame.</summary>
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public enum PointerDevice { Finger, Pen }

public enum Key { Back, Left, Right, Up, Down }
