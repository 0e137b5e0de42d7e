using System.Runtime.InteropServices;

namespace Quendale.Desktop.Devices;

/// <summary>
/// Keeps libasound from printing its errors to the console: lines of them where there is no sound card, where the log
/// already says in one that the game is silent.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        // The library stays loaded, so the copy that SDL opens later is this one, with its handler.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library) &&
            NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    /// <summary>In C the handler takes the format's arguments after these; they are left unread.</summary>
    [UnmanagedCallersOnly]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
