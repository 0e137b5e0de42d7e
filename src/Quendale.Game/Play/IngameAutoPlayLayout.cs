/*
 * Builds the auto-play cover faded and hidden, capturing the pieces that change during a run and
 * handing them to the IngameAutoPlay that it puts on the root node.
 */
namespace Quendale.Game.Play;

public static class IngameAutoPlayLayout
{
    public static IngameAutoPlay Build()
    {
        // The gold bar starts empty and keeps a margin of 5 inside its trough: (404 - 394) / 2
        // across and (32 - 22) / 2 down.
        var root = new Group().Faded().As(out var group).Named("AutoPlay").Stretched().Hidden().With(
            Image.Blocker(),
            Paper.Plate.Cut(580, 148).As(out var panel).With(
                new Label(Styles.OnNight with { Align = Anchor.Left, Wraps = false }).Saying(texts => texts.auto_playing)
                    .Sized(310, 40).At(-97, 26).As(out var playing),
                new Label(Styles.OnNight with { Align = Anchor.Right, Color = Palette.Gold })
                    .Sized(84, 40).At(106, 26).As(out var percent),
                new RoundedBox(Palette.Night, 16).Sized(404, 32).At(-52, -24).With(
                    new Image(new Paper(Palette.Gold, 11).Sprite) { FillAmount = 0 }.Sized(394, 22).As(out var bar)),
                Controls.IconButton("stop", TabColors.Red, 88).At(214, 0).As(out var stop)));

        var overlay = root.Node.AddComponent(new IngameAutoPlay
        {
            canvasGroup = group,
            panel = panel.Node,
            playingPanelText = playing,
            stopButton = stop,
            progressImage = bar,
            progressText = percent,
        });
        stop.OnClick = overlay.StopButtonEvent;
        return overlay;
    }
}
