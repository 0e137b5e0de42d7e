/*
 * Once a frame, Advance drains the host's queue into the lists and flags that the frame reads.
 * Pointer reports are applied strictly in order: the first that cannot share the frame stays at
 * the head and holds back those behind it, whichever pointer they concern. Keys go the same way
 * through a queue of their own, except that a trapped press runs its trap instead of setting a
 * flag.
 */
namespace Quendale.Engine.Inputs;

/// <summary>Turns the host's reports into one frame's pointers and keys.</summary>
internal sealed class InputState
{
    /// <summary>
    /// Key values index the flag arrays, so they must run from zero without gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public List<Touch> Pointers { get; } = [];

    public List<Touch> Fingers { get; } = [];

    public Touch? Pen { get; private set; }

    public float Wheel { get; private set; }

    public Vector2 WheelPosition { get; private set; }

    public bool[] Pressed { get; } = new bool[KeyCount];

    public bool[] Released { get; } = new bool[KeyCount];

    public List<KeyTrap> Traps { get; } = [];

    public void Advance(InputQueue queue)
    {
        AdvancePointers(queue.Pointers);
        AdvanceKeys(queue.Keys);
        (Wheel, WheelPosition) = (queue.WheelSteps, queue.WheelPosition);
        // Steps add up between frames, so they are cleared once taken, or one turn would count
        // again.
        queue.WheelSteps = 0;
    }

    private void AdvancePointers(Queue<PointerReport> reports)
    {
        Pointers.RemoveAll(static touch => touch.IsOver);
        for (int i = 0; i < Pointers.Count; i++)
            Pointers[i] = Pointers[i] with { Phase = TouchPhase.Stationary };

        while (reports.TryPeek(out var report) && TryApply(report))
            reports.Dequeue();

        Fingers.Clear();
        Pen = null;
        foreach (var touch in Pointers)
        {
            if (touch.Device == PointerDevice.Pen)
                Pen = touch;
            else
                Fingers.Add(touch);
        }
    }

    /// <returns>False when the report must wait for the next frame.</returns>
    private bool TryApply(PointerReport report)
    {
        int index = IndexOf(report.Id);
        if (report.Phase == TouchPhase.Began)
            return TryBegin(report, index);
        // A report for a pointer that is not down is used up, since waiting would block the queue.
        if (index < 0 || Pointers[index].IsOver)
            return true;

        var touch = Pointers[index];
        bool moves = report.Phase != TouchPhase.Canceled && report.Position != touch.Position;
        if (report.Phase == TouchPhase.Moved && !moves)
            return true;
        if (touch.Phase == TouchPhase.Began)
            return false;

        if (moves)
        {
            // Successive moves merge into the last position. A release elsewhere shows as a move
            // first and stays queued: held at (0, 0), Ended at (5, 0) gives Moved now and Ended
            // next frame.
            Pointers[index] = touch with { Phase = TouchPhase.Moved, Position = report.Position };
            return report.Phase == TouchPhase.Moved;
        }

        if (touch.Phase == TouchPhase.Moved)
            return false;

        Pointers[index] = touch with { Phase = report.Phase };
        return true;
    }

    private bool TryBegin(PointerReport report, int index)
    {
        // The host missed a release: end the old touch first.
        if (index >= 0 && Pointers[index].Phase == TouchPhase.Stationary)
            Pointers[index] = Pointers[index] with { Phase = TouchPhase.Canceled };

        // Sharing a frame with a touch that has ended would make two quick taps look like two fingers.
        if (index >= 0 || Pointers.Exists(static touch => touch.IsOver))
            return false;

        Pointers.Add(new Touch(report.Id, TouchPhase.Began, report.Position, report.Device));
        return true;
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < Pointers.Count; i++)
        {
            if (Pointers[i].Id == id)
                return i;
        }

        return -1;
    }

    private void AdvanceKeys(Queue<(Key Key, bool Down)> reports)
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
        // A key shows one change a frame, so a press and release queued together take two. A
        // trapped press sets no flag, so its release can follow at once.
        while (reports.TryPeek(out var report) && !Pressed[(int)report.Key] && !Released[(int)report.Key])
        {
            reports.Dequeue();
            if (report.Down && TrapFor(report.Key) is { } trap)
                trap.Pressed();
            else
                (report.Down ? Pressed : Released)[(int)report.Key] = true;
        }
    }

    private KeyTrap? TrapFor(Key key) => Traps.FindLast(trap => trap.Key == key);
}
