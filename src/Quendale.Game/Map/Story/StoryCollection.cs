namespace Quendale.Game.Map.Story;

/// <summary>The story book: pages of cards, one for each episode, and the way to see the ending again.</summary>
public sealed class StoryCollection : StoryPopup
{
    public const int CardsPerPage = 6;

    private const float JumpSpeed = 100;
    private const float TurnSpeed = 7.5f;

    public required Label titleText { get; init; }

    public required IReadOnlyList<StoryBook> storyBooks { get; init; }

    public required Button endingButton { get; init; }

    public required HorizontalScrollSnap horizontalScrollSnap { get; init; }

    /// <summary>Fills the book.</summary>
    /// <param name="page">The page to turn to; 0 leaves the book where it was.</param>
    public void Init(int page)
    {
        titleText.Text = Texts.Current.storybook_collection;
        for (int i = 0; i < storyBooks.Count; i++)
            storyBooks[i].Init(i);

        if (Prefs.Ending.Exists)
            endingButton.Show();

        horizontalScrollSnap.TransitionSpeed = JumpSpeed;
        if (page != 0)
            horizontalScrollSnap.ChangePage(page);
        PrepareNearbyPages();
    }

    public void EndingButtonEvent()
    {
        Sounds.Play(Sounds.StoryBook);
        SceneChange.To(SceneNames.Ending);
    }

    public void ChangeEventSound() => Sounds.Play(Sounds.StoryBook);

    /// <summary>Keeps the pictures of the page that the book opens at ready, while the map is shown.</summary>
    public void KeepOpeningPageReady() =>
        ArtReadiness.Keep(this, () =>
        {
            for (int i = 0; i < Math.Min(CardsPerPage, storyBooks.Count); i++)
                storyBooks[i].PrepareBeforeInit(i);
        });

    /// <summary>Gets the pictures ready for the open page, then for those that one turn would show, then the reader's.</summary>
    public void PrepareNearbyPages()
    {
        int page = horizontalScrollSnap.CurrentPage;
        foreach (int near in (int[])[page, page + 1, page - 1])
        {
            foreach (var card in storyBooks.Where(card => card.episodeNum / CardsPerPage == near))
                card.Prepare();
        }

        foreach (var card in storyBooks.Where(card => card.episodeNum / CardsPerPage == page))
            card.PrepareReading();
    }

    /// <summary>Saves drawing the book while the reader hides all of it.</summary>
    public void SetCovered(bool covered) => boards[0].SetActive(!covered);

    public override void Open(Action? action = null)
    {
        SetTakesHits(true);
        base.Open(action);
    }

    public override void Close(Action? action = null)
    {
        // A story opened from a closing book would be left without a dimmer.
        SetTakesHits(false);
        FadeOutDimmer();
        FadeBoards(startValue, Closed(action));
    }

    protected override void OnOpened() => horizontalScrollSnap.TransitionSpeed = TurnSpeed;

    private void SetTakesHits(bool value) => boards[0].Get<Group>()!.TakesHits = value;
}
