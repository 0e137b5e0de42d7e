namespace Quendale.Game.Theme;

/// <summary>The pieces that screens are built from.</summary>
public static class Controls
{
    /// <summary>The dimmer of a popup: it fills its parent, stops pointers, and starts disabled.</summary>
    public static Image Dimmer() => new Image(Color.Clear) { TakesHits = true, Enabled = false }.Stretched().Named("Dimmer");

    /// <summary>A dimmer that takes taps.</summary>
    /// <param name="wide">Lets it reach past the safe area that its popup is laid out in.</param>
    public static Button Backdrop(out Image dimmer, bool wide = false) =>
        new((wide ? Dimmer().Sized(2000) : Dimmer()).As(out dimmer)) { Transition = Transition.None };

    /// <summary>A closed popup's nodes: the dimmer at the back, the board that grows in, and what lies above it.</summary>
    /// <param name="close">The board's close button, which the popup binds.</param>
    /// <param name="wide">Lets the dimmer reach past the safe area that the popup is laid out in.</param>
    public static PopupFrame PopupFrame(
        string name, ISceneObject board, Button? close = null, bool wide = false, params ISceneObject[] above)
    {
        var dimmer = wide ? Dimmer().Sized(2000) : Dimmer();
        return new(Root(name, dimmer, board, above), dimmer, board.Node, close);
    }

    /// <summary>A popup frame whose dimmer is a button: a tap beside the board closes the popup too.</summary>
    public static BackdropFrame BackdropFrame(
        string name, ISceneObject board, Button? close = null, bool wide = false, params ISceneObject[] above)
    {
        var backdrop = Backdrop(out var dimmer, wide);
        return new(Root(name, backdrop, board, above), dimmer, board.Node, close, backdrop);
    }

    /// <summary>A cream card with a stitched border, which stops pointers.</summary>
    public static Image Card(float width, float height) =>
        new Image(Paper.Card.Sprite) { TakesHits = true }.Sized(width, height).Named("Card");

    /// <summary>A card's title, hung from its top edge and clear of its close button.</summary>
    public static Label CardTitle() =>
        new Label(Styles.Title).Anchored(Anchor.TopLeft, Anchor.TopRight).Sized(-150, 48).At(0, -58);

    /// <summary>A line of stitches with a flower in its middle.</summary>
    public static Image Divider() => new(Art.Load("ui/divider"));

    public static TabButton Button(TabColors colors, float width = 220, float height = 76, Action? onClick = null) =>
        new(colors, width, height, MathF.Min(22, height * 0.32f), onClick);

    /// <summary>A round button with one of the <see cref="Art.Icon"/> symbols.</summary>
    public static TabButton IconButton(string icon, TabColors colors, float side = 64, Action? onClick = null)
    {
        var button = new TabButton(colors, side - MathF.Round(side / 12), side, side / 2, onClick).Named(icon);
        button.Icon.Sprite = Art.Icon(icon);
        return button;
    }

    /// <summary>The round red button on the top right corner of its card.</summary>
    public static TabButton CloseButton(Action? onClick = null) =>
        IconButton("close", TabColors.Red, 64, onClick).Anchored(Anchor.TopRight).At(-20, -20);

    /// <summary>A box with a tick, or in a group a round one with a dot.</summary>
    public static Toggle Toggle(ToggleGroup? group = null)
    {
        string kind = group is null ? "check" : "radio";
        var box = new Image(Art.Load($"ui/{kind}-box")).With(new Image(Art.Load($"ui/{kind}-mark")).As(out var mark));
        return new Toggle(box, mark, group).Named("Toggle");
    }

    /// <summary>Keeps a label's text in the game's language, also when that changes while the label is showing.</summary>
    public static Label Saying(this Label label, Func<LocalizationData, string> text) =>
        label.Having(new Translated(label, text));

    public static TabButton Saying(this TabButton button, Func<LocalizationData, string> text)
    {
        button.Label.Saying(text);
        return button;
    }

    private static Node Root(string name, ISceneObject dimmer, ISceneObject board, ISceneObject[] above) =>
        new Node(name).Stretched().Hidden().With(dimmer, board).With(above);

    private sealed class Translated(Label label, Func<LocalizationData, string> text) : Component
    {
        private LocalizationData? shown;

        protected override void OnEnable() => OnAnimate();

        protected override void OnAnimate()
        {
            if (shown != Texts.Current)
                label.Text = text(shown = Texts.Current);
        }
    }
}
