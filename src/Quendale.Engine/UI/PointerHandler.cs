using Quendale.Engine.Inputs;

namespace Quendale.Engine.UI;

/// <summary>One pointer, from its press to its release. Positions are screen pixels.</summary>
public sealed class Pointer
{
    public int Id { get; internal set; }

    public PointerDevice Device { get; internal set; }

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The node that will hear of the release.</summary>
    public Node? PressTarget { get; set; }

    internal Node? Hovered { get; set; }

    internal Node? DragTarget { get; set; }

    internal bool IsDragging { get; set; }

    /// <summary>The position in a node's own space.</summary>
    public Vector2 In(Node node) => node.ToLocal(Camera.Of(node).ScreenToWorldPoint(Position));
}

/// <summary>
/// A component that hears the pointers which hit its node, or a node below it that has no such component of its own.
/// A pointer enters just before it goes down and exits just after it goes up: hovering is not a touch.
/// </summary>
public abstract class PointerHandler : Component
{
    public virtual void OnPointerEnter(Pointer pointer) { }

    public virtual void OnPointerDown(Pointer pointer) { }

    public virtual void OnPointerUp(Pointer pointer) { }

    /// <summary>The pointer was released on the node that it was pressed on, and dragged nothing.</summary>
    public virtual void OnPointerClick(Pointer pointer) { }

    public virtual void OnPointerExit(Pointer pointer) { }
}

/// <summary>
/// A component that hears drags and the wheel over its node and all below it. A drag ends any press it began as.
/// </summary>
public abstract class DragHandler : Component
{
    public virtual void OnBeginDrag(Pointer pointer) { }

    public virtual void OnDrag(Pointer pointer) { }

    public virtual void OnEndDrag(Pointer pointer) { }

    public virtual void OnWheel(float steps) { }
}
