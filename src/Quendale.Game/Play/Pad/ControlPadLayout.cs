/*
 * Builds the control pad's two clusters, the directions and the tools, and attaches the ControlPad
 * that runs them. The arrow buttons are made from the Arrows table and later paired with it again
 * by position to get their keys and directions. The buttons' actions are connected last, since
 * they call the finished pad. Both clusters start hidden until the pad places them.
 */
using Quendale.Game.Play.Hud;

namespace Quendale.Game.Play.Pad;

public static class ControlPadLayout
{
    /// <summary>
    /// How far each direction's hit area lies from the middle of the cross. A square with sides of
    /// 62 * √2, about 87.7, turned by 45 degrees also reaches 62 from its own centre, so the four
    /// corners meet in the middle.
    /// </summary>
    private const float Reach = 62;

    /// <summary>
    /// The buttons are made in this order and matched to it by position, so the order of both must
    /// stay the same. Y grows upward.
    /// </summary>
    private static readonly (Key Key, KeyDirection Direction, Vector2 Heading)[] Arrows =
    [
        (Key.Left, KeyDirection.Left, -Vector2.UnitX),
        (Key.Right, KeyDirection.Right, Vector2.UnitX),
        (Key.Up, KeyDirection.Up, Vector2.UnitY),
        (Key.Down, KeyDirection.Down, -Vector2.UnitY),
    ];

    /// <param name="toolButton">What the pad replaces. The clusters' origins are at their tops.</param>
    /// <param name="autoPlayButton">What keeps clear of the directions.</param>
    /// <param name="autoPlayTag">The button's name, which the pad keeps on the screen's side of it.</param>
    public static ControlPad Build(Node toolButton, Node autoPlayButton, Node autoPlayTag, Round round, OptionFan fan)
    {
        // Diamonds that meet edge to edge, so that a sliding finger is always on exactly one.
        PadController[] arrows = [.. Arrows.Select(arrow =>
            PadButton($"{arrow.Direction}".ToLowerInvariant(), HitArea(Reach * MathF.Sqrt(2)).Rotated(45))
                .At(arrow.Heading * Reach))];
        // Must start hidden: whether this ring is active is how the pad tells that group select is
        // on.
        var ring = new Image(Art.Load("play/group-ring")).At(0, 2).Hidden();
        // At 72 degrees a second for 5 seconds the ring makes one full turn, so the loop has no
        // visible jump.
        var spin = ring.Node.AddComponent(new Animator(new Clip("Spin", 5, time => ring.Rotated(-72 * time)) { Loop = true }));

        var root = new Node("Pad").Stretched().With(
            new Node("Directions").Hidden().As(out var stick).With(
                new Paper(Palette.Night.WithAlpha(0.55f), 110) { Stitches = Palette.Brass }
                    .Cut(218, 218).At(0, -112).With(arrows)),
            new Node("Tools").Hidden().As(out var select).With(
                PadButton("fill", HitArea(100)).At(-56, -134).As(out var fill),
                PadButton("cross", HitArea(100)).At(56, -134).As(out var cross),
                Controls.IconButton("group", TabColors.Cream, 70).At(0, -42).With(ring).As(out var group)));

        // The tool and auto-play nodes are moved by the pad but are not its children; the caller
        // puts them in the tree.
        var pad = root.AddComponent(new ControlPad
        {
            joyStickStickRT = stick,
            joyStickSelectRT = select,
            fillAndCheckRT = toolButton,
            autoPlayRT = autoPlayButton,
            autoPlayTag = autoPlayTag,
            arrows = [.. Arrows.Select(arrow => arrow.Key).Zip(arrows)],
            groupSelectButton = group,
            groupSelectAnimator = spin,
            round = round,
            fan = fan,
        });
        // The table supplies the direction that each button presses and releases, so the pad can
        // ignore the release of one it is not following.
        foreach (var (button, (_, direction, _)) in arrows.Zip(Arrows))
        {
            button.onPressed = () => pad.SetKeyDirection(direction);
            button.onReleased = () => pad.ReleaseKeyDirection(direction);
        }

        // The two tools differ only in this flag.
        fill.Having(new PadTouch(pad, tileFillMode: true));
        cross.Having(new PadTouch(pad, tileFillMode: false));
        group.OnClick = pad.GroupSelectButtonEvent;
        return pad;
    }

    /// <summary>
    /// Invisible but still hit. Its size is fixed, so when a pressed face shrinks from 112 to 90
    /// the area does not shrink away from under the finger.
    /// </summary>
    private static Image HitArea(float side) => new Image(Color.Clear) { TakesHits = true }.Sized(side);

    private static PadController PadButton(string name, Image hitArea)
    {
        // The name also picks the picture, so a direction's name in lower case must match one, as
        // "left" does "play/pad-left".
        var face = new Image(Art.Load($"play/pad-{name}")).Named(name).Sized(PadController.RestSize).With(hitArea).Node;
        return face.AddComponent(new PadController { mainRT = face });
    }
}
