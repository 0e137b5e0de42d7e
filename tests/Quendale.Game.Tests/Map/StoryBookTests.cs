/*
 * Exercises the story book, with its pages of episode cards, and the reader that opens from a
 * card. StoryScreens.OpenBook opens the book with a given number of episodes cleared, Read opens a
 * card's story, and Part finds a named node inside either popup. Both popups move in timed
 * transitions, so a test waits before it checks a result, or leaves out the wait to show that a
 * tap in between is ignored.
 */
using Quendale.Game.Map.Story;
using Quendale.Harness.Screens;

namespace Quendale.Game.Tests.Map;

public sealed class StoryBookTests : IDisposable
{
    /// <summary>
    /// Lies outside the book and the reader alike; the last test also taps it to leave the ending.
    /// </summary>
    private static readonly Vector2 Outside = new(540, 10);

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_locked_card_counts_only_the_divisions_that_are_played_and_opens_nothing()
    {
        var progress = MainData.userData.mapDataDic;
        // Index 14 is the first open division of picture 1000, while picture 2000 can be marked
        // from index 0.
        progress[1000].completeDivision[14] = progress[2000].completeDivision[0] = progress[2000].completeDivision[1] = true;
        var cards = StoryScreens.OpenBook(game, cleared: 0).storyBooks;

        // The first card's total is 4, although indices in picture 1000 go up to at least 20,
        // since the divisions that are not played are left out.
        Assert.Equal(["1/4", "2/36", "0/36"], cards.Take(3).Select(card => $"{card.clearText.Text}/{card.totalText.Text}"));
        game.Tap(cards[0]);
        Assert.Empty(SceneManager.FindAll<StoryView>());
    }

    [Fact]
    public void Pages_turn_by_arrow_drag_wheel_and_star_and_the_book_reopens_where_it_was()
    {
        var book = StoryScreens.OpenBook(game, cleared: 2);
        var middle = Screen.Size / 2;
        // Drops the sounds made by opening the book, so that the four turns below account for all
        // that remain.
        game.Sounds.Clear();

        // A page holds six cards, so the first card tells the page: 6 is page 1 and 18 is page 3,
        // counted from 0.
        Turn(() => game.Click(Part(book, "right")), firstCard: 6);
        Turn(() => game.Drag(middle, middle - new Vector2(400, 0)), firstCard: 12);
        Turn(() => game.TurnWheel(1, middle), firstCard: 6);
        Turn(() => game.Click(Part(book, "Page3")), firstCard: 18);
        Assert.Equal(Enumerable.Repeat(Sounds.StoryBook, 4), game.Sounds);
        // Being on the last page is not enough: with two episodes cleared, the button to the
        // ending stays hidden.
        Assert.False(book.endingButton.IsVisible());

        game.Click(Part(book, "close"));
        game.WaitUntil(() => !book.Node.IsActive);
        book.Show();
        // The book was closed on its last page, and Init with 0 must not take it back to the
        // first.
        Turn(() => book.Init(0), firstCard: 18);

        void Turn(Action action, int firstCard)
        {
            action();
            game.Wait(1.2f);
            // Reads the page from the first visible card, after the turn has had 1.2 seconds to
            // finish.
            Assert.Equal(firstCard, book.storyBooks.First(card => card.IsVisible()).episodeNum);
        }
    }

    [Fact]
    public void The_reader_pages_through_the_cleared_stories_one_at_a_time_from_their_tops()
    {
        var reader = Read(StoryScreens.OpenBook(game, cleared: 3), 0);
        Assert.True(game.Shows("1. The Lantern Mill"));
        Assert.False(reader.prevButton.IsVisible());

        game.Click(Part(reader, "ReadOn"));
        game.Wait(0.6f);
        Assert.False(Part(reader, "ReadOn").IsVisible());

        // The second tap falls into the running transition and is ignored, so the reader goes from
        // story 0 to 1 and not to 2.
        game.Tap(reader.nextButton);
        game.Tap(reader.nextButton);
        game.Wait(0.7f);
        Assert.Equal(("2. The Bramble Market", Texts.Current.GetStory(1)), (reader.titleText.Text, reader.innerText.Text));
        // A single child means that the picture of the previous story was removed, not covered.
        Assert.Equal("episodes/02/picture", Assert.Single(reader.illustT.Children).Name);
        // ReadOn had scrolled the previous story down; a new story must start at the top again.
        Assert.Equal(0, reader.scrollRect.Offset);

        game.Tap(reader.nextButton);
        game.Wait(0.7f);
        // Three stories are cleared, so index 2 is the last that can be read. Its next button
        // stays visible but cannot be pressed, whereas after the final episode it is hidden.
        Assert.Equal(2, reader.CurEpisode);
        Assert.True(reader.nextButton.IsVisible() && !reader.nextButton.IsWithinReach());
    }

    [Fact]
    public void A_tap_outside_closes_the_reader_and_then_the_book()
    {
        var book = StoryScreens.OpenBook(game, cleared: 1);
        var reader = Read(book, 0);

        game.Tap(Outside);
        game.Wait(0.4f);
        Assert.False(reader.Node.IsActive);
        Assert.True(book.storyBooks[0].readButton.IsWithinReach());
        // Closing the reader gives the background back the shade it has for the book alone.
        Assert.Equal(book.backgroundBasicColorAlpha, book.backgroundImage!.Alpha);

        game.Tap(Outside);
        // Tapped while the book is still closing, so the card must no longer open the reader.
        game.Tap(book.storyBooks[0].readButton);
        game.Wait(0.4f);
        Assert.False(book.Node.IsActive || reader.Node.IsActive || book.backgroundImage.Enabled);
        // Both popups must have left the navigation stack, or a later Back press would go to a
        // closed one.
        Assert.Null(UINavigation.Instance!.Peek());
    }

    [Fact]
    public void After_the_ending_the_last_page_has_the_last_story_and_leads_to_the_ending_and_back()
    {
        var book = StoryScreens.OpenBook(game, cleared: 19, page: 3);
        var reader = Read(book, 18);
        Assert.False(reader.nextButton.IsVisible());

        game.Click(Part(reader, "close"));
        game.Click(book.endingButton);
        game.WaitForScene(SceneNames.Ending);

        game.Tap(Outside);
        game.WaitForScene(SceneNames.Main);
        game.Wait(0.5f);
        // Coming back from the ending finds the book open again on the page with the ending
        // button.
        Assert.True(game.Find<StoryCollection>().endingButton.IsWithinReach());
    }

    /// <summary>
    /// Searches the popup's whole tree and throws unless exactly one node has the name.
    /// </summary>
    private static Node Part(Popup popup, string name) => popup.Node.Tree().Single(node => node.Name == name);

    private StoryView Read(StoryCollection book, int episode)
    {
        // The card must be within reach, so its page has to be open before this is called.
        game.Click(book.storyBooks[episode].readButton);
        game.Wait(0.4f);
        return game.Find<StoryView>();
    }
}
