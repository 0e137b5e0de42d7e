namespace Quendale.Game;

/// <summary>What the host decides about a run of the game.</summary>
public sealed record GameOptions
{
    /// <summary>Shows the debug overlay.</summary>
    public bool Profiler { get; init; }
}
