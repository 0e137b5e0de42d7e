namespace Quendale.Game.Foundation.Widgets;

/// <summary>A scroll view that follows only the finger which began the drag.</summary>
public sealed class MultiTouchScrollRect(Axis axis, Node content) : ScrollView(axis, content)
{
    private const int NoPointer = -100;

    private int pid = NoPointer;

    public override void OnBeginDrag(Pointer pointer)
    {
        if (pid != NoPointer)
            return;

        pid = pointer.Id;
        base.OnBeginDrag(pointer);
    }

    public override void OnDrag(Pointer pointer)
    {
        if (pointer.Id == pid)
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(Pointer pointer)
    {
        if (pointer.Id != pid)
            return;

        pid = NoPointer;
        base.OnEndDrag(pointer);
    }

    /// <summary>A view that is closed during a drag never hears its end.</summary>
    protected override void OnDisable()
    {
        pid = NoPointer;
        base.OnDisable();
    }
}
