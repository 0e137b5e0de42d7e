using Quendale.Engine.Hosting;
using Quendale.Engine.UI;

namespace Quendale.Engine.Inputs;

/// <summary>
/// This frame's input. A pointer shows one phase a frame, and reaches its last position in a frame before it ends, so
/// even the fastest flick is seen whole.
/// </summary>
public static class Input
{
    /// <summary>The fingers that are down or have just lifted, oldest first. The left mouse button is one.</summary>
    public static IReadOnlyList<Touch> Touches => State.Fingers;

    /// <summary>The pen, while its tip is down or has just lifted.</summary>
    public static Touch? Pen => State.Pen;

    /// <summary>Whether a finger is on the screen or the pen has just come down.</summary>
    public static bool AnyPress => Touches.Count > 0 || Pen is { Phase: TouchPhase.Began };

    /// <summary>Notches that the wheel turned away from the user.</summary>
    public static float Wheel => State.Wheel;

    public static Vector2 WheelPosition => State.WheelPosition;

    private static InputState State => GameLoop.Current.InputState;

    public static bool WasPressed(Key key) => State.Pressed[(int)key];

    public static bool WasReleased(Key key) => State.Released[(int)key];

    /// <summary>Whether a graphic that takes hits lies under a screen point.</summary>
    public static bool IsOverInterface(Vector2 screenPoint) => HitTest.At(screenPoint) is not null;
}
