/*
 * Builds the overlay that SaveNotice drives: a banner, a strip and a card, all hidden at first, on
 * one canvas. The nodes and labels that change at run time are caught in out variables while the
 * tree is built, then handed to a SaveNotice component on the canvas's own node. That component
 * has required references, so the singleton base cannot make one on first use and it has to come
 * from here.
 */
namespace Quendale.Game.Foundation.Saving;

internal static class SaveNoticeLayout
{
    private static readonly TextStyle Heading = Styles.OnNight with { Size = 22, Wraps = false };
    /// <summary>
    /// Leaves room for two lines in the banner: 2 × 18 × 1.2 = 43.2, in a label 46 high.
    /// </summary>
    private static readonly TextStyle Reason = Styles.OnNight with { Size = 18, Weight = FontWeight.Medium, LineHeight = 1.2f };
    private static readonly TextStyle BannerPath = Reason with { Color = Palette.Gold, Weight = FontWeight.Bold };
    private static readonly TextStyle CardPath = Styles.Body with { Size = 20, Color = Palette.Plum, Weight = FontWeight.Bold };

    /// <summary>Above the scenes and their cover, closed until there is something to tell.</summary>
    public static Node Build()
    {
        // The reason and the two paths get no text here, because SaveNotice writes them when it
        // has something to report. The dimmer takes hits, so a press beside the card lands on it.
        var canvas = new Canvas().Named("SaveNotice").OnLayer(Layers.Overlay, order: 150).With(
            Paper.Plate.Cut(600, 150).Docked(Anchor.Top).At(0, -8).Hidden().As(out var banner).With(
                new Label(Heading).Saying(texts => texts["unsaved_title"]).Docked(Anchor.Top).Sized(548, 30).At(0, -16),
                new Label(Reason).Docked(Anchor.Top).Sized(548, 46).At(0, -48).As(out var reason),
                new Label(BannerPath).Docked(Anchor.Top).Sized(548, 40).At(0, -96).As(out var bannerPath)),
            Paper.Plate.Cut(420, 30).Docked(Anchor.Bottom).At(0, 3).Hidden().As(out var strip).With(
                new Label(Heading with { Size = 15 }).Saying(texts => texts["unsaved_title"]).Stretched(16, 3)),
            new Node("Unread").Stretched().Hidden().As(out var unread).With(
                new Image(Palette.Veil.WithAlpha(0.55f)) { TakesHits = true }.Sized(2000),
                Controls.Card(520, 400).With(
                    Controls.CardTitle().Saying(texts => texts.notifiction),
                    new Label(Styles.Body).Saying(texts => texts["unread_desc"]).Sized(440, 120).At(0, 50),
                    new Label(CardPath).Sized(440, 70).At(0, -44).As(out var unreadPath),
                    Controls.Button(TabColors.Primary, 200).Saying(texts => texts.confirm).At(0, -134).As(out var ok))));

        var notice = canvas.Node.AddComponent(new SaveNotice
        {
            banner = banner.Node,
            strip = strip.Node,
            reasonText = reason,
            bannerPathText = bannerPath,
            unreadCard = unread,
            unreadPathText = unreadPath,
        });
        ok.OnClick = notice.OkButtonEvent;
        return canvas.Node;
    }
}
