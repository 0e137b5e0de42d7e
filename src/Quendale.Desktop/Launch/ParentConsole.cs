using System.Runtime.InteropServices;

namespace Quendale.Desktop.Launch;

/// <summary>
/// On Windows the game is a windowed program, with no console of its own. Started from one, it writes its help, its
/// version and its complaints there, unless they have been redirected elsewhere.
/// </summary>
internal static partial class ParentConsole
{
    private const uint ParentProcess = uint.MaxValue;
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint ReadAndWrite = 0x80000000 | 0x40000000;
    private const uint ShareReadAndWrite = 1 | 2;
    private const uint OpenExisting = 3;
    private const nint InvalidHandle = -1;

    /// <summary>Must come before the first use of <see cref="Console"/>, which keeps the handles that it first finds.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows())
            return;

        var (output, error) = (IsMissing(StandardOutput), IsMissing(StandardError));
        if (!(output || error) || !AttachConsole(ParentProcess))
            return;

        var console = CreateFileW("CONOUT$", ReadAndWrite, ShareReadAndWrite, 0, OpenExisting, 0, 0);
        if (console == InvalidHandle)
            return;
        if (output)
            SetStdHandle(StandardOutput, console);
        if (error)
            SetStdHandle(StandardError, console);
    }

    private static bool IsMissing(int stream) => GetStdHandle(stream) is 0 or InvalidHandle;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(
        string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);
}
