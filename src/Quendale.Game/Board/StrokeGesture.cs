using Quendale.Puzzles;

namespace Quendale.Game.Board;

/// <summary>Draws a stroke with one finger or the pen: press, drag, release.</summary>
public sealed class StrokeGesture
{
    private readonly BoardView view;
    private readonly PenCancel penCancel;
    private readonly Action<Segment> apply;

    /// <param name="apply">Receives the finished stroke.</param>
    public StrokeGesture(BoardView view, PenCancel penCancel, Action<Segment> apply)
    {
        (this.view, this.penCancel, this.apply, Tracker) = (view, penCancel, apply, new StrokeTracker(view));
        penCancel.pencelEvent += isOnTab => IsPenCancelActivate = isOnTab;
    }

    public StrokeTracker Tracker { get; }

    /// <summary>The lowest row that a stroke may start on or reach; by default there is no limit.</summary>
    public int Floor { get; set; } = -1;

    /// <summary>This frame's one finger or, failing that, the pen.</summary>
    public static Touch? Pointer => Input.Touches.Count == 1 ? Input.Touches[0] : Input.Pen;

    /// <summary>The pen lies on the cancel tab, or was lifted there.</summary>
    private bool IsPenCancelActivate { get; set; }

    /// <summary>Takes a pointer through the whole gesture, on a board that does not move.</summary>
    public void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
            Press(touch);
        else if (touch.Phase == TouchPhase.Ended)
            Release(touch);
        else if (touch.Phase == TouchPhase.Canceled)
            Drop();
        else
            Drag(touch);
    }

    /// <returns>Whether a stroke began.</returns>
    public bool Press(Touch touch)
    {
        if (Input.IsOverInterface(touch.Position))
            return false;

        view.Tiles.CompleteEffect();
        var point = view.Viewport.FromScreen(touch.Position);
        var cell = view.Viewport.GetPointerIndexOnBoard(point);
        if (!view.Viewport.Contains(cell) || cell.Y < Floor || !view.Viewport.Visible.Contains(point))
            return false;

        IsPenCancelActivate = false;
        Tracker.Select(cell);
        view.Particles?.PlaySelectedAreaParticle(cell);
        return true;
    }

    public void Drag(Touch touch)
    {
        if (!Tracker.IsActive)
            return;

        penCancel.IsIn = touch.Device == PointerDevice.Pen;
        var cell = view.Viewport.GetPointerIndexOnBoard(view.Viewport.FromScreen(touch.Position));
        Tracker.DragTo(cell with { Y = Math.Max(cell.Y, Floor) });
    }

    /// <summary>Applies the stroke, unless it ends on the cancel tab.</summary>
    public void Release(Touch touch)
    {
        if (!Tracker.IsActive)
            return;

        // A stroke that was freed by the pointer's last move has yet to lock to its new line.
        if (Tracker.direction == E_Direction.None && Tracker.curPointerIndexOnBoard != Tracker.initPointerIndexOnBoard)
            Drag(touch);

        Sounds.Play(Sounds.Select);
        if (!IsPenCancelActivate)
            apply(Tracker.Segment);
        Drop();
    }

    /// <summary>Ends the gesture and applies nothing.</summary>
    public void Drop()
    {
        penCancel.IsIn = IsPenCancelActivate = false;
        Tracker.ReleaseTouch();
    }
}
