using System.Text;

namespace Quendale.Engine;

/// <summary>Replaces files so that a crash at any moment leaves either the old contents or the new.</summary>
public static class AtomicFile
{
    /// <summary>Writes beside the file, syncs and renames, creating the folder if need be.</summary>
    /// <param name="backupPath">Where the replaced file is kept, if anywhere.</param>
    public static void Write(string path, ReadOnlySpan<byte> contents, string? backupPath = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draftPath = path + ".tmp";
        using (var draft = new FileStream(draftPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            draft.Write(contents);
            draft.Flush(flushToDisk: true);
        }

        if (backupPath is not null && File.Exists(path))
            File.Replace(draftPath, path, backupPath);
        else
            File.Move(draftPath, path, overwrite: true);
    }

    /// <summary>The same for text, stored as UTF-8.</summary>
    public static void Write(string path, string text, string? backupPath = null) =>
        Write(path, Encoding.UTF8.GetBytes(text), backupPath);

    /// <summary>Whether an exception is the file system's refusal: a full disk, a locked file, a missing right.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
