namespace Quendale.Game.Foundation.Widgets;

/// <summary>
/// Fades a page of a snapping scroll view as it slides away. The page carries a group, and hangs from the content's left.
/// </summary>
public sealed class HorizontalScrollSnapCell : Component
{
    private const float FullyVisibleWithin = 50;

    private Group cg = null!;
    private Node parentRT = null!;

    protected override void OnStart() => (cg, parentRT) = (Node.Get<Group>()!, Node.Parent!);

    protected override void OnAnimate()
    {
        float distance = MathF.Abs(Node.AnchoredPosition.X + parentRT.AnchoredPosition.X);
        float width = Node.Size.X;
        cg.Alpha = Math.Clamp((width - distance) / (width - FullyVisibleWithin), 0, 1);
    }
}
