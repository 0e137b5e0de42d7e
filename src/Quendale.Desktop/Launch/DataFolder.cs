using System.Runtime.InteropServices;
using Quendale.Engine;
using Quendale.Engine.Preferences;

namespace Quendale.Desktop.Launch;

/// <summary>
/// The folder that holds a player's progress, locked against a second copy of the game until this one ends. Where the
/// disk refuses the lock, play goes on unsaved until it can be made; a copy that then finds the folder taken by another
/// saves nothing more. A file system that keeps no locks counts as refusing them, so that two copies never both write.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = "quendale.lock";

    private static readonly int SharingViolation = OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : Posix.WouldBlock;

    private readonly Lock gate = new();
    private FileStream? claim;
    private bool mayClaim = true;

    private DataFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>Whether this copy holds the lock now.</summary>
    public bool IsHeld
    {
        get
        {
            lock (gate)
                return claim is not null;
        }
    }

    public static DataFolder Claim(string path)
    {
        if (File.Exists(path))
            throw new LaunchException($"The data folder {path} is a file.", ExitCode.BadUsage);

        DataFolder folder = new(path);
        try
        {
            folder.claim = Lock(path);
        }
        catch (IOException e) when (e.HResult == SharingViolation)
        {
            throw new LaunchException($"Another copy of the game is already running on {path}.");
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            // A full or read-only disk does not stop play. The preference store reports it, and asks again.
        }

        return folder;
    }

    /// <summary>Whether this copy may write to the folder; until it holds the lock, each call tries to take it.</summary>
    /// <exception cref="IOException">The disk still refuses the lock.</exception>
    /// <exception cref="FolderLockException">The disk refuses locks, or the lock's place is taken by a folder.</exception>
    /// <exception cref="UnauthorizedAccessException">The same.</exception>
    public bool Holds()
    {
        lock (gate)
        {
            if (claim is not null || !mayClaim)
                return claim is not null;

            try
            {
                claim = Lock(Path);
                return true;
            }
            catch (IOException e) when (e.HResult == SharingViolation)
            {
                mayClaim = false;
                Log.Warning($"Another copy of the game has taken {Path}, so this one saves nothing more.");
                return false;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            claim?.Dispose();
            (claim, mayClaim) = (null, false);
        }
    }

    private static FileStream Lock(string path)
    {
        Directory.CreateDirectory(path);
        var lockPath = System.IO.Path.Combine(path, LockName);
        FileStream file;
        try
        {
            file = File.Open(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e) && Directory.Exists(lockPath))
        {
            throw new FolderLockException($"{lockPath} is a folder, so the data folder cannot be locked.", e);
        }

        // .NET takes the lock too, but passes over a file system that refuses it.
        if (OperatingSystem.IsWindows() || Posix.TryLock(file.SafeFileHandle) is not (var error and not 0))
            return file;

        file.Dispose();
        IOException refusal = new($"{lockPath} cannot be locked: {Marshal.GetPInvokeErrorMessage(error)}", error);
        throw error == SharingViolation ? refusal : new FolderLockException(refusal.Message, refusal);
    }
}
