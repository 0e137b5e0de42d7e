/*
 * Builds the closed options popup and the tray of pad options that goes with it. Build lays out
 * the switches in rows on a card, attaches IngameConfig to the frame's root and then connects the
 * buttons to it. PadTray does the same for the speed and side toggles with a PadOptions component.
 * The order of the toggle arrays matters, since an index is the value that gets stored.
 */
using Quendale.Game.Play.Help;
using static Quendale.Game.Theme.OptionRows;

namespace Quendale.Game.Play.Options;

public static class IngameConfigLayout
{
    /// <summary>
    /// With its centre at the shown height of -387, a tray this tall has its top at -325, which is
    /// 12 below the card's lower edge at 48 - 361 = -313.
    /// </summary>
    private const float TrayHeight = 124;

    /// <summary>The closed popup, to be put on a canvas below the help popup.</summary>
    public static IngameConfig Build(Ingame ingame, IngameUI hud, IngameTutorial help)
    {
        // Made up front because each is used twice: in its row, and as the switch that
        // IngameConfig sets.
        SwitchButton lives = new(), colour = new(), autoCheck = new(), autoFill = new(), pad = new();
        var reset = Button(TabColors.Red, texts => texts.reset);
        // Starts transparent and takes no hits, which is the closed state. The tray is a sibling
        // of the card, so it can slide and fade without moving the card.
        var board = new Group { Alpha = 0, TakesHits = false, Flattens = true }.Sized(640, 930).With(
            PadTray(hud).As(out var padOptions),
            Card(722, Controls.CardTitle().Saying(texts => texts.option), out var body).At(0, 48)
                .With(Controls.CloseButton().As(out var close)));
        var frame = Controls.BackdropFrame("Options", board, close);
        // The last argument of these rows is the help for the option, separate from the click that
        // flips it, which is connected further down.
        body.Having(new VerticalLayout { Spacing = 4, Padding = 4 }).With(
            Section([.. SoundRows(), Row("restart", texts => texts.reset_game, reset)]),
            Heading(texts => texts.detail_setting),
            Section(
                Row("lives", texts => texts.life, lives, help.OptionLifeModeButtonEvent),
                Row("colour", texts => texts.color, colour, help.OptionColorModeButtonEvent),
                Row("check", texts => texts.auto_check, autoCheck, help.OptionAutoCheckButtonEvent),
                Row("cross", texts => texts.auto_fill, autoFill, help.OptionAutoFillButtonEvent),
                Row("pad", texts => texts.controlpad, pad, help.OptionControlpadButtonEvent)));

        // The root, the boards and the backdrop come from the same frame, so the component opens
        // and closes exactly what was built above.
        var config = frame.Root.AddComponent(new IngameConfig
        {
            frame = frame,
            boards = frame.Boards,
            backgroundButton = frame.Backdrop,
            ingame = ingame,
            ingameUI = hud,
            ingameTutorial = help,
            lifeModeButton = lives,
            colorModeButton = colour,
            autoCheckButton = autoCheck,
            autoFillButton = autoFill,
            controlPadButton = pad,
            padOptions = padOptions,
        });
        // The handlers are instance methods and can be connected only once the component exists. A
        // switch shows its new state because the handler sets it.
        reset.OnClick = config.ResetButtonEvent;
        lives.OnClick = config.LifeModeButtonEvent;
        colour.OnClick = config.ColorModeButtonEvent;
        autoCheck.OnClick = config.AutoCheckButtonEvent;
        autoFill.OnClick = config.AutoFillButtonEvent;
        pad.OnClick = config.ControlPadButtonEvent;
        return config;
    }

