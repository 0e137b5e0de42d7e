/*
 * Builds the nodes of the book's cards and attaches a StoryBook to each episode's. A card holds a
 * locked side and a picture side in the same square, and StoryBook.Init later shows one of them
 * according to progress. The ending card reuses the picture side alone, without a StoryBook, and
 * its caller wires the clicks.
 */
namespace Quendale.Game.Map.Story;

/// <summary>The cards of the book.</summary>
internal static class StoryBookLayout
{
    private static readonly Paper Mount = new(Color.White, 10) { Rim = Palette.Brass, RimWidth = 2, Shadow = 0.22f };
    private static readonly Paper Medal = new(Palette.Indigo, 30) { Rim = Palette.Gold, RimWidth = 3, Shadow = 0.2f };
    private static readonly TextStyle Count = new(30, Palette.Indigo) { Wraps = false };

    public static StoryBook Build(int episode, float side, StoryView reader)
    {
        // Lock and face fill the same square, and the numbered medal is added outside both so that
        // it shows in either state. The count's boxes meet exactly: -72 to -12, -12 to 12 and 12
        // to 72. With the first aligned right and the last left, the numbers stay against the
        // slash whatever their digits.
        var root = new Node("Card").Sized(side).With(
            new Node("Lock").Stretched().As(out var locked).With(
                new Image(Art.Load("story/lost-picture")).Stretched(),
                new Image(Art.Lock).Sized(side * 0.24f).At(0, side * 0.1f),
                new Node("Count").At(0, -side * 0.3f).With(
                    new Label(Count with { Color = Palette.Red, Align = Anchor.Right }).Sized(60, 40).At(-42, 0).As(out var done),
                    new Label(Count, "/").Sized(24, 40),
                    new Label(Count with { Align = Anchor.Left }).Sized(60, 40).At(42, 0).As(out var total))),
            Face(side, out var picture, out var tab).As(out var face),
            Medal.Cut(46, 46).Anchored(Anchor.TopLeft).At(14, -18)
                .With(new Label(Styles.Button with { Size = 22 }, $"{episode + 1}").Stretched()));

        // With its picture in place from the start, the first page is made ready along with the map.
        if (episode < StoryCollection.CardsPerPage)
            picture.Sprite = Main.GetBigMapIllust(episode);

        var card = root.AddComponent(new StoryBook
        {
            lockObj = locked,
            clearText = done,
            totalText = total,
            clearObj = face.Node,
            clearImage = picture,
            readButton = tab,
            readButtonText = tab.Label,
            storyView = reader,
        });
        // Assigned after the component exists, since the handler is its method. It opens the
        // episode stored by Init, which is -1 until then.
        face.OnClick = tab.OnClick = card.ReadButtonEvent;
        return card;
    }

    /// <summary>The card after the last episode's, hidden at first.</summary>
    public static Button Ending(float side, out TabButton tab)
    {
        // Stays hidden until StoryCollection.Init finds the ending's saved entry. It still takes a
        // place in the page layout meanwhile.
        var face = Face(side, out var picture, out tab).Named("Ending").Hidden();
        picture.Sprite = Art.Load("story/ending");
        tab.Saying(texts => texts["story_ending"]);
        return face;
    }

    /// <summary>A mounted picture with a tab on its lower edge. Both can be pressed.</summary>
    private static Button Face(float side, out Image picture, out TabButton tab) =>
        new Button(Mount.Cut(side, side)) { Transition = Transition.None }.Named("Face").With(
            new Image(null).Stretched(8, 8).As(out picture),
            Controls.Button(TabColors.Primary, 124, 46).Anchored(Anchor.Bottom).At(0, 6).As(out tab));
}
