/*
 * Builds the node tree of the heads-up display in code and ties it to the components that run it.
 * Build first makes the tool button, the auto-play button and the fan, because the control pad is
 * given them to move or close. It then assembles the tree, hangs an IngameUI on the root with
 * references to the captured nodes, and only then connects clicks and the round's events to that
 * component. The private helpers each return a finished piece, already carrying its own component
 * or fade, for Build to slot in.
 */
using Quendale.Game.Board;
using Quendale.Game.Play.Help;
using Quendale.Game.Play.Hud;
using Quendale.Game.Play.Pad;

namespace Quendale.Game.Play;

public static class IngameUILayout
{
    /// <summary>
    /// Measured from the top anchor, with y growing upward, so the row lies 42 below the screen's
    /// top. The title, the lives and the menu share it to stay in line.
    /// </summary>
    private const float HeaderY = -42;
    /// <summary>
    /// The folded buttons have this size and the menu button 4 more, so at their common hub the 60
    /// of the menu reaches 2 past the 56 of the others on each side.
    /// </summary>
    private const float FanButton = 56;

    private static readonly Paper NamePlate =
        Paper.Plate with { Fill = Palette.Night, Stitches = Palette.Gold.WithAlpha(0.35f), StitchInset = 7 };

    /// <summary>
    /// On the squarest screen the clues lie just under the header; a taller one has most of its extra room below.
    /// </summary>
    public static Vector2 BoardCentre(float height) => new(56, MathF.Round(8 + (height - Canvas.ReferenceSize.Y) * 0.14f));

    /// <summary>The heads-up display, which shows the round's lives and filled cells as they change.</summary>
    public static IngameUI Build(Round round, IngameTutorial help, IngameAutoPlay autoPlayCover)
    {
        // These pieces are made ahead of the tree because the pad needs them: it swaps places with
        // the tool button, shifts the auto-play button and its tag, and closes the fan. The same
        // instances are put into the tree below.
        var tool = new ToolButton();
        var autoPlay = FadingOverBoard(AutoPlayButton(out var autoPlayTag));
        var fan = Fan();
        var pad = ControlPadLayout.Build(tool.Node, autoPlay.Node, autoPlayTag, round, fan);
        // Each As keeps a node in a variable as the tree is built, so the component below can be
        // given it without searching by name. The mask and the counts are children of the board's
        // location and so move with it. Tools and menu are separate groups, and both are handed
        // over as controls.
        var root = new Group().As(out var group).Named("Hud").Stretched().With(
            new Image(Art.Load("play/valance")).Docked(Anchor.Top),
            Title().As(out var title),
            Lives().As(out var lives),
            new Node("BoardLocation").As(out var board).With(
                new Node("BoardMask").Pivoted(Anchor.Top).At(0, 241.5f).As(out var mask),
                new Node("Counts").At(-298, 298).With(
                    new Label(new TextStyle(36, Palette.Gold), "0").Sized(96, 44).At(0, 22).As(out var filled),
                    new Image(Art.Load("play/count-rule")).At(0, -4),
                    new Label(new TextStyle(24, Palette.Lilac)).Sized(96, 30).At(0, -27).As(out var total))),
            new Group().Stretched().As(out var tools).With(
                FadingOverBoard(tool.Button),
                pad,
                autoPlay),
            new Group().Anchored(Anchor.Top).At(0, HeaderY).As(out var menu).With(fan),
            new PenCancel().As(out var penCancel),
            new Image(Art.Load("play/hold-ring")) { FillMethod = FillMethod.Radial, FillAmount = 0 }.As(out var ring));

        // The properties must point at the very nodes placed in the tree above; a fresh node here
        // would be changed without anything showing on the screen.
        var ui = root.Node.AddComponent(new IngameUI
        {
            canvasGroup = group,
            controls = [tools, menu],
            fan = fan,
            stageTitle = title,
            fillCountText = filled,
            totalCountText = total,
            lifeCount = lives,
            boardLocationOnCanvasT = board,
            boardMaskRT = mask,
            zoomInDrag = ring,
            autoPlayButton = autoPlay,
            fillAndCheckButton = tool,
            pad = pad,
            penCancel = penCancel,
            round = round,
            ingameTutorial = help,
            autoPlay = autoPlayCover,
        });
        // Clicks are connected last because most handlers are methods of the component just made.
        // The menu button is the exception: it goes straight to the fan, and a click asks for the
        // sound.
        fan.optionButton.OnClick = () => fan.OptionButtonEvent(sound: true);
        fan.configButton.OnClick = ui.ConfigButtonEvent;
        fan.homeButton.OnClick = ui.HomeButtonEvent;
        fan.tipButton.OnClick = ui.TipButtonEvent;
        tool.Button.OnClick = ui.FillAndCheckButtonEvent;
        autoPlay.OnClick = ui.AutoPlayButtonEvent;
        // The round pushes its values to the display through these events. Until a value is set,
        // the labels show the text they were built with: the full number of lives, and 0 filled
        // cells.
        round.LifeChanged += life => ui.Life = life;
        round.FillCountChanged += count => ui.FillCount = count;
        return ui;
    }

