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

    public bool NeverSleep
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public int TargetFrameRate { get; set => field = value > 0 ? value : DefaultFrameRate; } = DefaultFrameRate;

    public bool OpenUrl(Uri url)
    {
        if (SDL_OpenURL(url.AbsoluteUri))
            return true;

        Log.Warning($"{url} cannot be opened: {SDL_GetError()}");
        return false;
    }

    private static unsafe string PreferredLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return "en";

        var language = Marshal.PtrToStringUTF8((nint)locales[0].language);
        return Marshal.PtrToStringUTF8((nint)locales[0].country) is { } country ? $"{language}-{country}" : $"{language}";
    }
}
