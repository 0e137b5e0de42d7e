namespace Quendale.Desktop.Launch;

/// <summary>A reason why the game cannot run, in one line for the player.</summary>
internal sealed class LaunchException(string message, ExitCode exitCode = ExitCode.CannotRun) : Exception(message)
{
    public ExitCode ExitCode => exitCode;
}

internal enum ExitCode { Success, CannotRun, BadUsage, Crash }