    /// <summary>
    /// The fade is given the button's whole group, so the face, the icon and a tag on it fade
    /// together.
    /// </summary>
    private static TabButton FadingOverBoard(TabButton button) => button.Having(new CollisionFade(button.Group));

    /// <summary>
    /// A wand does not say what it does, so a tag is tied to it, reaching in from the screen's edge as far as the pad
    /// allows. It is laid out for the button on the right; the pad mirrors it when the button moves to the left.
    /// </summary>
    private static TabButton AutoPlayButton(out Node tag)
    {
        // The icon is made small and raised by 8 to leave the lower part of the face to the tag,
        // which sits at -26.
        var button = Controls.IconButton("wand", TabColors.Green, 66);
        button.Icon.Sized(28).At(0, 8);
        // The tag is wider than its button. At 112 wide and centred on -8 it runs from -64 to 48,
        // while the button of 66 runs from -33 to 33, so it sticks out 31 on the left and 15 on
        // the right.
        button.Face.With(new RoundedBox(Palette.Cream, 14).Sized(112, 30).At(-8, -26).As(out var plate).With(
            new Label(new TextStyle(20, Palette.Indigo) { Wraps = false, ShrinksTo = 0.9f })
                .Saying(texts => texts["play_auto"]).Stretched(7, 2)));
        // The pad keeps the distance of this node's X and sets only its sign, so -8 becomes 8 when
        // the button stands on the left. An X of 0 would leave the tag with no lean.
        tag = plate.Node;
        return button;
    }

    private static StageTitle Title()
    {
        // The same array goes into the tree and to StageTitle, so changing an element there
        // changes the star seen on the plate. The stars start hidden.
        Node[] stars = [.. Enumerable.Range(0, 3).Select(_ => new Image(Art.Star).Hidden().Node)];
        var plate = NamePlate.Cut(268, 62).Anchored(Anchor.Top).At(0, HeaderY + 1).With(
            new Label(Styles.OnNight with { Size = 25, Wraps = false }).Sized(232, 34).At(0, 2).As(out var text),
            new Node("Stars").At(0, -33).With(stars));
        return plate.Node.AddComponent(new StageTitle { text = text, levelStars = stars });
    }

    private static LifeCounter Lives()
    {
        // The plate shares the title's height and level. The title, 268 wide about the middle,
        // ends at 134, and this one, 116 wide about 250, begins at 192, which leaves 58 between
        // them.
        var plate = NamePlate.Cut(116, 62).Anchored(Anchor.Top).At(250, HeaderY + 1).With(
            new Image(Art.Load("play/heart")).At(-21, -1).As(out var icon),
            new Label(Styles.OnNight with { Size = 32 }, $"{Ingame.FullLife}").Sized(40).At(26, 0).As(out var count));
        return plate.Node.AddComponent(new LifeCounter { lifeIconImage = icon, lifeCountText = count });
    }

    /// <summary>
    /// The buttons start on the same hub point, and the fan component is handed each one.
    /// </summary>
    private static OptionFan Fan()
    {
        var root = new Node("Fan").With(
            Folded("gear").As(out var config),
            Folded("home").As(out var home),
            Folded("help").As(out var tip),
            Controls.IconButton("menu", TabColors.Primary, FanButton + 4).At(OptionFan.Hub).As(out var option));
        return root.AddComponent(
            new OptionFan { optionButton = option, configButton = config, homeButton = home, tipButton = tip });

        static TabButton Folded(string icon)
        {
            var button = Controls.IconButton(icon, TabColors.Cream, FanButton).At(OptionFan.Hub);
            // Folded buttons lie at the same point as the menu button, so they must not take the
            // taps meant for it.
            button.Group.Faded().TakesHits = false;
            return button;
        }
    }
}
