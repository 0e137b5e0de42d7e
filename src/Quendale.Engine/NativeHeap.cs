using System.Runtime.InteropServices;

namespace Quendale.Engine;

/// <summary>
/// The C library's heap, in which the drawing library and the graphics driver keep their pictures. Glibc holds on to what
/// they free, scattered between what they still use, until it is asked to give it back.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaLimit = -8;

    private static readonly bool IsGlibc =
        OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>
    /// Left to itself, glibc keeps the memory of freed pictures, in a separate pool for each thread that drew one. Call
    /// this first, before any thread draws.
    /// </summary>
    public static void Tune()
    {
        if (!IsGlibc)
            return;

        mallopt(MmapThreshold, 128 << 10);
        mallopt(ArenaLimit, 2);
    }

    /// <summary>
    /// Returns the free pages to the system. It takes a few milliseconds, so it is for pauses that nobody sees and for
    /// threads other than the frame's.
    /// </summary>
    public static void Trim()
    {
        if (IsGlibc)
            malloc_trim(0);
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc")]
    private static partial void mallopt(int parameter, int value);
}
