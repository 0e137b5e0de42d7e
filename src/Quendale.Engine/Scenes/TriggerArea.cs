/*
 * Compares its node's world bounds with those of the other enabled areas in each OnAnimate, and
 * remembers the overlapping ones in a list, so that an event marks a change and not a lasting
 * overlap.
 */
using Quendale.Engine.Hosting;

namespace Quendale.Engine.Scenes;

/// <summary>Reports when the rectangle of another trigger area begins or ceases to overlap its node's, in world space.</summary>
public sealed class TriggerArea : Component
{
    private readonly List<TriggerArea> inside = [];

    public event Action<Node>? Entered;

    public event Action<Node>? Exited;

    private static List<TriggerArea> All => GameLoop.Current.World.Triggers;

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    protected override void OnAnimate()
    {
        // Overlaps that begin while nobody listens are not recorded, so a later listener to
        // Entered hears of those that still last.
        if (Entered is null && Exited is null)
            return;

        for (int i = inside.Count - 1; i >= 0; i--)
        {
            var other = inside[i];
            if (!Touches(other) && inside.Remove(other))
                Exited?.Invoke(other.Node);
        }

        for (int i = 0; i < All.Count; i++)
        {
            var other = All[i];
            if (other == this || inside.Contains(other) || !Touches(other))
                continue;

            inside.Add(other);
            Entered?.Invoke(other.Node);
        }
    }

    /// <summary>
    /// An area that has stopped running counts as apart, so disabling it raises Exited here.
    /// </summary>
    private bool Touches(TriggerArea other) => other.IsRunning && other.Node.WorldBounds.Overlaps(Node.WorldBounds);
}
