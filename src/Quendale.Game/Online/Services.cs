using Quendale.Game.Online.Clients;

namespace Quendale.Game.Online;

/// <summary>The clients and settings that this run was booted with.</summary>
public static class Services
{
    public static OnlineClients Clients { get; private set; } = null!;

    public static OnlineSettings Settings { get; private set; } = null!;

    internal static void Connect(GameOptions options) =>
        (Clients, Settings) = (options.Clients ?? new Offline().Clients, options.Online);
}
