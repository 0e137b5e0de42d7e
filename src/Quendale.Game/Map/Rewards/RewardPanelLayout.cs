/*
 * Builds the reward panel's node tree and wires three parts over it: MainRewardAni for the steps,
 * RewardClips for the poses and RewardPanel for the flow. The tree comes first, since each part
 * requires nodes from it; the clips then need the steps for their events, and the click handlers
 * need the finished components. Most parts start faded, hidden or scaled to 0, and it is the clips
 * and the panel that bring them in.
 */
namespace Quendale.Game.Map.Rewards;

public static class RewardPanelLayout
{
    /// <summary>
    /// Shared with RewardClips.Vanish, which fades the dimmer from this same value, so the darkness
    /// does not jump when the card turns to light.
    /// </summary>
    internal const float Darkness = 0.86f;

    /// <summary>Far enough past the safe area to cover any screen.</summary>
    private const float Overscan = 400;

    /// <summary>
    /// File names under "map/" for the Preloader below; they repeat the names used by the images
    /// here, so rename both together.
    /// </summary>
    private static readonly string[] LateArt = ["box", "box-lid", "card-window", "rays", "light"];

    public static RewardPanel Build(EpisodeClear episodeClear)
    {
        var card = Controls.Card(280, 350).Scaled(0).With(
            new Image(Art.Load("map/card-window")).At(0, 40),
            new Image(null).Sized(156).At(0, 42).As(out var icon),
            new Label(Styles.Title with { Size = 28, Wraps = true, LineHeight = 1.05f })
                .Sized(226, 68).At(0, -113).As(out var caption));
        // Lets a tap on the card through to the background button behind it, which is what runs
        // NextStep.
        card.TakesHits = false;

        var show = new Node("Gift").Hidden().With(
            new Image(Glow.Disc).Colored(Palette.Gold).Faded().Sized(560).As(out var glow),
            new Image(Art.Load("map/rays")).Scaled(0).As(out var rays),
            card,
            new Group().Scaled(0).As(out var box).With(
                new Image(Art.Load("map/box")).Pivoted(Anchor.Bottom).At(0, -8),
                new Image(Art.Load("map/box-lid")).At(0, 171).As(out var lid)),
            Sparkles.Burst(count: 36, speed: 720, size: 36).As(out var glints),
            Confetti().As(out var confetti),
            new Image(Art.Finger).Pivoted(new(0.25f, 0.86f)).Faded().As(out var hint));

        // Children are listed from back to front: the dimmer, the shade over it, the gift, the
        // light ball, and the buttons on top. The background button starts disabled, and
        // MainRewardAni.EnableButton opens it whenever a step awaits a tap.
        var root = new Group().Named("Reward").Stretched().Faded().Hidden().With(
            new Button(new Image(Palette.Veil.WithAlpha(Darkness)).Stretched(-Overscan, -Overscan).As(out var dimmer))
            {
                Transition = Transition.None,
                Interactable = false,
            }.As(out var background),
            HouseShade().As(out var houseShade),
            show,
            LightBall().As(out var lightBall),
            new Group().As(out var buttons).With(
                Controls.Button(TabColors.Secondary, 240, 84).Saying(texts => texts.close).As(out var close),
                Controls.Button(TabColors.Primary, 240, 84).Saying(texts => texts.next).As(out var next)))
            .Having(new Preloader([.. LateArt.Select(name => Art.Load($"map/{name}"))]));

        // Sits on the gift's own node, so that showing this component shows the gift. The animator
        // added below must share the node, because MainRewardAni looks it up there.
        var steps = show.AddComponent(new MainRewardAni
        {
            rewardBackgroundButton = background,
            cardPos = card.Node,
            lightBall = lightBall,
            openParticles = [glints, confetti],
            hint = hint,
        });
        var clips = new RewardClips
        {
            box = box,
            lid = lid,
            card = card.Node,
            rays = rays,
            glow = glow,
            hint = hint,
            dimmer = dimmer,
            houseShade = houseShade,
        };
        show.AddComponent(clips.Build(steps));

        var panel = root.Node.AddComponent(new RewardPanel
        {
            rewardCG = root,
            rewardIconImage = icon,
            rewardIconName = caption,
            mainRewardAni = steps,
            buttons = buttons,
            rewardCloseButton = close,
            rewardNextButton = next,
            houseShade = houseShade.Node,
            episodeClear = episodeClear,
        });
        background.OnClick = steps.NextStep;
        close.OnClick = panel.RewardCloseButtonEvent;
        next.OnClick = panel.RewardNextButtonEvent;
        return panel;
    }

    /// <summary>Darkness that sets in softly below the point it is put at.</summary>
    private static Group HouseShade()
    {
        // Alpha runs from 1 at row 0 to 0 at row 63. The fade covers 70 units starting 40 below
        // the node, and the solid part takes over at 110, where the fade ends. The group itself
        // stays at alpha 0 until Vanish raises it to 0.92.
        const int steps = 64;
        var fade = new PixelSprite(1, steps, (_, y) => Palette.Night.WithAlpha(Ease.InOutSine(1 - y / (steps - 1f))))
        {
            Smooth = true,
        };
        return new Group().Faded().With(
            new Image(fade).Sized(640, 70).Pivoted(Anchor.Top).At(0, -40),
            new Image(Palette.Night).Sized(640, 1000).Pivoted(Anchor.Top).At(0, -110));
    }

    /// <summary>
    /// Hidden until MoveLightBall shows it, and PlayOnEnable starts the sparkles at that moment.
    /// </summary>
    private static Image LightBall() => new Image(Art.Load("map/light")).Hidden().With(new ParticleSystem(Art.Sparkle)
    {
        Rate = 40,
        Duration = 0.75f,
        PlayOnEnable = true,
        Speed = (60, 150),
        Size = (18, 36),
        Lifetime = (0.3f, 0.55f),
        Colors = Sparkles.Colors,
    });

    private static ParticleSystem Confetti() => new(Sprite.White)
    {
        Burst = 44,
        Speed = (380, 900),
        Direction = (35, 145),
        Size = (8, 14),
        Lifetime = (1.2f, 2),
        Spin = (-400, 400),
        Drag = 1.8f,
        Gravity = 620,
        Colors = [Palette.Coral, Palette.Gold, Palette.Leaf, Palette.Cream, Palette.Fox],
    };
}
