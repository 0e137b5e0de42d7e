/*
 * Builds the page turner at the foot of the book and keeps it in step with the scroll. Arrows and
 * stars only ask the HorizontalScrollSnap to change page; the look is updated by Mark when the
 * snap reports a change, so swipes and presses end in the same place.
 */
namespace Quendale.Game.Map.Story;

/// <summary>Arrows and a row of stars that turn the book's pages and show which one is open.</summary>
internal sealed class PageControls : Component
{
    private const float StarPitch = 62;

    private readonly Button previous;
    private readonly Button next;
    private readonly Image[] stars;

    public PageControls(HorizontalScrollSnap snap, int pages)
    {
        previous = BookParts.Arrow(-1, () => snap.ChangePage(snap.CurrentPage - 1));
        next = BookParts.Arrow(1, () => snap.ChangePage(snap.CurrentPage + 1));
        stars = [.. Enumerable.Range(0, pages).Select(_ => new Image(Art.Sparkle).Sized(40))];
        // Centres the row: three pages give -62, 0 and 62, two give -31 and 31. Dividing by 2f
        // keeps that half step.
        Node.Named("PageControls").Stretched().With(previous, next).With(stars.Select((star, page) =>
            new Button(new Image(Color.Clear).Sized(StarPitch), () => snap.ChangePage(page)).Named($"Page{page}")
                .Anchored(Anchor.Bottom).At((page - (pages - 1) / 2f) * StarPitch, BookParts.FooterY).With(star)));

        // No change has been reported yet, so the first page is marked by hand.
        snap.PageChanged += Mark;
        Mark(0);
    }

    private void Mark(int page)
    {
        previous.SetActive(page > 0);
        next.SetActive(page < stars.Length - 1);
        for (int i = 0; i < stars.Length; i++)
            stars[i].Colored(i == page ? Palette.Red : Palette.Brass).Scaled(i == page ? 1 : 0.6f);
    }
}
