/*
 * Builds one playbill for each episode from 0 to the last, sets them in a row with the pointing
 * finger, and hands both to a Carousel. Each playbill gets its own MainBigButton, whose Init and
 * ShowLock later fill the counts, picture and emblem left empty here. Nothing shows at first: the
 * playbills stand at scale 0 for Carousel.Open to grow, and the finger stays hidden until
 * Carousel.Point.
 */
using Quendale.Game.Map.Notice;
using Quendale.Game.Map.PicturePage;

namespace Quendale.Game.Map.Episodes;

public static class CarouselLayout
{
    public static Carousel Build(MainBigSelect page, MainNotice notice)
    {
        // Carousel.SetBig takes an entry's index for its episode, so these must run in order from
        // 0.
        MainBigButton[] entries =
            [.. Enumerable.Range(0, GameManager.lastEpisodeNum + 1).Select(episode => Playbill(episode, page, notice))];
        var root = new Node("Carousel").Stretched().With(
            new Node("Playbills").With(entries).As(out var row),
            // The fingertip marks the place, and the hand comes in from the right, clear of the count below.
            new Image(Art.Finger).Pivoted(new(0.25f, 0.86f)).Rotated(90).Faded().Hidden().As(out var finger));
        // The playbills are drawn from a picture of them while they stand still, as they do under a moving stage.
        root.AddComponent(new Group { Caches = true });
        return root.AddComponent(new Carousel { bigParentTr = row, mainBigButtons = entries, finger = finger });
    }

    private static MainBigButton Playbill(int episode, MainBigSelect page, MainNotice notice)
    {
        var shape = Art.Load("map/playbill-shape");
        var count = Styles.Title with { Size = 25 };
        var window = new Vector2(0, -14);
        var button = new Button(new Image(shape).Colored(Palette.Night.WithAlpha(0.45f)));
        // Cover and picture share one window because Init shows only one of them. The dimmer comes
        // last, to lie over both and take the taps until Enable hides it.
        var face = new Node().At(-4, 7).With(
            new Image(EpisodeArt.Of(episode).PlateColor).Sized(178).At(window).As(out var cover).With(
                new Image(Art.Load("map/playbill-cover")),
                new Image(null).Sized(58).At(0, 19).As(out var emblem),
                new Label(count with { Align = Anchor.Right, Color = Palette.Red }).Sized(48, 34).At(-36, -58).As(out var done),
                new Label(count, "/").Sized(20, 34).At(0, -58),
                new Label(count with { Align = Anchor.Left }).Sized(48, 34).At(36, -58).As(out var total)),
            new Image(null).Sized(178).At(window).As(out var illust),
            new Image(Art.Load("map/playbill")),
            new NumberPlate().Scaled(0.58f).At(0, 95).As(out var plate),
            new Button(new Image(shape).Colored(Palette.Night.WithAlpha(0.5f))).As(out var dimmer));
        plate.Set(episode);

        dimmer.Transition = Transition.None;
        button.Transition = Transition.Animation;
        // At rest the offset cancels the button's (4, -7), which leaves the button's dark shape as
        // a shadow; pressed, the face moves to (3, -5), close above it.
        button.Animation = state => face.At(state == SelectableState.Pressed ? new Vector2(-1, 2) : new Vector2(-4, 7));

        // Episode 3 stands at 690, and is centred when the row slides to -690. MainBigButton fades
        // by its parent's X, so the row must be the direct parent.
        var group = new Group().Named("Playbill").At(MainBigButton.Pitch * episode, 0).Scaled(0)
            .With(button.At(4, -7).With(face));
        var entry = group.Node.AddComponent(new MainBigButton
        {
            disableButton = dimmer,
            incomplete = cover.Node,
            emblem = emblem,
            clearText = done,
            totalText = total,
            illust = illust,
            canvasGroup = group,
            mainBigSelect = page,
            mainNotice = notice,
        });
        button.OnClick = entry.ButtonEvent;
        dimmer.OnClick = entry.DisableButtonEvent;
        return entry;
    }
}
