/*
 * Builds the theatre's node tree in one expression and returns the Stage component that runs it.
 * While the tree is put together, As captures the nodes that must move or change later, and these
 * are then handed to Stage, Clockwork, TitleBoard and SizePlaque. Only fixed offsets are set here:
 * Stage.Fit must still size the stage, scale its board and place the drapes, wall and gears for
 * the screen, and Stage.SetStage must fill in the texts.
 */
using Quendale.Game.Map.Stages;

namespace Quendale.Game.Map.Theatre;

public static class StageLayout
{
    private const float ButtonPitch = 150;
    /// <summary>
    /// Taken off the cut's height while its centre drops by half as much, 4, so the top edge sinks
    /// by 8 and the bottom edge stays.
    /// </summary>
    private const float ValanceTuck = 8;
    private const float ColumnFoot = 5;

    public static Stage Build(MainNormalSelect stagePopup, Action<bool> setRewardButton)
    {
        // The 1.5 centres a row of four: -225, -75, 75 and 225. The order matters too, as
        // Stage.SetNormal pairs the buttons with the episode's picture keys one by one.
        MainNormalButton[] buttons = [.. Enumerable.Range(0, ImageKeys.StagesPerEpisode)
            .Select(i => MainNormalButtonLayout.Build(stagePopup).At((i - 1.5f) * ButtonPitch, 0))];
        // Stage.Fit reads the facing back from Scale.X to choose the side: 1 goes to the left, -1
        // to the right.
        Node[] drapes = [Drape(1), Drape(-1)];
        Node[] leftGear = Gears(-1), rightGear = Gears(1);

        // The stage is cut off a little way under the valance, and the columns' feet stand behind the apron, so that
        // these close over the moving diorama with no seam between them.
        var stageCut = new Node("Cut").Stretched().Sized(0, -ValanceTuck).At(0, -ValanceTuck / 2);

        // What stands still below and around the stage is drawn from pictures of it while the diorama moves.
        var root = new Node("Theatre").Stretched().With(
            Piece("wall").Pivoted(Anchor.Top).As(out var wall),
            new Mask { Area = wall.Node }.Stretched().Having(new Group { Caches = true }).With(buttons),
            new Node("Stage").Anchored(Anchor.TopLeft, Anchor.TopRight).Pivoted(Anchor.Top).As(out var stageRT).With(
                new Mask { Area = stageCut }.Stretched().Pivoted(Anchor.Top).With(
                    stageCut,
                    new Node("StageBoard").Docked(Anchor.Bottom).As(out var stageBoard),
                    new Curtain().As(out var curtain),
                    new Node("Drapes").Stretched().With(drapes),
                    BuildTitleBoard().As(out var titleBoard)),
                Piece("valance").Docked(Anchor.Top),
                Column(Anchor.BottomLeft, Anchor.TopLeft, 1),
                Column(Anchor.BottomRight, Anchor.TopRight, -1),
                Piece("roof").Anchored(Anchor.Top).Pivoted(Anchor.Bottom).At(0, -10),
                Piece("crest").Anchored(Anchor.Top).At(0, 22).With(new NumberPlate().At(0, 3).As(out var numberPlate))),
            new Node("Gears").Having(new Group { Caches = true }).As(out var gearRT)
                .With(Enumerable.Range(-3, 7).Select(i => Footlight(80 * i)))
                .With(Piece("apron").Pivoted(Anchor.Top).At(0, 24))
                .With([.. leftGear, .. rightGear, BuildSizePlaque().At(0, -37).As(out var sizePlaque)]));

        // Has to follow the tree, whose As calls fill these variables. The wall and the gears'
        // node form underStage because Stage.Fit moves both to the stage's lower edge, and
        // whatever is a child of the gears' node goes along.
        return root.AddComponent(new Stage
        {
            stageRT = stageRT,
            stageBoard = stageBoard,
            underStage = [wall.Node, gearRT],
            drapes = drapes,
            curtain = curtain,
            titleBoard = titleBoard,
            numberPlate = numberPlate,
            sizePlaque = sizePlaque,
            clockwork = new Clockwork { normalButtonRT = buttons, leftGear = leftGear, rightGear = rightGear },
            setRewardButton = setRewardButton,
        });
    }

    /// <summary>
    /// The name serves both as the picture's file under map/ and as the node's name.
    /// </summary>
    private static Image Piece(string name) => new Image(Art.Load($"map/{name}")).Named(name);

