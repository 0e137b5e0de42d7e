using Quendale.Engine.Hosting;
using Quendale.Harness.Online;
using Quendale.LocalServices;

namespace Quendale.Game.Tests.Online;

/// <summary>A copy of the game with the desktop's services on real folders. Every frame waits for the disk.</summary>
internal sealed class Install(LocalServiceSettings settings)
{
    private readonly HeadlessHost host = GameDriver.NewHost();

    public LocalServiceSettings Settings { get; set; } = settings;

    /// <summary>Launches it, plays and quits.</summary>
    public void Run(Action<GameDriver> play)
    {
        using var services = new LocalServiceHost(Settings, host.Preferences);
        using var game = new GameDriver(host, new() { Clients = services.Clients }) { FrameTime = 0.05f };
        SceneManager.KeepAcrossLoads(new DiskWaiter(services).Node);
        play(game);
    }
}
