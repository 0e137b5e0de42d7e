using System.Runtime.InteropServices;

namespace Quendale.Engine;

/// <summary>
/// The C library's heap, in which the drawing library and the graphics driver keep their pictures. Glibc holds on to what
/// they free, scattered between what they still use, until it is asked to give it back.
/// </summary>
internal static partial class NativeHeap
{
    private static readonly bool IsGlibc =
        OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>Returns the free pages to the system. It takes a few milliseconds, so it is for pauses that nobody sees.</summary>
    public static void Trim()
    {
        if (IsGlibc)
            malloc_trim(0);
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
