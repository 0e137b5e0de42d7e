/*
 * Tracks a drag from its start, works out a direction on each move, and fires the matching event
 * once when the drag ends. The last move decides, so a finger that returns near its start cancels
 * the swipe.
 */
namespace Quendale.Game.Foundation.Widgets;

/// <summary>Turns a one-finger drag into one of four swipes.</summary>
public sealed class SwipeController : DragHandler
{
    private const float ShortestSwipe = 30;

    private bool isClick;
    private Vector2 clickedPos;
    private SwipeDirection dir;

    public enum SwipeDirection { None, Left, Right, Up, Down }

    public Action? leftEvent { get; init; }

    public Action? rightEvent { get; init; }

    public Action? upEvent { get; init; }

    public Action? downEvent { get; init; }

    /// <summary>A swipe is measured from here, where the finger had moved far enough to drag, not from the press.</summary>
    public override void OnBeginDrag(Pointer pointer) =>
        (isClick, clickedPos, dir) = (true, pointer.Position, SwipeDirection.None);

    public override void OnDrag(Pointer pointer)
    {
        // Once a second touch is seen this stays false until the next drag begins, even if that
        // finger lifts.
        isClick &= Input.Touches.Count < 2;
        var moved = pointer.Position - clickedPos;
        // Angles run from up through left: a move of (-40, 0) gives 90, Left, while (40, 0) gives
        // -90, which wraps to 270, Right.
        float degreesFromUp = (float.RadiansToDegrees(MathF.Atan2(-moved.X, moved.Y)) + 360) % 360;
        dir = moved.Length() <= ShortestSwipe ? SwipeDirection.None : degreesFromUp switch
        {
            < 45 or >= 315 => SwipeDirection.Up,
            < 135 => SwipeDirection.Left,
            < 225 => SwipeDirection.Down,
            _ => SwipeDirection.Right,
        };
    }

    public override void OnEndDrag(Pointer pointer)
    {
        if (!isClick)
            return;

        isClick = false;
        var swipe = dir switch
        {
            SwipeDirection.Left => leftEvent,
            SwipeDirection.Right => rightEvent,
            SwipeDirection.Up => upEvent,
            SwipeDirection.Down => downEvent,
            _ => null,
        };
        swipe?.Invoke();
    }
}
