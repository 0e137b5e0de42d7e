/*
 * Builds the language, reset and sign-in panels of the options window. Each method lays its
 * content on a transparent board through `Panel`, adds the component that runs the panel, and then
 * links the buttons or toggles to it. The panels come out closed, and `MainConfig` opens them one
 * at a time. `Question` and `Answer` give the reset and sign-in panels the same layout.
 */
namespace Quendale.Game.Map.Options;

/// <summary>The panels that the settings lead to.</summary>
internal static class ConfigPanelLayouts
{
    /// <summary>
    /// Shared by the answer buttons and the sign-in progress strip, so that the strip appears just
    /// where the buttons fade out.
    /// </summary>
    private const float AnswersY = -272;

    /// <summary>A closed panel with one transparent board.</summary>
    public static Node Panel(string name, out Node board, params ISceneObject[] content)
    {
        // Alpha 0 and no hits is also the state in which `ConfigPanel.OnDisable` leaves a panel,
        // so the first opening starts like later ones.
        board = new Group { Alpha = 0, TakesHits = false, Flattens = true }.Stretched().With(content).Node;
        return new Node(name).Stretched().Hidden().With(board);
    }

    public static ConfigLanguage Language()
    {
        // The rows share one group, which makes them a single choice.
        var choice = new ToggleGroup();
        // Each language linked below must be in `Languages.All`, or the lookup throws. A language
        // added there also needs its own handler line below, or its row changes nothing.
        var toggles = Languages.All.ToDictionary(language => language, language => LanguageToggle(language, choice));
        var root = Panel("Language", out var board, [OptionRows.Heading(texts => texts.language), .. toggles.Values]);
        board.AddComponent(new VerticalLayout { Spacing = 11 });

        var panel = root.AddComponent(new ConfigLanguage { boards = [board], toggles = toggles });
        toggles[LanguageId.English].OnChanged = panel.EnglishToggleEvent;
        toggles[LanguageId.Korean].OnChanged = panel.KoreanToggleEvent;
        toggles[LanguageId.Japanese].OnChanged = panel.JapaneseToggleEvent;
        toggles[LanguageId.ChineseTraditional].OnChanged = panel.ChineseToggleEvent;
        toggles[LanguageId.German].OnChanged = panel.GermanToggleEvent;
        toggles[LanguageId.French].OnChanged = panel.FrenchToggleEvent;
        toggles[LanguageId.Spanish].OnChanged = panel.SpanishToggleEvent;
        return panel;
    }

    public static ConfigReset Reset()
    {
        // The answers are passed after the question, with cancel on the left and the erasing
        // button on the right.
        var root = Panel("Reset", out var board,
            Question("erasing", texts => texts.reset_game, texts => texts.reset_all_data_desc),
            Answer(TabColors.Secondary, texts => texts.cancel, side: -1).As(out var no),
            Answer(TabColors.Red, texts => texts.reset, side: 1).As(out var ok));

        var panel = root.AddComponent(new ConfigReset { boards = [board] });
        ok.OnClick = ConfigReset.OkButtonEvent;
        no.OnClick = panel.NoButtonEvent;
        return panel;
    }

    public static ConfigLogin Login()
    {
        var root = Panel("Login", out var board,
            Question("signing-in", texts => texts.google_login, texts => texts.re_login),
            Answer(TabColors.Secondary, texts => texts.cancel, side: -1).As(out var no),
            Answer(TabColors.Primary, texts => texts.login, side: 1).As(out var ok),
            new Group().Faded().At(0, AnswersY).Hidden().As(out var strip).With(
                Paper.Plate.Cut(OptionRows.Width - 20, 80),
                new Image(Art.Load("options/spinner")).At(-190, 0).As(out var spinner),
                new Label(Styles.OnNight).Sized(360, 56).At(24, 0).As(out var status)));
        // The negative insets push the blocker past the panel by a screen's width and height, so
        // it also covers buttons outside the panel. It hangs on the root and not on the board,
        // which keeps it out of the board's fading.
        root.With(Image.Blocker().Stretched(-Screen.Size.X, -Screen.Size.Y).Hidden().As(out var barrier));

        var panel = root.AddComponent(new ConfigLogin
        {
            boards = [board],
            okButton = ok,
            noButton = no,
            loadingCG = strip,
            loadingIconRT = spinner.Node,
            loadingText = status,
            barrier = barrier.Node,
        });
        ok.OnClick = panel.OkButtonEvent;
        no.OnClick = panel.NoButtonEvent;
        return panel;
    }

    /// <summary>
    /// The chosen look is a second plate laid over the plain row and handed to the toggle as its
    /// mark. The label is added after it and so stays on top. Its text and fonts belong to the
    /// row's own language, not the current one, so a player can find that language whatever the
    /// game is set to.
    /// </summary>
    private static Toggle LanguageToggle(LanguageId language, ToggleGroup choice)
    {
        var chosen = Paper.Inset with { Fill = Palette.Gold, Stitches = Palette.Bark.WithAlpha(0.4f), Shadow = 0.25f };
        var style = Styles.Row with { Size = 28, Fonts = Fonts.For(language) };
        var row = Paper.Inset.Cut(OptionRows.Width, 77).With(
            Radio("box"),
            new Image(chosen.Sprite).Stretched().With(Radio("box"), Radio("mark")).As(out var mark),
            new Label(style, AllLocalizationData.TryGetLanguage(language)).Stretched(88, 12));
        return new Toggle(row, mark, choice);

        static Image Radio(string part) => new Image(Art.Load($"ui/radio-{part}")).Anchored(Anchor.Left).At(46, 0);
    }

    /// <summary>
    /// Takes functions instead of strings, so that the labels can fetch their texts again after a
    /// change of language.
    /// </summary>
    private static Node Question(string picture, Func<LocalizationData, string> title, Func<LocalizationData, string> text) =>
        new Node("Question").With(
            new Image(Art.Load($"options/{picture}")).At(0, 194),
            new Label(Styles.Title with { Size = 30, Color = Palette.Red }).Saying(title).Sized(OptionRows.Width, 44).At(0, 4),
            new Label(Styles.Body).Saying(text).Sized(OptionRows.Width - 20, 180).At(0, -118));

    /// <summary>
    /// With `side` -1 or 1 the centres lie at -125 and 125. They are 250 apart and each button is
    /// 230 wide, which leaves a gap of 20.
    /// </summary>
    private static TabButton Answer(TabColors colors, Func<LocalizationData, string> text, int side) =>
        Controls.Button(colors, 230).Saying(text).At(side * 125, AnswersY);
}
