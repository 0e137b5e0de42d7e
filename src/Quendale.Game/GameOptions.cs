using Quendale.Game.Online;
using Quendale.Game.Online.Clients;

namespace Quendale.Game;

/// <summary>What the host decides about a run of the game.</summary>
public sealed record GameOptions
{
    /// <summary>Shows the debug overlay.</summary>
    public bool Profiler { get; init; }

    /// <summary>The outside services. Without them the game is played offline.</summary>
    public OnlineClients? Clients { get; init; }

    public OnlineSettings Online { get; init; } = new();
}
