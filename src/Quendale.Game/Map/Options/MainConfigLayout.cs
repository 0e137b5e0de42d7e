/*
 * Puts the options window together: the card with its title, close and back buttons, the backdrop
 * frame around it, the four panels in the card's body, and the `MainConfig` component that
 * switches between them. The card starts at scale 0.
 */
using Quendale.Game.Online;

namespace Quendale.Game.Map.Options;

public static class MainConfigLayout
{
    private const float Height = 836;

    /// <summary>The closed window, to be put on a canvas.</summary>
    public static MainConfig Build()
    {
        // Made first because two places need the same notice: the frame holds it, and the settings
        // panel uses it when the terms would not open.
        var pageNotice = PageNoticeLayout.Build();
        var card = OptionRows.Card(Height, Controls.CardTitle().As(out var title), out var body).Scaled(0).With(
            Controls.CloseButton().As(out var close),
            new Node("BackButtonTrack").Anchored(Anchor.TopLeft).At(-166, -60).With(
                Controls.IconButton("left", TabColors.Secondary, 60).At(MainConfig.BackButtonAwayX, 0).As(out var back)));
        var frame = Controls.BackdropFrame("Options", card, close, wide: true, pageNotice);

        // The panels come last, so that the sign-in barrier covers the window's buttons too.
        card.With(body.With(
            ConfigSettingLayout.Build(pageNotice).As(out var setting),
            ConfigPanelLayouts.Language().As(out var language),
            ConfigPanelLayouts.Reset().As(out var reset),
            ConfigPanelLayouts.Login().As(out var login)));

        var config = frame.Root.AddComponent(new MainConfig
        {
            frame = frame,
            boards = frame.Boards,
            backgroundButton = frame.Backdrop,
            backButton = back,
            titleText = title,
            configSetting = setting,
            configLanguage = language,
            configReset = reset,
            configLogin = login,
        });
        // Back leads to the settings from whichever panel is up.
        back.OnClick = config.OpenSetting;
        return config;
    }
}
