/*
 * Handles the buttons of the settings panel and keeps its account section in step with the sign-in
 * state. Language, reset and login lead to other panels through `mainConfig`, while the tutorial
 * leaves the scene and the terms open through `PolicyPages`. `ShowAccount` runs whenever the panel
 * is enabled, and again when the achievements turn out to need a new sign-in.
 */
using Quendale.Game.Online;
using Quendale.Game.Online.Clients;

namespace Quendale.Game.Map.Options;

/// <summary>The first panel of the options window.</summary>
public sealed class ConfigSetting : ConfigPanel
{
    private static readonly Color SignedOutInk = Color.Bytes(200, 200, 200, 128);

    public required TabButton achievementsButton { get; init; }

    public required Group loginCG { get; init; }

    /// <summary>The section that ends with <see cref="loginCG"/>.</summary>
    public required Node accountSection { get; init; }

    /// <summary>An ornament for the room that the sign-in row leaves.</summary>
    public required Node footer { get; init; }

    public required VerticalLayout sections { get; init; }

    /// <summary>Says where the terms are, when they would not open.</summary>
    public required PageNotice pageNotice { get; init; }

    public static void TutorialButtonEvent()
    {
        Sounds.Click();
        // The image key is set in the callback given to the scene change, not before it.
        SceneChange.To(SceneNames.HowToPlay, () => GameManager.HTP_ImageKey = ImageKeys.Tutorial);
    }

    public void TermsOfServiceButtonEvent()
    {
        Sounds.Click();
        PolicyPages.OpenTerms(GameManager.Language, pageNotice);
    }

    public void LanguageButtonEvent()
    {
        Sounds.Click();
        mainConfig.OpenLanguage();
    }

    public void ResetButtonEvent()
    {
        Sounds.Click();
        mainConfig.OpenReset();
    }

    public void LoginButtonEvent()
    {
        Sounds.Click();
        mainConfig.OpenLogin();
    }

    public void AchievementsButtonEvent()
    {
        Sounds.Click();
        FirebaseManager.Instance?.ShowAchievements(status =>
        {
            if (status != UIStatus.NotAuthorized)
                return;

            // The session is no longer valid, so the flag and the automatic login are both cleared
            // and the sign-in row comes back at once.
            FirebaseManager.Instance.bAuthenticated = false;
            Prefs.AutoLogin.IsOn = false;
            ShowAccount(signedIn: false);
        });
    }

    /// <summary>
    /// A missing manager counts as signed out, because the null passes through to the test.
    /// </summary>
    protected override void OnEnable() => ShowAccount(FirebaseManager.Instance?.user is not null);

    private void ShowAccount(bool signedIn)
    {
        achievementsButton.Interactable = signedIn;
        achievementsButton.Label.Color = signedIn ? achievementsButton.Label.Style.Color : SignedOutInk;
        loginCG.SetActive(!signedIn);
        footer.SetActive(signedIn);

        // The order matters: the rows are laid out first, their new height then sizes the section,
        // and only then can the outer layout place the sections below it.
        var rows = accountSection.Get<VerticalLayout>()!;
        rows.Rebuild();
        accountSection.Sized(OptionRows.Width, rows.PreferredHeight);
        sections.Rebuild();
    }
}
