/*
 * Turns the touches of one InputState into handler calls, keeping one Pointer per touch id from
 * Began until the touch is over. Press chooses the press and drag targets by climbing from the
 * node that was hit, Hold moves the hover and may turn the press into a drag, and Release closes
 * whatever is still open and recycles the Pointer. Hold and Release look the id up in held, so a
 * touch has to arrive as Began first.
 */
using Quendale.Engine.Inputs;

namespace Quendale.Engine.UI;

/// <summary>Turns each frame's touches into events on the nodes under them.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 16;

    private readonly Dictionary<int, Pointer> held = [];
    private readonly Stack<Pointer> spare = new();

    public void Dispatch(InputState input)
    {
        foreach (var touch in input.Pointers)
        {
            if (touch.Phase == TouchPhase.Began)
                Press(touch);
            else if (touch.IsOver)
                Release(touch);
            else
                Hold(touch);
        }

        if (input.Wheel != 0)
        {
            var target = Nearest<DragHandler>(HitTest.At(input.WheelPosition));
            Send<DragHandler, float>(target, input.Wheel, static (h, steps) => h.OnWheel(steps));
        }
    }

    private static Node? Nearest<T>(Node? node)
        where T : Component
    {
        // Climbs past nodes whose handler is not running, so an ancestor can hear instead; with
        // none found it ends at null, which Send accepts.
        while (node is not null && node.Get<T>() is not { IsRunning: true })
            node = node.Parent;
        return node;
    }

    private static void Send<T, TArgument>(Node? node, TArgument argument, Action<T, TArgument> handle)
        where T : Component
    {
        // A null node makes this comparison false, so nothing is sent. Count is read again on each
        // pass because a handler may change the components.
        for (int i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is T { IsRunning: true } handler)
                handle(handler, argument);
        }
    }

    private static void Hover(Pointer pointer, Node? node)
    {
        if (pointer.Hovered == node)
            return;

        Send<PointerHandler, Pointer>(pointer.Hovered, pointer, static (h, p) => h.OnPointerExit(p));
        pointer.Hovered = node;
        Send<PointerHandler, Pointer>(node, pointer, static (h, p) => h.OnPointerEnter(p));
    }

    private static void EndPress(Pointer pointer)
    {
        // PressTarget is cleared only after the handlers have run. A second call, as when a drag
        // is released, then sends nothing.
        Send<PointerHandler, Pointer>(pointer.PressTarget, pointer, static (h, p) => h.OnPointerUp(p));
        pointer.PressTarget = null;
    }

    private void Press(Touch touch)
    {
        var pointer = held[touch.Id] = spare.Count > 0 ? spare.Pop() : new Pointer();
        (pointer.Id, pointer.Device) = (touch.Id, touch.Device);
        pointer.Position = pointer.PressPosition = touch.Position;

        var hit = HitTest.At(touch.Position);
        var target = Nearest<PointerHandler>(hit);
        pointer.DragTarget = Nearest<DragHandler>(hit);
        // Entering comes before PressTarget is set, so a handler can tell this first entry from a
        // return during the same press.
        Hover(pointer, target);
        pointer.PressTarget = target;
        Send<PointerHandler, Pointer>(target, pointer, static (h, p) => h.OnPointerDown(p));
    }

    private void Hold(Touch touch)
    {
        var pointer = held[touch.Id];
        pointer.Position = touch.Position;
        Hover(pointer, Nearest<PointerHandler>(HitTest.At(touch.Position)));
        if (touch.Phase != TouchPhase.Moved || pointer.DragTarget is null)
            return;

        // Measured from the press point, not the last position: slow moves of 10 and then 7 pixels
        // the same way make 17 and start the drag.
        if (!pointer.IsDragging && Vector2.Distance(pointer.Position, pointer.PressPosition) > DragThreshold)
        {
            pointer.IsDragging = true;
            EndPress(pointer);
            Send<DragHandler, Pointer>(pointer.DragTarget, pointer, static (h, p) => h.OnBeginDrag(p));
        }

        if (pointer.IsDragging)
            Send<DragHandler, Pointer>(pointer.DragTarget, pointer, static (h, p) => h.OnDrag(p));
    }

    private void Release(Touch touch)
    {
        held.Remove(touch.Id, out var pointer);
        // Read before EndPress clears it; after a drag it is already null, so no click is sent.
        var pressed = pointer!.PressTarget;
        EndPress(pointer);
        if (touch.Phase == TouchPhase.Ended && pressed == Nearest<PointerHandler>(HitTest.At(touch.Position)))
            Send<PointerHandler, Pointer>(pressed, pointer, static (h, p) => h.OnPointerClick(p));
        if (pointer.IsDragging)
            Send<DragHandler, Pointer>(pointer.DragTarget, pointer, static (h, p) => h.OnEndDrag(p));

        // The last exit goes out before the Pointer is pooled, and it leaves no target behind for
        // the next touch that takes it.
        Hover(pointer, null);
        (pointer.DragTarget, pointer.IsDragging) = (null, false);
        spare.Push(pointer);
    }
}
