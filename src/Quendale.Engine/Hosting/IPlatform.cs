using Quendale.Engine.Audio;
using Quendale.Engine.Preferences;

namespace Quendale.Engine.Hosting;

/// <summary>What the game needs of the machine it runs on: a real window, or the headless host.</summary>
public interface IPlatform
{
    ScreenShape Screen { get; }

    /// <summary>The user's preferred language as a tag such as "fr-FR" or "zh-TW".</summary>
    string Locale { get; }

    /// <summary>The folder that holds the game's content.</summary>
    string ContentRoot { get; }

    IPreferenceStore Preferences { get; }

    IAudioOutput Audio { get; }

    /// <summary>Whether the screen is kept awake, rather than left to the system's setting.</summary>
    bool NeverSleep { get; set; }

    int TargetFrameRate { get; set; }

    /// <summary>Hands an address to the system's browser.</summary>
    /// <param name="notOpened">
    /// Runs on the frame thread if the system does not take the address, which it may say some seconds later. The
    /// platform has then logged why.
    /// </param>
    void OpenUrl(Uri url, Action notOpened);
}
