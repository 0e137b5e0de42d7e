/*
 * Builds the note in its closed form: a card with a picture, a text, an address label and a
 * confirm button goes into a popup frame, and a PageNotice on the frame's root takes them over.
 */
namespace Quendale.Game.Online;

public static class PageNoticeLayout
{
    private static readonly TextStyle Address = Styles.Body with { Size = 20, Color = Palette.Plum, Weight = FontWeight.Bold };

    /// <summary>The closed note, to be put over the screen whose button opens the pages.</summary>
    public static PageNotice Build()
    {
        var card = Controls.Card(520, 340).Scaled(0).With(
            new Image(Art.Load("pages/note-star")).Anchored(Anchor.Top).At(0, 6),
            new Label(Styles.Body).Saying(texts => texts["page_not_opened"]).Sized(440, 70).At(0, 74),
            new Label(Address).Sized(440, 84).At(0, -12).As(out var address),
            Controls.Button(TabColors.Primary, 200).Saying(texts => texts.confirm).At(0, -110).As(out var ok));
        var frame = Controls.PopupFrame(nameof(PageNotice), card, wide: true);

        // The address label has no text yet; PageNotice.Show(Uri) writes it before each showing.
        var notice = frame.Root.AddComponent(new PageNotice
        {
            frame = frame,
            backgroundBasicColorAlpha = 0.55f,
            boards = frame.Boards,
            addressText = address,
        });
        ok.OnClick = notice.OkButtonEvent;
        return notice;
    }
}
