namespace Quendale.Engine.UI;

/// <summary>
/// Stacks its node's active children from the top, each at its own height. It does so when enabled and when asked.
/// </summary>
public sealed class VerticalLayout : Component
{
    public float Spacing { get; init; }

    /// <summary>The room above the first child and below the last.</summary>
    public float Padding { get; init; }

    /// <summary>The height of the stack as it was last arranged.</summary>
    public float PreferredHeight { get; private set; }

    public void Rebuild()
    {
        float top = Padding;
        foreach (var child in Node.Children.Where(child => child.ActiveSelf))
        {
            float height = child.Size.Y * child.Scale.Y;
            child.Anchored(child.AnchorMin with { Y = 1 }, child.AnchorMax with { Y = 1 });
            child.AnchoredPosition = child.AnchoredPosition with { Y = -top - height * (1 - child.Pivot.Y) };
            top += height + Spacing;
        }

        PreferredHeight = MathF.Max(top - Spacing, Padding) + Padding;
    }

    protected override void OnEnable() => Rebuild();
}
