/*
 * Builds the whole help popup, closed, and wires its buttons. Build makes the pages first, since
 * the popup component requires them, then the board with the legend and the card, then the frame
 * and the component on its root. The topic and switch buttons need handlers of a popup that does
 * not exist while they are made, so Pages hands back a delegate that Build calls last. The
 * remaining methods are the parts that pages and legend are put together from.
 */
namespace Quendale.Game.Play.Help;

public static class IngameTutorialLayout
{
    private const float Width = 570;
    private const float Height = 690;
    /// <summary>
    /// The width of topics and legend. It leaves (570 - 500) / 2 = 35 on each side of the card, so
    /// the legend can be hidden behind it.
    /// </summary>
    private const float Inner = 500;

    /// <summary>The closed popup, to be put on a canvas above the options popup.</summary>
    public static IngameTutorial Build()
    {
        var pages = Pages(out var bindPages);
        // The legend comes before the card, which therefore covers it when it is drawn up. The
        // content group holds the pages and the close button but not the legend, so it is these
        // two that stop taking touches when the popup closes.
        var board = new Node("Board").Sized(Width, Height).At(0, 50).Scaled(0).With(
            Legend().Anchored(Anchor.Bottom).Hidden().As(out var legend),
            Controls.Card(Width, Height).With(
                Controls.Divider().Anchored(Anchor.Top).At(0, -100),
                new Group().Stretched().As(out var content).With(
                    pages.Stretched(),
                    Controls.CloseButton().As(out var close))));
        var frame = Controls.BackdropFrame("Help", board, close);

        var help = frame.Root.AddComponent(new IngameTutorial
        {
            frame = frame,
            boards = frame.Boards,
            pages = pages,
            subBoard = legend,
            content = content,
            closeButton = close,
            backgroundButton = frame.Backdrop,
        });
        // Until this runs, the topic and switch buttons have no handlers from here.
        bindPages(help);
        return help;
    }

    private static HelpPages Pages(out Action<IngameTutorial> bind)
    {
        var root = new Node("Pages");
        // The order of the initializers matters: the cancel page's panels are captured while that
        // page is built, and the two properties after it use them.
        var pages = root.AddComponent(new HelpPages
        {
            ingameTutoSelect = Page(
                Controls.CardTitle().Saying(texts => texts.howtocontrol),
                Topic(0, "cancel", texts => texts.cancel_selection).As(out var cancel),
                Topic(1, "zoom", texts => texts.zoom_inout).As(out var zoom),
                Topic(2, "move", texts => texts.zoom_move).As(out var move),
                Topic(3, "select", texts => texts.zoom_select).As(out var select)),
            ingameTutoCancel = Page(
                CancelPanel("cancel-touch", texts => texts.cancel_selection_multitouch, texts => texts.cancel_selection_desc1)
                    .With(PanelSwitch(texts => texts.cancel_selection_stylus).As(out var toPen)).As(out var touchPanel),
                CancelPanel("cancel-pen", texts => texts.cancel_selection_stylus, texts => texts.cancel_selection_desc2)
                    .With(PanelSwitch(texts => texts.cancel_selection_multitouch).As(out var toTouch)).As(out var penPanel)),
            ingameTutoTouchCancel = touchPanel,
            ingameTutoPenCancel = penPanel,
            ingameTutoZoom = Page(Article("zoom", texts => texts.zoom_inout, texts => texts.acczoom_inout_descount)),
            ingameTutoZoomMove = Page(Article("move", texts => texts.zoom_move, texts => texts.zoom_move_desc)),
            ingameTutoZoomSelect = Page(Article("select", texts => texts.zoom_select, texts => texts.zoom_select_desc)),
            tutorialNotice = Page(Article("notice", texts => texts.notifiction, texts => texts.tutorial_questionmark)),
            optionLifeMode = Page(Article("lives", texts => texts.life, texts => texts["help_life"])),
            optionColorMode = Page(Article("colour", texts => texts.color, texts => texts["help_color"])),
            optionAutoCheck = Page(Article("auto-check", texts => texts.auto_check, texts => texts["help_auto_check"])),
            optionAutoFill = Page(Article("auto-fill", texts => texts.auto_fill, texts => texts["help_auto_fill"])),
            optionControlpad = Page(Article("pad", texts => texts.controlpad, texts => texts["help_controlpad"])),
        });
        // Holds on to the buttons captured above and connects them once it is given the popup.
        bind = help =>
        {
            cancel.OnClick = help.IngameTutoCancelButtonEvent;
            zoom.OnClick = help.IngameTutoZoomButtonEvent;
            move.OnClick = help.IngameTutoZoomMoveButtonEvent;
            select.OnClick = help.IngameTutoZoomSelectButtonEvent;
            toPen.OnClick = help.IngameTutoPenCancelShow;
            toTouch.OnClick = help.IngameTutoTouchCancelShow;
        };
        return pages;

        // Puts a page under the root, hidden and at alpha 0, ready for HelpPages.TurnTo to fade
        // in. HelpPages finds the pages among the root's children and takes a Group from each one
        // showing, so whatever is added here must be a Group.
        Group Page(params ISceneObject[] content) =>
            root.Add(new Group { Alpha = 0, Flattens = true }.Stretched().Hidden().With(content));
    }

