using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quendale.Desktop.Devices;
using Quendale.Engine;
using Quendale.Engine.Audio;
using Quendale.Engine.Hosting;
using Quendale.Engine.Preferences;
using static SDL.SDL3;

namespace Quendale.Desktop;

internal sealed class DesktopPlatform : IPlatform
{
    private const int DefaultFrameRate = 60;

    public required ScreenShape Screen { get; init; }

    public required string ContentRoot { get; init; }

    public required IPreferenceStore Preferences { get; init; }

    public required IAudioOutput Audio { get; init; }

    public string Locale { get; } = PreferredLocale();

    /// <summary>
    /// Set from any thread: the first scene is made while the window opens, and SDL keeps the screen saver on the main
    /// thread, where a wish from elsewhere waits for the next events.
    /// </summary>
    public unsafe bool NeverSleep
    {
        get => !SDL_ScreenSaverEnabled();
        set => SDL_RunOnMainThread(&KeepAwake, value ? 1 : 0, false);
    }

    public int TargetFrameRate { get; set => field = value > 0 ? value : DefaultFrameRate; } = DefaultFrameRate;

    /// <summary>Windows and macOS say at once whether they took the address; elsewhere the desktop's opener is asked.</summary>
    public void OpenUrl(Uri url, Action notOpened)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            if (SDL_OpenURL(url.AbsoluteUri))
            {
                Log.Info($"{url.AbsoluteUri} is open.");
                return;
            }

            Log.Warning($"{url.AbsoluteUri} cannot be opened: {SDL_GetError()}");
            notOpened();
            return;
        }

        var answer = Background.FrameThread;
        Browser.Open(url.AbsoluteUri).ContinueWith(
            opened =>
            {
                if (opened.IsFaulted)
                    Log.Warning($"{url.AbsoluteUri} cannot be opened: {opened.Exception.InnerException?.Message}");
                if (!opened.IsCompletedSuccessfully || !opened.Result)
                    answer(notOpened);
            },
            TaskScheduler.Default);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void KeepAwake(nint awake) => _ = awake != 0 ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    private static unsafe string PreferredLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return "en";

        var language = Marshal.PtrToStringUTF8((nint)locales[0].language);
        return Marshal.PtrToStringUTF8((nint)locales[0].country) is { } country ? $"{language}-{country}" : $"{language}";
    }
}
