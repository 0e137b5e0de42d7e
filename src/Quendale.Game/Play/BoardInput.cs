using Quendale.Game.Board;
using Quendale.Game.Play.Hud;

namespace Quendale.Game.Play;

/// <summary>
/// Turns pointers into strokes, pans and zooms. On a zoomed board a press that rests strokes, and one that moves
/// pans.
/// </summary>
/// <param name="ring">Fills while a press on a zoomed board waits to become a stroke or a pan.</param>
/// <param name="fan">The menu, which folds away when a press starts on the board.</param>
public sealed class BoardInput(BoardView view, Round round, StrokeGesture gesture, IHoldRing ring, OptionFan fan)
{
    private const float pressedThreadHold = 0.2f;
    private const float tileMoveThreadHold = 0.1f;

    private readonly BoardViewport viewport = view.Viewport;
    private readonly BoardZoom zoom = new(view.Viewport);
    private E_DragMode dragMode;
    private float pressedTime;
    private Vector2 initPointerPos;
    private Vector2 initBoardPos;

    private enum E_DragMode { None, Fill, Move }

    public void TouchProc()
    {
        if (Prefs.ControlPad.IsOn)
        {
            if (Input.Touches is [{ Phase: TouchPhase.Began } tap])
                MoveCursor(tap.Position);
            return;
        }

        if (Input.Touches is [var first, var second, ..])
        {
            view.Tiles.CompleteEffect();
            ReleaseTouch();
            view.Particles?.StopSelectedAreaParticle();
            if (round.Playing)
                zoom.Pinch(first.Position, second.Position);
            return;
        }

        zoom.EndPinch();
        if (StrokeGesture.Pointer is { } touch)
            Follow(touch);
        else if (gesture.Tracker.IsActive)
            ReleaseTouch();
        else
            zoom.FollowWheel();
    }

    /// <summary>Ends any gesture, applying nothing.</summary>
    public void ReleaseTouch()
    {
        (dragMode, pressedTime) = (E_DragMode.None, 0);
        ring.ZoomInDragFillAmount = 0;
        gesture.Drop();
    }

    public void ResetView()
    {
        zoom.Settle();
        viewport.InitBoardTransform();
    }

    private void MoveCursor(Vector2 screenPoint)
    {
        var cell = viewport.GetPointerIndexOnBoard(viewport.FromScreen(screenPoint));
        if (Input.IsOverInterface(screenPoint) || !viewport.Contains(cell))
            return;

        Sounds.Play(Sounds.Select);
        fan.Close();
        gesture.Tracker.Select(cell);
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            Begin(touch);
        }
        else if (touch.IsOver)
        {
            if (touch.Phase == TouchPhase.Ended && dragMode != E_DragMode.Move)
                gesture.Release(touch);
            ReleaseTouch();
        }
        else if (gesture.Tracker.IsActive)
        {
            Hold(touch);
        }
    }

    private void Begin(Touch touch)
    {
        zoom.Settle();
        if (!gesture.Press(touch))
            return;

        (initPointerPos, initBoardPos) = (viewport.FromScreen(touch.Position), viewport.Position);
        dragMode = viewport.IsZoomed ? E_DragMode.None : E_DragMode.Fill;
        fan.Close();

        // The press has completed the previous stroke, which may have been the last.
        if (!round.Playing)
            ReleaseTouch();
    }

    private void Hold(Touch touch)
    {
        var curPointerPos = viewport.FromScreen(touch.Position);
        if (dragMode == E_DragMode.None)
            HoldOrPan(touch.Position, curPointerPos);

        if (dragMode == E_DragMode.Move)
        {
            viewport.Position = curPointerPos - initPointerPos + initBoardPos;
        }
        else if (dragMode == E_DragMode.Fill)
        {
            bool wasLocked = gesture.Tracker.direction != E_Direction.None;
            gesture.Drag(touch);
            if (wasLocked && viewport.IsZoomed)
                MoveTileBoardOnPointerOutOfBoard(curPointerPos);
        }
    }

    private void HoldOrPan(Vector2 screenPoint, Vector2 point)
    {
        pressedTime += Time.Delta;
        if (pressedTime >= pressedThreadHold)
        {
            dragMode = E_DragMode.Fill;
            Sounds.Play(Sounds.Select);
        }
        else if (Vector2.Distance(initPointerPos, point) > tileMoveThreadHold)
        {
            dragMode = E_DragMode.Move;
            view.Selection.Hide();
            view.Particles?.StopSelectedAreaParticle();
        }

        ring.ZoomInDragPos = screenPoint;
        ring.ZoomInDragFillAmount = dragMode == E_DragMode.None ? pressedTime / pressedThreadHold : 0;
    }

    /// <summary>
    /// Scrolls along the stroke while the pointer is within a cell of the visible area's edge. In a corner, the side counts.
    /// </summary>
    private void MoveTileBoardOnPointerOutOfBoard(Vector2 point)
    {
        var inner = viewport.Visible.Inflated(-viewport.tileSize);
        var inwards = Vector2.Clamp(point, inner.Min, inner.Max) - point;
        var heading = inwards.X != 0 ? new Vector2(MathF.Sign(inwards.X), 0) : new Vector2(0, MathF.Sign(inwards.Y));
        if (gesture.Tracker.direction == E_Direction.None || gesture.Tracker.IsColumn == (heading.X == 0))
            viewport.Position += heading * Time.Delta * MathF.Sqrt(3) * viewport.Scale;
    }
}
