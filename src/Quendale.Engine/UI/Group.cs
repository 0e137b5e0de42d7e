namespace Quendale.Engine.UI;

/// <summary>Fades its node and all below it together, and can let pointers pass through them.</summary>
public sealed class Group : Component, IFadeable
{
    public float Alpha { get; set; } = 1;

    public bool TakesHits { get; set; } = true;

    /// <summary>
    /// Fades the content as one picture, cut to the node's rectangle, so that its layers do not show through one another.
    /// That costs an extra pass while it is partly transparent.
    /// </summary>
    public bool Flattens { get; init; }

    /// <summary>
    /// Keeps what is drawn below it as one picture while none of it moves or changes, and shows that in its place. For
    /// content that blends in the usual way only, over paper of its own.
    /// </summary>
    public bool Caches { get; init; }

    internal override ISceneObject TweenTarget => this;
}
