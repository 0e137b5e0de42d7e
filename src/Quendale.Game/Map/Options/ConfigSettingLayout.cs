/*
 * Builds the settings panel: the buttons first, then the rows that hold them under their headings,
 * then the `ConfigSetting` component, whose methods the buttons call. The sign-in row and the
 * footer are passed to the component separately, because it shows one or the other depending on
 * the sign-in state.
 */
using Quendale.Game.Online;
using static Quendale.Game.Theme.OptionRows;

namespace Quendale.Game.Map.Options;

internal static class ConfigSettingLayout
{
    /// <param name="pageNotice">What says where the terms are, when they would not open.</param>
    public static ConfigSetting Build(PageNotice pageNotice)
    {
        // Ignores the texts it is given and looks up the name of the current language, so the
        // button shows the choice itself and not a caption.
        var language = Button(TabColors.Secondary, _ => AllLocalizationData.TryGetLanguage(GameManager.Language));
        var reset = Button(TabColors.Red, texts => texts.execute);
        var tutorial = Button(TabColors.Green, texts => texts.practice);
        var achievements = Button(TabColors.Secondary, texts => texts.view_more);
        var login = Button(TabColors.Primary, texts => texts.login);
        var terms = Button(TabColors.Secondary, texts => texts.view_more);

        // Its label is what pales when it is out of use; a paled tab beneath would leave nothing to read.
        var sink = achievements.Animation!;
        // The earlier animation has to be held in `sink` before it is replaced, or the new one
        // would call itself without end. It passes `Disabled` on as `Normal` and leaves other
        // states as they are.
        achievements.Animation = state => sink(state == SelectableState.Disabled ? SelectableState.Normal : state);

        var root = ConfigPanelLayouts.Panel("Settings", out var board,
            Heading(texts => texts.system),
            Section([Row("language", texts => texts.language, language), .. SoundRows()]),
            Heading(texts => texts.play),
            Section(
                Row("erase", texts => texts.reset_all_data, reset),
                Row("practice", texts => texts.howtoplay, tutorial)),
            Heading(texts => texts.account),
            Section(
                Row("achievements", texts => texts.achievement, achievements),
                Row("profile", texts => texts.google_account, login).As(out var loginRow)).As(out var account),
            Heading(texts => texts.service),
            Section(Row("terms", texts => texts.terms_of_service, terms)),
            new Node("Footer").Sized(Width, 84).With(Controls.Divider()).As(out var footer));

        // `ShowAccount` reads a `VerticalLayout` from the account section and rebuilds it together
        // with the board's own layout, so both must be present. The group added to the login row
        // is what lets the component hide that row.
        var setting = root.AddComponent(new ConfigSetting
        {
            boards = [board],
            achievementsButton = achievements,
            loginCG = loginRow.AddComponent(new Group()),
            footer = footer,
            accountSection = account.Node,
            sections = board.AddComponent(new VerticalLayout()),
            pageNotice = pageNotice,
        });
        // Linked last, since all but the tutorial handler need the finished component.
        language.OnClick = setting.LanguageButtonEvent;
        reset.OnClick = setting.ResetButtonEvent;
        tutorial.OnClick = ConfigSetting.TutorialButtonEvent;
        achievements.OnClick = setting.AchievementsButtonEvent;
        login.OnClick = setting.LoginButtonEvent;
        terms.OnClick = setting.TermsOfServiceButtonEvent;
        return setting;
    }
}
