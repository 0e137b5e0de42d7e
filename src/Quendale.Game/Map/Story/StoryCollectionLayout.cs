/*
 * Assembles the story book, its pages of cards and the reader over one shared dimmer. The reader
 * is built first because every card needs it to open a story, and the link from the reader back to
 * the book is set afterwards. Book then makes the cards, splits them into pages inside a
 * horizontal scroll window and connects the close, ending and page-change events.
 */
namespace Quendale.Game.Map.Story;

public static class StoryCollectionLayout
{
    private const int Columns = 2;
    private const int Rows = StoryCollection.CardsPerPage / Columns;

    /// <summary>The book and its reader over one dimmer. They go above the picture page, which also opens the reader.</summary>
    public static Node Build(out StoryCollection book, out StoryView reader)
    {
        var background = Controls.Backdrop(out _, wide: true);
        reader = StoryViewLayout.Build(background);
        reader.storyCollection = book = Book(background, reader);
        // The order sets what lies on top: dimmer, then book, then reader.
        return new Node("Story").Stretched().With(background, book, reader);
    }

    private static StoryCollection Book(Button background, StoryView reader)
    {
        var content = new Node("Pages").Docked(Anchor.Left);
        var window = BookParts.Window(Axis.Horizontal, content);
        var snap = new HorizontalScrollSnap(window);
        var pageSize = window.Node.Size;
        // Fits three rows with 26 to spare in each. A window 788 high gives 262 - 26 = 236; one of
        // 908 would give 276 and is held to 252.
        float side = MathF.Min(252, MathF.Floor(pageSize.Y / Rows) - 26);

        var episodes = Enumerable.Range(0, GameManager.lastEpisodeNum + 1);
        StoryBook[] cards = [.. episodes.Select(i => StoryBookLayout.Build(i, side, reader))];
        var ending = StoryBookLayout.Ending(side, out var endingTab);
        // StoryCollection finds a card's page as episodeNum / CardsPerPage, so the cards must stay
        // in episode order and come before the ending. Twelve episodes make three pages, the last
        // with the ending alone.
        var pages = cards.Append<ISceneObject>(ending).Chunk(StoryCollection.CardsPerPage).ToArray();
        content.Sized(pageSize.X * pages.Length, pageSize.Y)
            .With(pages.Select((items, i) => Page(items, pageSize, side).At(i * pageSize.X, 0)));

        var board = BookParts.Board(
            BookParts.Title().As(out var title),
            window,
            new PageControls(snap, pages.Length),
            BookParts.CloseButton().As(out var close));

        var book = new Node("StoryCollection").Stretched().Hidden().With(board).AddComponent(new StoryCollection
        {
            boards = [board.Node],
            backgroundImage = (Image)background.Graphic,
            backgroundBasicColor = Palette.Veil,
            backgroundButton = background,
            titleText = title,
            storyBooks = cards,
            endingButton = ending,
            horizontalScrollSnap = snap,
        });
        close.OnClick = book.CloseButtonEvent;
        ending.OnClick = endingTab.OnClick = book.EndingButtonEvent;
        snap.PageChanged += _ =>
        {
            book.ChangeEventSound();
            book.PrepareNearbyPages();
        };
        return book;
    }

    private static Group Page(ISceneObject[] cards, Vector2 size, float side)
    {
        var pitch = new Vector2(MathF.Min(side + 44, 272), size.Y / Rows);
        // Card 3 lands in the right column, half a pitch from the centre, and in the middle row at
        // y = 6. The 1 in the row term centres exactly three rows, so it depends on Rows.
        var page = new Group().Named("Page").Docked(Anchor.Left).Sized(size).Having(new HorizontalScrollSnapCell())
            .With(cards.Select((card, i) => card.At((i % Columns - 0.5f) * pitch.X, (1 - i / Columns) * pitch.Y + 6)));

        // Only a page of a single row has room for a tailpiece.
        if (cards.Length > Columns)
            return page;

        // Half a pitch below the centre is the middle of the two empty rows.
        var tailpiece = Art.Load("story/tailpiece");
        return page.With(new Image(tailpiece).At(0, -pitch.Y / 2)).Having(new Preloader(tailpiece));
    }
}