    /// <summary>A title, a picture from content/art/help and a text, which stops short of the card's foot by a margin.</summary>
    private static Node Article(
        string picture, Func<LocalizationData, string> title, Func<LocalizationData, string> text, float foot = 34) =>
        new Node(picture).Stretched().With(
            Controls.CardTitle().Saying(title),
            new Image(Art.Load($"help/{picture}")).Docked(Anchor.Top).At(0, -124),
            new Label(Styles.Body).Saying(text).Docked(Anchor.Bottom).Sized(Inner - 10, 234 - foot).At(0, foot));

    /// <summary>
    /// The higher foot leaves room for the switch button. The text gets 234 - 110 = 124 of height
    /// instead of the usual 200, while its top stays 234 above the foot.
    /// </summary>
    private static Node CancelPanel(string picture, Func<LocalizationData, string> title, Func<LocalizationData, string> text) =>
        Article(picture, title, text, foot: 110);

    /// <summary>
    /// A button at the foot of one cancel panel that leads to the other; its text is the title of
    /// the panel it opens.
    /// </summary>
    private static TabButton PanelSwitch(Func<LocalizationData, string> text)
    {
        var button = Controls.Button(TabColors.Secondary, 320, 58).Saying(text).Anchored(Anchor.Bottom).At(0, 64);
        // The side insets keep the text off the arrow at the right.
        button.Label.Stretched(44, 6);
        button.Icon.Sprite = Art.Icon("right");
        button.Icon.Anchored(Anchor.Right).At(-28, 0).Sized(22);
        return button;
    }

    private static TabButton Topic(int index, string symbol, Func<LocalizationData, string> text)
    {
        // Topics are stacked from the top by index: 0 is at -188, 1 at -322 and 3 at -590. A step
        // of 134 for a height of 120 leaves gaps of 14.
        var button = Controls.Button(new TabColors(Palette.Sand, Palette.Indigo), Inner, 120).Saying(text)
            .Anchored(Anchor.Top).At(0, -188 - index * 134);
        // Insets of 128 keep the text between the picture on the left and the "view more" plate on
        // the right. The style is copied with a new alignment, so the button's other text settings
        // stay.
        button.Label.Stretched(128, 14).At(-6, 0).Style = button.Label.Style with { Align = Anchor.Left };
        button.Face.With(
            new Image(Art.Load($"help/topic-{symbol}")).Anchored(Anchor.Left).At(62, 0),
            new RoundedBox(Palette.Plum, 22).Sized(108, 44).Anchored(Anchor.Right).At(-74, 0).With(
                new Label(Styles.Button with { Size = 20, Wraps = false }).Saying(texts => texts.view_more).Stretched(10, 4)));
        return button;
    }

    /// <summary>What the stars beside a puzzle's title mean, on a plate that hangs from two cords.</summary>
    private static Node Legend() => new Node("Legend").With(
        Cord(-190),
        Cord(190),
        new Image(Paper.Plate.Sprite) { TakesHits = true }.Sized(Inner, 140).At(0, 12).With(
            new Label(Styles.OnNight with { Size = 23, Color = Palette.Gold }).Saying(texts => texts.Difficulty)
                .Sized(400, 32).At(0, 39),
            Band(1, texts => texts.Easy),
            Band(2, texts => texts.Medium),
            Band(3, texts => texts.Hard)));

    /// <summary>
    /// A cord 50 high about 95 spans 70 to 120. The plate's upper edge is at 12 + 70 = 82, so the
    /// cord's lower end overlaps it and the two look joined.
    /// </summary>
    private static RoundedBox Cord(float x) => new RoundedBox(Palette.Brass, 3).Sized(6, 50).At(x, 95);

    /// <summary>
    /// One, two and three stars stand at x -155, 0 and 155. Within a band the row is centred: three
    /// stars are at -30, 0 and 30, two at -15 and 15. The division must be by 2f, as whole numbers
    /// would put two stars at 0 and 30.
    /// </summary>
    private static Node Band(int stars, Func<LocalizationData, string> text) => new Node().At((stars - 2) * 155, 2)
        .With(Enumerable.Range(0, stars).Select(i => new Image(Art.Star).At((i - (stars - 1) / 2f) * 30, 0)))
        .With(new Label(Styles.OnNight with { Size = 22, Wraps = false }).Saying(text).Sized(145, 30).At(0, -34));
}
