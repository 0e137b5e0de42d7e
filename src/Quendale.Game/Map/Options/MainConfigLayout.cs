using Quendale.Game.Online;

namespace Quendale.Game.Map.Options;

public static class MainConfigLayout
{
    private const float Height = 836;

    /// <summary>The closed window, to be put on a canvas.</summary>
    public static MainConfig Build()
    {
        var pageNotice = PageNoticeLayout.Build();
        var root = new Node("Options").Stretched().Hidden().With(
            BackdropPopup.Backdrop(out var dimmer).As(out var background),
            OptionRows.Card(Height, Controls.CardTitle().As(out var title), out var body).Scaled(0).As(out var card).With(
                Controls.CloseButton().As(out var close),
                new Node("BackButtonTrack").Anchored(Anchor.TopLeft).At(-166, -60).With(
                    Controls.IconButton("left", TabColors.Secondary, 60).At(MainConfig.BackButtonAwayX, 0).As(out var back))),
            pageNotice);

        // The panels come last, so that the sign-in barrier covers the window's buttons too.
        card.With(body.With(
            ConfigSettingLayout.Build(pageNotice).As(out var setting),
            ConfigPanelLayouts.Language().As(out var language),
            ConfigPanelLayouts.Reset().As(out var reset),
            ConfigPanelLayouts.Login().As(out var login)));

        var config = root.AddComponent(new MainConfig
        {
            backgroundImage = dimmer,
            backgroundBasicColor = Palette.Veil,
            boards = [card.Node],
            backgroundButton = background,
            backButton = back,
            titleText = title,
            configSetting = setting,
            configLanguage = language,
            configReset = reset,
            configLogin = login,
        });
        close.OnClick = background.OnClick = config.CloseButtonEvent;
        back.OnClick = config.OpenSetting;
        return config;
    }
}
