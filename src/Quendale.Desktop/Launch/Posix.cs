using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quendale.Desktop.Launch;

/// <summary>The few calls of the system that .NET does not make as the game needs them.</summary>
internal static partial class Posix
{
    public static readonly int WouldBlock = OperatingSystem.IsLinux() ? 11 : 35;

    private const int LockExclusive = 2, DoNotWait = 4;
    private const int WriteOnly = 0x1, Create = 0x40, Append = 0x400, CloseOnExec = 0x80000;

    /// <summary>Locks an open file against every other process, or says why not.</summary>
    /// <returns>0, or the error number.</returns>
    public static int TryLock(SafeFileHandle file) =>
        flock((int)file.DangerousGetHandle(), LockExclusive | DoNotWait) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>
    /// Adds text to the end of a file in one write, which the system places at the end as it is then, however many
    /// processes write to it. Only Linux's numbering of the flags is known here; elsewhere .NET appends as usual.
    /// </summary>
    /// <exception cref="IOException">The disk refused it.</exception>
    public static void AppendAll(string path, string text)
    {
        if (!OperatingSystem.IsLinux())
        {
            File.AppendAllText(path, text);
            return;
        }

        byte[] bytes = Encoding.UTF8.GetBytes(text);
        int file = open(path, WriteOnly | Create | Append | CloseOnExec, Convert.ToInt32("644", 8));
        if (file < 0)
            throw Failure(path);
        try
        {
            nint written = write(file, bytes, bytes.Length);
            if (written != bytes.Length)
                throw written < 0 ? Failure(path) : new IOException($"The disk took only part of a line: {path}");
        }
        finally
        {
            _ = close(file);
        }
    }

    private static IOException Failure(string path)
    {
        int error = Marshal.GetLastPInvokeError();
        return new IOException($"{Marshal.GetPInvokeErrorMessage(error)}: {path}", error);
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int fd, int operation);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint write(int fd, byte[] buffer, nint count);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
