using Quendale.Game.Play.Help;
using static Quendale.Game.Theme.OptionRows;

namespace Quendale.Game.Play.Options;

public static class IngameConfigLayout
{
    private const float TrayHeight = 124;

    /// <summary>The closed popup, to be put on a canvas below the help popup.</summary>
    public static IngameConfig Build(Ingame ingame, IngameUI hud, IngameTutorial help)
    {
        SwitchButton lives = new(), colour = new(), autoCheck = new(), autoFill = new(), pad = new();
        var reset = Button(TabColors.Red, texts => texts.reset);
        var root = new Node("Options").Stretched().Hidden().With(
            Controls.Dimmer().As(out var dimmer),
            new Group { Alpha = 0, TakesHits = false, Flattens = true }.Sized(640, 930).As(out var board).With(
                PadTray(hud.SetControlPadPosition).As(out var padOptions),
                Card(722, out var body).At(0, 48).With(Controls.CloseButton().As(out var close))));
        body.Having(new VerticalLayout { Spacing = 4, Padding = 4 }).With(
            Section([.. SoundRows(), Row("restart", texts => texts.reset_game, reset)]),
            Heading(texts => texts.detail_setting),
            Section(
                Row("lives", texts => texts.life, lives, help.OptionLifeModeButtonEvent),
                Row("colour", texts => texts.color, colour, help.OptionColorModeButtonEvent),
                Row("check", texts => texts.auto_check, autoCheck, help.OptionAutoCheckButtonEvent),
                Row("cross", texts => texts.auto_fill, autoFill, help.OptionAutoFillButtonEvent),
                Row("pad", texts => texts.controlpad, pad, help.OptionControlpadButtonEvent)));

        var config = root.AddComponent(new IngameConfig
        {
            backgroundImage = dimmer,
            boards = [board.Node],
            backgroundButton = new Button(dimmer) { Transition = Transition.None },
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
        close.OnClick = config.backgroundButton.OnClick = config.CloseEvent;
        reset.OnClick = config.ResetButtonEvent;
        lives.OnClick = config.LifeModeButtonEvent;
        colour.OnClick = config.ColorModeButtonEvent;
        autoCheck.OnClick = config.AutoCheckButtonEvent;
        autoFill.OnClick = config.AutoFillButtonEvent;
        pad.OnClick = config.ControlPadButtonEvent;
        return config;
    }

    private static PadOptions PadTray(Action sideChanged)
    {
        var speeds = Choices(106,
            SpeedLabel(texts => texts.control_speed_slow),
            SpeedLabel(texts => texts.control_speed_medium),
            SpeedLabel(texts => texts.control_speed_fast));
        var sides = Choices(82,
            new Image(Art.Load("options/pad-left")).Scaled(0.85f),
            new Image(Art.Load("options/pad-right")).Scaled(0.85f));
        var paper = Paper.Card with { Radius = 24, StitchInset = 10 };
        var tray = new Group().Hidden().With(new Image(paper.Sprite) { TakesHits = true }.Sized(CardWidth, TrayHeight).With(
            Column(texts => texts.control_speed, speeds, 318).At(-98, 0),
            Column(texts => texts.uilocation, sides, 164).At(175, 0)));
        return new PadOptions { tray = tray, speeds = speeds, sides = sides, sideChanged = sideChanged }.With(tray);
    }

    private static Label SpeedLabel(Func<LocalizationData, string> text) =>
        new Label(Styles.Button with { Size = 21, Wraps = false }).Saying(text).Stretched(7, 6);

    /// <summary>Toggles side by side. The chosen one has pale ink on dark paper, the others dark ink on white.</summary>
    private static (Toggle Toggle, Graphic Ink)[] Choices(float pitch, params Graphic[] inks)
    {
        var group = new ToggleGroup();
        var paper = new Paper(Color.White, 14) { Rim = Palette.Brass, RimWidth = 2 };
        return [.. inks.Select((ink, i) =>
        {
            var chosen = new Image((paper with { Fill = Palette.Night }).Sprite).Stretched();
            var box = paper.Cut(pitch - 5, 52).At((i - (inks.Length - 1) / 2f) * pitch, -15).With(chosen, ink);
            return (new Toggle(box, chosen, group), ink);
        })];
    }

    private static Node Column(Func<LocalizationData, string> title, (Toggle Toggle, Graphic Ink)[] choices, float width) =>
        new Node()
            .With(new Label(Styles.Heading with { Size = 20, Align = Anchor.Center }).Saying(title).Sized(width, 28).At(0, 30))
            .With(choices.Select(choice => choice.Toggle));
}
