/*
 * Builds the node tree that ClearScreen animates, with its parts left in the states their tweens
 * start from: transparent, flattened, out of place or closed to touch. Build hangs the interface
 * from one hidden root and the light from a second, then hands both over in ClearScreenParts. The
 * stage and the light carry clips that work out each pose from the clip's time alone. Positions
 * and timings here pair with those in ClearScreen and ClearSequence, so change them together.
 */
namespace Quendale.Game.Board.Clear;

/// <summary>The solved picture goes on show in a little theatre, between Wren and Ember.</summary>
internal static class ClearScreenLayout
{
    private const float BoardSide = BoardViewport.Side * Camera.CanvasUnits;
    private const float PictureSide = BoardSide * ClearScreen.ResultScale;

    private static Paper NamePlate => Paper.Card with { Radius = 22, StitchInset = 11 };
    private static VectorSprite Theatre => Art.Load("clear/theatre");
    private static VectorSprite Rays => Art.Load("clear/rays");

    public static ClearScreenParts Build()
    {
        var root = CanvasManager.Create("Clear", out var safeArea).OnLayer(Layers.UI, ClearScreen.Order).Hidden();
        // The result is a full board side scaled by ResultScale at ResultY, the size and height to
        // which ClearSequence brings the real board, so the swap between them does not jump. The
        // plate and the band have no height until ClearScreen stretches them. In the word group
        // the label must stay the first child: RaiseClearWord skips it and takes the rest as
        // sprigs, using their X scale of −1 or 1 as the side. A word 300 wide puts them at −208
        // and 208.
        safeArea.With(
            new Image(Art.Load("clear/valance")).At(0, 980).Hidden().As(out var top),
            new Image(Art.Load("clear/meadow")).At(0, -980).Hidden().As(out var bottom),
            Stage().Faded().As(out var stage),
            new Image(Color.White).Named("Result").Sized(BoardSide).At(0, ClearScreen.ResultY).Scaled(ClearScreen.ResultScale)
                .Hidden().As(out var result)
                .With(new Image(null) { ShadowOffset = new(6, -9) }.Stretched().As(out var picture)),
            Glints().Hidden().As(out var glints),
            NamePlate.Cut(480, 76).At(0, -196).Scaled(1, 0).Hidden().As(out var plate).With(
                new Image(Art.Star).Anchored(Anchor.Left).At(38, 0),
                new Image(Art.Star).Anchored(Anchor.Right).At(-38, 0),
                new Label(Styles.Title with { Size = 30 }).Stretched(68, 14).As(out var name)),
            new Image(Art.Load("clear/band")).Faded().Scaled(1, 0).Hidden().As(out var band),
            new Group().Faded().As(out var word).With(
                new Label(Styles.Banner with { Size = 62, Color = Palette.Gold, OutlineWidth = 5 })
                    .Sized(410, 90).As(out var wordText),
                new Image(Art.Load("clear/sprig")).Scaled(-1, 1).Hidden(),
                new Image(Art.Load("clear/sprig")).Hidden()),
            Burst(Art.Sparkle, Sparkles.Colors, size: 34).As(out var sparkles),
            Burst(Art.Load("clear/confetti"), [Palette.Coral, Palette.Gold, Palette.Leaf, Palette.Cream, Palette.Fox], size: 24)
                .As(out var petals),
            Button(TabColors.Secondary, -130).As(out var left),
            Button(TabColors.Primary, 130).As(out var next));

        var effect = Radiance();
        var light = new Canvas().Named("ClearLight").OnLayer(Layers.Backdrop, BoardView.Order - 1).With(effect);
        // The copy image gets no parent here. ClearSequence adds it to the board view, which is
        // why its side is in board units and not in canvas units like the result's.
        return new ClearScreenParts
        {
            Root = root.Node,
            Light = light.Node,
            safeAreaRT = safeArea,
            clearBoard = stage,
            clearBoardLineGlow = glints,
            resultRT = result.Node,
            resultImage = picture,
            nameBoard = plate.Node,
            nameText = name,
            clearBoardEffect = effect,
            copyImage = new Image(null) { FlashAmount = 0.25f }.Named("Gleam").Sized(BoardViewport.Side),
            clearParticle = [sparkles, petals],
            topRT = top.Node,
            bottomRT = bottom.Node,
            clearBackBoard = band.Having(new Preloader(Theatre, Rays)),
            clearWordCG = word,
            clearWordText = wordText,
            leftButton = left,
            nextButton = next,
        };
    }

