using Quendale.LocalServices;

namespace Quendale.Harness.Online;

/// <summary>Holds each frame until the services have read and written, so that a fast clock cannot outrun them.</summary>
public sealed class DiskWaiter(LocalServiceHost services) : Component
{
    protected override void OnAnimate() => services.Flush();
}
