using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    public bool OpenUrl(Uri url)
    {
        if (SDL_OpenURL(url.AbsoluteUri))
            return true;

        Log.Warning($"{url} cannot be opened: {SDL_GetError()}");
        return false;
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
