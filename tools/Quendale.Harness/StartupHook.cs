using Quendale.Harness.Playthrough;

/// <summary>The runtime calls this, by this name, in a process whose DOTNET_STARTUP_HOOKS names the harness.</summary>
internal static class StartupHook
{
    public static void Initialize() => Onlooker.Attach();
}
