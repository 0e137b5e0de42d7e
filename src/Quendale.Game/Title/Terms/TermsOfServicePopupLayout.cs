/*
 * Builds the terms popup: a card with a title, two agreement rows and two buttons, in a popup
 * frame. Build makes the nodes first and catches the ones it needs through As, then creates the
 * component from them, and wires the handlers last because they are methods of that component. Its
 * caller still has to set closeAction.
 */
using Quendale.Game.Online;

namespace Quendale.Game.Title.Terms;

internal static class TermsOfServicePopupLayout
{
    public static TermsOfServicePopup Build()
    {
        // Places are measured from the card's middle, with y upwards. The rows are 98 high, so the
        // one at 54 spans 5 to 103 and the one at -58 spans -107 to -9, which leaves a gap of 14.
        // The buttons, 240 wide at -128 and 128, stand 16 apart.
        var board = new Group { TakesHits = false, Flattens = true }.Faded().Sized(620, 720).At(0, 10).With(
            Controls.Card(570, 530).At(0, -50).With(
                new Image(Art.Load("ui/splash-star")).Anchored(Anchor.Top).At(0, 22).Scaled(0.8f),
                new Label(Styles.Title).Sized(490, 48).At(0, 176).As(out var title),
                Controls.Divider().At(0, 130),
                Row(out var service, out var serviceText, out var serviceLink).At(0, 54),
                Row(out var privacy, out var privacyText, out var privacyLink).At(0, -58),
                Controls.Button(TabColors.Green, 240).At(-128, -182).As(out var start),
                Controls.Button(TabColors.Primary, 240).At(128, -182).As(out var accept)));
        // The notice is caught here because the popup needs the same one that the frame holds, to
        // pass on from its link buttons.
        var frame = Controls.PopupFrame("Terms", board, above: PageNoticeLayout.Build().As(out var notice));

        var popup = frame.Root.AddComponent(new TermsOfServicePopup
        {
            frame = frame,
            backgroundBasicColorAlpha = 0.55f,
            boards = frame.Boards,
            titleText = title,
            serviceToggle = service,
            serviceText = serviceText,
            privacyToggle = privacy,
            privacyText = privacyText,
            acceptButton = accept,
            acceptButtonText = accept.Label,
            gamestartButton = start,
            gamestartButtonText = start.Label,
            pageNotice = notice,
        });
        service.OnChanged = popup.ServiceToggleEvent;
        privacy.OnChanged = popup.PrivacyToggleEvent;
        accept.OnClick = popup.AcceptButtonEvent;
        start.OnClick = popup.StartButtonEvent;
        serviceLink.OnClick = popup.ServiceLinkButtonEvent;
        privacyLink.OnClick = popup.PrivacyLinkButtonEvent;
        return popup;
    }

    /// <summary>An agreement and the link to its page. The words belong to the toggle, so clicking them ticks it.</summary>
    private static Image Row(out Toggle toggle, out Label text, out TabButton link) => Paper.Inset.Cut(496, 98).With(
        Controls.Toggle().At(-204, 0).As(out toggle).With(
            new Label(Styles.Row with { Size = 23 }) { TakesHits = true }.Sized(280, 84).At(178, 0).As(out text)),
        Controls.Button(TabColors.Secondary, 112, 56).Saying(texts => texts.view_more).At(178, 0).As(out link));
}
