/*
 * Fills in the terms popup's texts as it is created and ties its two toggles to its two ways out.
 * Each toggle's change goes through Toggled, which opens the start button only while both are on.
 * The accept button turns both on itself and closes at once.
 */
using Quendale.Game.Online;

namespace Quendale.Game.Title.Terms;

/// <summary>The gate of the first launch: it closes only when the terms and the privacy policy are both accepted.</summary>
public sealed class TermsOfServicePopup : FadePanel
{
    /// <summary>
    /// Set before AcceptButtonEvent turns the toggles on, so that Toggled adds no clicks to the
    /// button's own.
    /// </summary>
    private bool isAcceptAll;

    public required Label titleText { get; init; }

    public required Toggle serviceToggle { get; init; }

    public required Label serviceText { get; init; }

    public required Toggle privacyToggle { get; init; }

    public required Label privacyText { get; init; }

    public required Button acceptButton { get; init; }

    public required Label acceptButtonText { get; init; }

    public required Button gamestartButton { get; init; }

    public required Label gamestartButtonText { get; init; }

    /// <summary>Says where a page is that would not open.</summary>
    public required PageNotice pageNotice { get; init; }

    /// <summary>Runs when the popup has closed.</summary>
    public Action? closeAction { get; set; }

    public void ServiceLinkButtonEvent()
    {
        Sounds.Click();
        PolicyPages.OpenTerms(Languages.Device, pageNotice);
    }

    public void PrivacyLinkButtonEvent()
    {
        Sounds.Click();
        PolicyPages.OpenPrivacy(pageNotice);
    }

    public void ServiceToggleEvent(bool b) => Toggled(b, privacyToggle);

    public void PrivacyToggleEvent(bool b) => Toggled(b, serviceToggle);

    public void AcceptButtonEvent()
    {
        Sounds.Click();
        isAcceptAll = true;
        serviceToggle.IsOn = privacyToggle.IsOn = true;
        // The action is read at the press, so it may still be set after the popup is shown, as
        // TitleManager does.
        Hide(closeAction);
    }

    public void StartButtonEvent()
    {
        Sounds.Click();
        Hide(closeAction);
    }

    protected override void OnCreate()
    {
        titleText.Text = GDPRTranslationData.GetText("Welcome") ?? "";
        serviceText.Text = GDPRTranslationData.GetText("Service") ?? "";
        privacyText.Text = GDPRTranslationData.GetText("Privacy") ?? "";
        acceptButtonText.Text = GDPRTranslationData.GetText("Accept") ?? "";
        gamestartButtonText.Text = GDPRTranslationData.GetText("Gamestart") ?? "";
        gamestartButton.Interactable = false;
    }

    /// <summary>
    /// Takes the changed toggle's new value and looks up the other's. Service on with privacy off
    /// gives false; privacy on after that gives true, and turning either off gives false again.
    /// </summary>
    private void Toggled(bool isOn, Toggle other)
    {
        if (!isAcceptAll)
            Sounds.Click();
        gamestartButton.Interactable = isOn && other.IsOn;
    }
}
