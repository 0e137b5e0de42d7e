using Quendale.Engine.Preferences;

namespace Quendale.Game.Foundation.Saving;

/// <summary>
/// Tells the player, over every scene, while their progress is not reaching the disk, and why; and once, when the saved
/// progress could not be read at the start, where the old file was set aside.
/// </summary>
public sealed class SaveNotice : G_Singleton<SaveNotice>
{
    private SaveTrouble? shownTrouble;
    private LanguageId shownLanguage;
    private bool hasToldOfUnread;

    /// <summary>The strip that stays while saves fail. It takes no pointers, so play goes on beneath it.</summary>
    public required Node banner { get; init; }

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
        if (trouble == shownTrouble && (trouble is null || shownLanguage == GameManager.Language))
            return;

        (shownTrouble, shownLanguage) = (trouble, GameManager.Language);
        banner.SetActive(trouble is not null);
        if (trouble is null)
            return;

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
