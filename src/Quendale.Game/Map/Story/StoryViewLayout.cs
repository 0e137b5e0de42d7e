/*
 * Builds the reader: a vertical scroll window with picture, story text and divider, set on a book
 * board with arrows and a close button. Sizes that depend on the episode are left at 0 here, and
 * StoryView.SetPage measures and fills them for each page. Handlers are attached last, once the
 * StoryView they belong to exists.
 */
namespace Quendale.Game.Map.Story;

internal static class StoryViewLayout
{
    private static readonly TextStyle Story =
        Styles.Body with { Size = 25, Align = Anchor.TopLeft, LineHeight = 1.42f, ShrinksTo = 1 };

    /// <summary>No deeper than the room under the content's last line, so that at its foot the story shows whole.</summary>
    private const float FadeDepth = 30;

    public static StoryView Build(Button background)
    {
        // Below the text come 22 of spacing, the divider and 8 of padding, so at least the 30 of
        // FadeDepth. Lowering either number can let the fade cover the last line.
        var layout = new VerticalLayout { Spacing = 22, Padding = 8 };
        var content = new Group().Named("Content").Docked(Anchor.Top).Sized(BookParts.PageWidth, 0).Having(layout).With(
            new RoundedBox(Palette.Brass, 6) { Stroke = 5 }.Sized(StoryView.IllustSide + 8).With(
                new Mask().Named("Illustration").Sized(StoryView.IllustSide).As(out var frame),
                new Image(Art.Load("story/corners")).Stretched()),
            new Label(Story).Sized(468, 0).As(out var text),
            Controls.Divider());

        var window = BookParts.Window(Axis.Vertical, content.Node).Having(new ScrollFades(Palette.Cream, FadeDepth));
        // Inserted first, the vines lie behind the text. As a child of the window and not of the
        // content, they stay still while the story scrolls.
        var pattern = window.Node.Insert(0, Pattern());
        var board = BookParts.Board(
            BookParts.Title().As(out var title),
            window,
            new ReadOnButton(window).Anchored(Anchor.Bottom).At(0, BookParts.FooterY),
            BookParts.Arrow(-1).As(out var previous),
            BookParts.Arrow(1).As(out var next),
            BookParts.CloseButton().As(out var close));

        // The storyCollection link is not set here, yet StoryView.OnOpened uses it, so the caller
        // must assign it before the reader opens.
        var reader = new Node("StoryView").Stretched().Hidden().With(board).AddComponent(new StoryView
        {
            boards = [board.Node],
            backgroundImage = (Image)background.Graphic,
            backgroundBasicColor = Palette.Veil,
            backgroundButton = background,
            prevButton = previous,
            nextButton = next,
            patternRT = pattern,
            scrollRect = window,
            contentRT = content.Node,
            contentCG = content,
            contentVLG = layout,
            illustT = frame.Node,
            titleText = title,
            innerText = text,
        });
        close.OnClick = reader.CloseButtonEvent;
        previous.OnClick = reader.PrevButtonEvent;
        next.OnClick = reader.NextButtonEvent;
        return reader;
    }

    /// <summary>A vine down each margin, of which whole repeats show.</summary>
    private static Node Pattern()
    {
        // Makes at least as many rows as can show, and StoryView.OnCreate then sizes the mask to
        // whole ones. At a height of 1120 that is 18 rows, of which (1160 - 150) / 60 gives 16
        // visible.
        var vines = from row in Enumerable.Range(0, (int)(BookParts.Height / StoryView.PatternPitch))
                    from edge in (Vector2[])[Anchor.TopLeft, Anchor.TopRight]
                    select new Image(Art.Load("story/vine")).Docked(edge).At(0, -row * StoryView.PatternPitch);
        return new Mask().Named("Pattern").With(vines).Node;
    }
}
