using Quendale.Engine;

namespace Quendale.Desktop.Launch;

/// <summary>The folder that holds a player's progress, locked against a second copy of the game until this one ends.</summary>
internal sealed class DataFolder(string path, FileStream? claim) : IDisposable
{
    private static readonly int SharingViolation =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    public string Path => path;

    public static DataFolder Claim(string path)
    {
        if (File.Exists(path))
            throw new LaunchException($"The data folder {path} is a file.", ExitCode.BadUsage);

        try
        {
            Directory.CreateDirectory(path);
            var lockPath = System.IO.Path.Combine(path, "quendale.lock");
            return new(path, File.Open(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (e.HResult == SharingViolation)
        {
            throw new LaunchException($"Another copy of the game is already running on {path}.");
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            // A full or read-only disk does not stop play. The log and the preference store report it.
            return new(path, null);
        }
    }

    public void Dispose() => claim?.Dispose();
}
