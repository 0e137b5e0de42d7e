namespace Quendale.Engine.Preferences;

/// <summary>Why the disk refuses a save, in words that a player can act on.</summary>
public enum SaveFault
{
    /// <summary>No reason that the system names.</summary>
    Other,
    DiskFull,
    ReadOnly,
    NotAllowed,
    FolderAway,

    /// <summary>The folder cannot be locked against a second copy of the game, so this one may not write.</summary>
    NoLock,

    /// <summary>Another copy of the game has locked the folder.</summary>
    TakenByAnother,
}

/// <summary>A save that has not reached <paramref name="Path"/>, and why.</summary>
public sealed record SaveTrouble(string Path, SaveFault Fault)
{
    private static readonly int[] FullDisk = OperatingSystem.IsWindows()
        ? [unchecked((int)0x80070070), unchecked((int)0x80070027)]
        : [28, OperatingSystem.IsMacOS() ? 69 : 122];

    private static readonly int ReadOnlyDisk = OperatingSystem.IsWindows() ? unchecked((int)0x80070013) : 30;

    /// <summary>The reason in a few words of English, for the log.</summary>
    public string Reason => Fault switch
    {
        SaveFault.DiskFull => "the disk is full",
        SaveFault.ReadOnly => "the disk is read-only",
        SaveFault.NotAllowed => "the game may not write there",
        SaveFault.FolderAway => "the folder is not there",
        SaveFault.NoLock => "the folder cannot be locked against a second copy of the game",
        SaveFault.TakenByAnother => "another copy of the game has taken the folder",
        _ => "the disk refused them",
    };

    /// <summary>What a disk failure says of the disk.</summary>
    public static SaveTrouble Of(string path, Exception failure) => new(path, failure switch
    {
        FolderLockException => SaveFault.NoLock,
        DirectoryNotFoundException => SaveFault.FolderAway,
        UnauthorizedAccessException => SaveFault.NotAllowed,
        _ when FullDisk.Contains(failure.HResult) => SaveFault.DiskFull,
        _ when failure.HResult == ReadOnlyDisk => SaveFault.ReadOnly,
        _ => SaveFault.Other,
    });
}

/// <summary>The disk will not lock a folder, for a reason other than another copy of the game holding it.</summary>
public sealed class FolderLockException(string message, Exception cause) : IOException(message, cause);