    private static Group Stage()
    {
        var stage = new Group().Named("Stage").At(0, ClearScreen.ResultY + 10).With(
            new Image(Theatre),
            new Image(Art.Load("ui/splash-star")).Sized(76).At(0, 188).As(out var star),
            new Image(Art.Load("clear/wren")).Pivoted(Anchor.Bottom).At(-172, -180).As(out var wren),
            new Image(Art.Load("episodes/01/fox")).Sized(112).Pivoted(Anchor.Bottom).At(186, -176).As(out var ember));

        // The clip has no end, so the cast moves for as long as it plays. SinPi counts in half
        // turns: the star swings 7 degrees either way every 2 / 0.7, or about 2.9 seconds.
        return stage.Having(new Animator(new Clip("Cheer", float.PositiveInfinity, time =>
        {
            star.Rotated(7 * float.SinPi(time * 0.7f));
            wren.Rotated(2.5f * float.SinPi(time * 0.9f));
            // Ember hops twice in every four seconds. The sine is above zero from 0 to 1/3 and
            // from 2/3 to 1 second, Max flattens its lower half, and the last factor holds her
            // down from 4/3 on. Four seconds are six whole waves, so each round starts from the
            // ground. The position is set outright and must match the one in the layout above.
            ember.At(186, -176 + 12 * MathF.Max(0, float.SinPi(time * 3)) * (time % 4 < 4 / 3f ? 1 : 0));
        })));
    }

    /// <summary>Glints along the four sides of the picture's frame.</summary>
    private static Node Glints() => new Node("Glints").At(0, ClearScreen.ResultY).With(Enumerable.Range(0, 4).Select(side =>
        new Node().Rotated(90 * side).With(new ParticleSystem(Art.Sparkle)
        {
            PlayOnEnable = true,
            Rate = 1.4f + 0.3f * side,
            Size = (14, 30),
            Lifetime = (0.7f, 1.2f),
            Colors = [Color.White, Palette.Cream],
        }.Sized(250, 14).At(0, PictureSide / 2 + 20))));

    /// <summary>
    /// Unlike the glints, a burst is not set to play on enable; ClearScreen starts it with Play.
    /// Pieces range from half the given size to all of it, so 34 gives 17 to 34.
    /// </summary>
    private static ParticleSystem Burst(Sprite sprite, IReadOnlyList<Color> colors, float size) => new(sprite)
    {
        Burst = 46,
        Radius = (110, 150),
        Speed = (120, 760),
        Size = (size / 2, size),
        Lifetime = (1.1f, 2.3f),
        Spin = (-260, 260),
        Drag = 2.2f,
        Gravity = 170,
        Colors = colors,
    };

    /// <summary>A ring of light, and rays that stay and slowly turn.</summary>
    private static Animator Radiance()
    {
        var node = new Node("Radiance").Hidden().With(
            new Image(Rays).Faded().As(out var rays),
            new Image(Glow.Ring).Colored(Palette.Gold).Faded().As(out var ring));

        var active = new Clip("Active", float.PositiveInfinity, time =>
        {
            // Runs from 0 to 1 in 0.9 seconds and drives both images: the ring widens from 300 to
            // 900 while it fades from 0.7 to nothing. The rays then rise between 1 and 1.5
            // seconds. The trigger comes 2 seconds after the screen opens and the board rises at
            // 3, with the same easing and length, so the rays stay behind it.
            float opened = Ease.OutCubic.Between(0, 0.9f, time);
            rays.Faded(opened).Scaled(0.3f + 0.7f * opened).Rotated(-4 * time % 360);
            rays.At(0, ClearScreen.ResultY * Ease.OutQuart.Between(1, 1.5f, time));
            ring.Sized(300 + 600 * opened).Faded(0.7f * (1 - opened));
        });
        // Idle changes nothing, so the images keep their zero alpha until ClearScreen shows the
        // node and sets the trigger.
        return node.AddComponent(new Animator(new Clip("Idle", 0, _ => { }), active).OnTrigger("Active"));
    }

    private static TabButton Button(TabColors colors, float x)
    {
        // Starts 80 units under its resting height. Hits stay off until ButtonsReady, so a tap
        // during the slide does nothing.
        var button = Controls.Button(colors, 220, 84).At(x, -400);
        button.Group.Alpha = 0;
        button.Graphic.TakesHits = false;
        return button;
    }
}