    private static PadOptions PadTray(IngameUI hud)
    {
        // Slow, medium and fast must stay in this order, because the index is stored as the speed.
        // The cursor waits (3 - speed) * 0.1 seconds between steps, so they give 0.3, 0.2 and 0.1.
        Label[] labels =
        [
            SpeedLabel(texts => texts.control_speed_slow),
            SpeedLabel(texts => texts.control_speed_medium),
            SpeedLabel(texts => texts.control_speed_fast),
        ];
        // Two groups, so that choosing a speed does not unset the side.
        ToggleGroup speedGroup = new(), sideGroup = new();
        // The chosen paper is not needed here, since PadOptions recolours the labels, which lie
        // over it.
        Toggle[] speeds = [.. labels.Select(label => Choice(speedGroup, 101, out _).With(label))];
        // Left is 0 and right is 1, as the side is stored.
        Toggle[] sides = [SideChoice(sideGroup, "pad-left"), SideChoice(sideGroup, "pad-right")];
        var paper = Paper.Card with { Radius = 24, StitchInset = 10 };
        // Hidden until PadOptions starts and places it. The paper takes hits itself, so a tap
        // between the toggles lands on the tray.
        var tray = new Group().Hidden().With(new Image(paper.Sprite) { TakesHits = true }.Sized(CardWidth, TrayHeight).With(
            Column(texts => texts.control_speed, speeds, pitch: 106).At(-98, 0),
            Column(texts => texts.uilocation, sides, pitch: 82).At(175, 0)));

        var options = new PadOptions
        {
            ingameUI = hud,
            tray = tray,
            controlPadSpeedToggles = speeds,
            controlPadSpeedTogglesText = labels,
            controlPadLeftPosToggle = sides[0],
            controlPadRightPosToggle = sides[1],
        };
        // A toggle reports being unset as well as set; the handlers act only on the latter.
        speeds[0].OnChanged = options.FocusMoveSlowSpeedToggle;
        speeds[1].OnChanged = options.FocusMoveNormalSpeedToggle;
        speeds[2].OnChanged = options.FocusMoveFastSpeedToggle;
        sides[0].OnChanged = options.ControlPadLeftPosToggleEvent;
        sides[1].OnChanged = options.ControlPadRightPosToggleEvent;
        // The tray is a child of the component's node, so hiding it does not hide the component.
        return options.With(tray);
    }

    private static Label SpeedLabel(Func<LocalizationData, string> text) =>
        new Label(Styles.Button with { Size = 21, Wraps = false }).Colored(PadOptions.OtherInk).Saying(text).Stretched(7, 6);

    /// <summary>A toggle of white paper, which dark paper covers while it is chosen.</summary>
    private static Toggle Choice(ToggleGroup group, float width, out Image chosen)
    {
        var paper = new Paper(Color.White, 14) { Rim = Palette.Brass, RimWidth = 2 };
        // Differs from the paper beneath only in its fill, so the rim and corners match when it
        // covers it.
        chosen = new Image((paper with { Fill = Palette.Night }).Sprite).Stretched();
        return new Toggle(paper.Cut(width, 52).With(chosen), chosen, group);
    }

    private static Toggle SideChoice(ToggleGroup group, string symbol)
    {
        var toggle = Choice(group, 77, out var chosen);
        // The symbol is drawn twice. The grey one goes in first, under the chosen paper, which
        // covers it; the bright one belongs to the chosen paper and appears with it, so no code
        // has to recolour a symbol.
        toggle.Node.Insert(0, Symbol(PadOptions.OtherInk));
        chosen.With(Symbol(PadOptions.ChosenInk));
        return toggle;

        Image Symbol(Color ink) => new Image(Art.Load($"options/{symbol}")).Colored(ink).Scaled(0.85f);
    }

    /// <summary>
    /// Spreads the choices evenly about the middle: three at a pitch of 106 stand at -106, 0 and
    /// 106, and two at 82 stand at -41 and 41. Dividing by 2f matters for an even number, as
    /// whole-number division would turn the half into 0 and push the pair off centre.
    /// </summary>
    private static Node Column(Func<LocalizationData, string> title, Toggle[] choices, float pitch) => new Node()
        .With(new Label(Styles.Heading with { Size = 20, Align = Anchor.Center }).Saying(title)
            .Sized(choices.Length * pitch, 28).At(0, 30))
        .With(choices.Select((choice, i) => choice.At((i - (choices.Length - 1) / 2f) * pitch, -15)));
}
