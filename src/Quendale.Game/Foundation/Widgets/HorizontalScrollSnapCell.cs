namespace Quendale.Game.Foundation.Widgets;

/// <summary>Fades a page of a snapping scroll view as it slides away. The page carries a group, and hangs from the content's left.</summary>
public sealed class HorizontalScrollSnapCell : Component
{
    private const float FullyVisibleWithin = 50;

    protected override void OnAnimate()
    {
        float distance = MathF.Abs(Node.AnchoredPosition.X + Node.Parent!.AnchoredPosition.X);
        float width = Node.Size.X;
        Node.Get<Group>()!.Alpha = Math.Clamp((width - distance) / (width - FullyVisibleWithin), 0, 1);
    }
}
