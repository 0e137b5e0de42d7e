using Quendale.Engine.Audio;
using Quendale.Engine.Preferences;

namespace Quendale.Engine.Hosting;

/// <summary>
/// A machine with no window, which records what the game asks of it. It outlives a game, so one can relaunch on it.
/// </summary>
public sealed class HeadlessHost : IPlatform
{
    private readonly List<Action> unanswered = [];

    public ScreenShape Screen { get; set; } = ScreenShape.ForRatio(16 / 9f);

    public string Locale { get; set; } = "en-GB";

    public string ContentRoot { get; set; } = "content";

    public IPreferenceStore Preferences { get; set; } = new MemoryPreferenceStore();

    public RecordedAudio Audio { get; } = new();

    /// <summary>A real output to play on, in place of the record.</summary>
    public IAudioOutput? Speakers { get; set; }

    IAudioOutput IPlatform.Audio => Speakers ?? Audio;

    public bool NeverSleep { get; set; }

    public int TargetFrameRate { get; set; }

    /// <summary>Every address that the game has asked to open, whether or not it opened.</summary>
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Whether the machine has a browser that takes the addresses.</summary>
    public bool OpensUrls { get; set; } = true;

    /// <summary>
    /// Whether the machine says that an address would not open only when <see cref="AnswerUrls"/> is called, as a slow
    /// opener does some seconds later.
    /// </summary>
    public bool AnswersLate { get; set; }

    public void OpenUrl(Uri url, Action notOpened)
    {
        OpenedUrls.Add(url);
        if (OpensUrls)
            return;
        if (AnswersLate)
            unanswered.Add(notOpened);
        else
            notOpened();
    }

    /// <summary>Says of each address asked for since the last call that it would not open.</summary>
    public void AnswerUrls()
    {
        foreach (var notOpened in unanswered)
            notOpened();
        unanswered.Clear();
    }
}
