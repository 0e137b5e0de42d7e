using Quendale.Engine.Preferences;

namespace Quendale.Game.Foundation.Saving;

/// <summary>
/// Tells the player, over every scene, while their progress is not reaching the disk, and why; and once, when the saved
/// progress could not be read at the start, where the old file was set aside.
/// </summary>
public sealed class SaveNotice : G_Singleton<SaveNotice>
{
    /// <summary>How long the whole note stays on each scene before it folds into the strip, so as not to hide the buttons.</summary>
    private const float FoldAfter = 6;

    private SaveTrouble? shownTrouble;
    private Scene? shownOn;
    private LanguageId shownLanguage;
    private float shownFor;
    private bool hasToldOfUnread;

    /// <summary>The note at the top that says why and where. Neither it nor the strip takes pointers.</summary>
    public required Node banner { get; init; }

    /// <summary>The line at the bottom that stays for as long as saves fail.</summary>
    public required Node strip { get; init; }

    public required Label reasonText { get; init; }

    public required Label bannerPathText { get; init; }

    /// <summary>The card that tells of an unreadable save, with the dimmer behind it.</summary>
    public required Node unreadCard { get; init; }

    public required Label unreadPathText { get; init; }

    public void OkButtonEvent()
    {
        Sounds.Click();
        unreadCard.Hide();
    }

    protected override void OnUpdate()
    {
        var preferences = Application.Preferences;
        if (!hasToldOfUnread && preferences.SetAside is { } aside)
        {
            hasToldOfUnread = true;
            unreadPathText.Text = aside;
            unreadCard.Show();
        }

        var trouble = preferences.Trouble;
        if (trouble is not null && trouble == shownTrouble)
        {
            shownFor = SceneManager.Active == shownOn ? shownFor + Time.Delta : 0;
            shownOn = SceneManager.Active;
            banner.SetActive(shownFor < FoldAfter);
            strip.SetActive(shownFor >= FoldAfter);
            if (shownLanguage != GameManager.Language)
                Say(trouble);
            return;
        }

        (shownTrouble, shownFor, shownOn) = (trouble, 0, SceneManager.Active);
        banner.SetActive(trouble is not null);
        strip.SetActive(false);
        if (trouble is not null)
            Say(trouble);
    }

    private void Say(SaveTrouble trouble)
    {
        shownLanguage = GameManager.Language;
        reasonText.Text = Reason(Texts.Current, trouble.Fault);
        bannerPathText.Text = trouble.Path;
    }

    private static string Reason(LocalizationData texts, SaveFault fault) => fault switch
    {
        SaveFault.DiskFull => texts["unsaved_full"],
        SaveFault.ReadOnly => texts["unsaved_read_only"],
        SaveFault.NotAllowed => texts["unsaved_not_allowed"],
        SaveFault.FolderAway => texts["unsaved_away"],
        SaveFault.NoLock => texts["unsaved_no_lock"],
        SaveFault.TakenByAnother => texts["unsaved_taken"],
        _ => texts["unsaved_other"],
    };
}