    /// <summary>Hung by its waist, where it is tied back.</summary>
    private static Node Drape(int facing) =>
        Piece("drape").Anchored(Anchor.Bottom, Anchor.Top).Pivoted(new(130 / 210f, 0)).Sized(210, 0).Scaled(facing, 1).Node;

    /// <summary>
    /// Spans the stage's height and 5 more. The pivot is at half height, so lowering the column by
    /// 2.5 puts all the extra length below the foot. A facing of -1 mirrors it about its outer
    /// edge, so that the right column also reaches inwards.
    /// </summary>
    private static Image Column(Vector2 foot, Vector2 head, int facing) =>
        Piece("column").Anchored(foot, head).Pivoted(Anchor.Left).Sized(44, ColumnFoot).At(0, -ColumnFoot / 2).Scaled(facing, 1);

    /// <summary>
    /// Build places seven of these from -240 to 240, 80 apart; at 84 wide, neighbours overlap by 4.
    /// </summary>
    private static Image Footlight(float x) => new Image(Glow.Disc).Colored(Palette.Sand.WithAlpha(0.38f)).Sized(84, 96).At(x, 2);

    /// <summary>
    /// A side of -1 mirrors the places, so the large gear stands at -270 or 270, outermost.
    /// </summary>
    private static Node[] Gears(int side) =>
    [
        Piece("gear-large").At(side * 270, -34).Node,
        Piece("gear-small").At(side * 207, -42).Node,
        Piece("gear-medium").At(side * 151, -35).Node,
    ];

    private static SizePlaque BuildSizePlaque()
    {
        // Neither label gets its text or final place here: SizePlaque.Set writes both for each
        // episode.
        var style = Styles.Title with { Size = 23 };
        var plaque = Piece("plaque").Scaled(1.2f).With(new Node().At(0, -4).With(
            new Label(style).Sized(96, 32).As(out var size),
            new Label(style with { Size = 17, Color = Palette.Red }).Sized(96, 20).Pivoted(new(0.5f, 0.65f))
                .As(out var hardSize)));
        return plaque.Node.AddComponent(new SizePlaque { sizeText = size, hardSizeText = hardSize });
    }

    private static TitleBoard BuildTitleBoard()
    {
        var small = Styles.OnNight with { Size = 19, Wraps = false };
        // The gold bar is given no width of its own. TitleBoard.SetGauge moves its right anchor to
        // the finished share, so 5 of 20 episodes fill a quarter of the track.
        var gauge = Paper.Plate.Cut(300, 76).Named("Gauge").With(
            GaugeCord(-110),
            GaugeCord(110),
            new Label(small with { Align = Anchor.Left }).Saying(texts => texts.episode).Sized(150, 28).At(-50, 11),
            new Label(small with { Align = Anchor.Right, Color = Palette.Gold }).Sized(96, 28).At(77, 11).As(out var count),
            new RoundedBox(Palette.Night, 8).Sized(254, 16).At(0, -13).With(new Node().Stretched(3).With(
                new RoundedBox(Palette.Gold, 5).Anchored(Anchor.Left).Sized(0, 10).As(out var bar))));

        // The inner node carries the offset of -196 so that the root rests at 0 when let down,
        // which is where TitleBoard.Present moves it. The root must be a direct child of a node as
        // high as the stage, since TitleBoard takes its parent's height as the way up.
        var root = new Node("TitleBoard").Anchored(Anchor.Top).With(new Node().At(0, -196).With(
            Piece("rope").At(-110, 170),
            Piece("rope").At(110, 170),
            new Node().At(0, -18).With(gauge),
            Piece("title-board").With(
                new Label(Styles.Title with { LineHeight = 1.05f, Wraps = true }).Sized(300, 66).At(0, -10).As(out var title))));
        // progressBarRT is the whole gauge plate, which slides down from behind the board;
        // progressBar is just the gold fill.
        return root.AddComponent(new TitleBoard
        {
            titleText = title,
            progressBarRT = gauge.Node,
            progressBar = bar.Node,
            gaugeText = count,
        });
    }

    /// <summary>
    /// Reaches from 37 to 67 above the plate's middle, so it overlaps the plate's top edge, at 38,
    /// by 1. As a child of the gauge it slides along with it.
    /// </summary>
    private static Image GaugeCord(float x) => new Image(Palette.Brass).Sized(4, 30).At(x, 52);
}
