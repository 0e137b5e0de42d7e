namespace Quendale.Game.Map.Story;

/// <summary>The reader: one episode's title, moving picture and story, with arrows to its neighbours.</summary>
public sealed class StoryView : StoryPopup
{
    public const float IllustSide = 512 * 1.05859375f;
    public const float PatternWidth = 524;
    public const int PatternPitch = 60;

    private const float PatternMargin = 150;
    private const float TurnTime = 0.3f;

    private Illustration? illust;
    private Action? closeAction;
    private int curEpisode;
    private bool bUpdated;
    private bool openCollection;

    public required Button prevButton { get; init; }

    public required Button nextButton { get; init; }

    public required Node patternRT { get; init; }

    public required ScrollView scrollRect { get; init; }

    public required Node contentRT { get; init; }

    public required Group contentCG { get; init; }

    public required VerticalLayout contentVLG { get; init; }

    public required Node illustT { get; init; }

    public required Label titleText { get; init; }

    public required Label innerText { get; init; }

    public StoryCollection? storyCollection { get; set; }

    /// <summary>The episode that is shown. Setting it turns the page, if the player has come that far.</summary>
    public int CurEpisode
    {
        get => curEpisode;
        set
        {
            if (value < 0 || value == curEpisode || value > GameManager.reachEpisodeNum)
                return;

            curEpisode = value;
            bUpdated = true;
            contentCG.TakesHits = false;
            PrepareIllustration(value);
            contentCG.FadeTo(0, TurnTime).OnKill(ShowTurnedPage);
        }
    }

    /// <summary>Fills the reader. Call it after <see cref="Popup.Show"/>.</summary>
    /// <param name="openCollection">Whether it lies over the book, whose dimmer it then borrows.</param>
    /// <param name="action">Runs once, when the reader starts closing.</param>
    public void Init(int episodeNum, bool openCollection, Action? action)
    {
        (curEpisode, this.openCollection, closeAction) = (episodeNum, openCollection, action);
        SetPage();
    }

    public void SetPage()
    {
        illust?.Node.Destroy();
        contentRT.KillTweens();
        scrollRect.NormalizedPosition = 1;

        var picture = AllImageInfoData.TryGetImageInfoData(ImageKeys.Large(curEpisode))!;
        titleText.Text = $"{curEpisode + 1}. {picture.GetImageName(GameManager.Language)}";
        illust = illustT.Add(NewIllustration());

        innerText.Text = Texts.Current.GetStory(curEpisode);
        innerText.Sized(innerText.Node.SizeDelta.X, innerText.PreferredHeight);
        contentVLG.Rebuild();
        contentRT.Sized(contentRT.SizeDelta.X, contentVLG.PreferredHeight);
        ToggleNavigationButtons();
    }

    /// <summary>Starts making an episode's moving picture and the reader's frame, before the page that shows them is turned to.</summary>
    public void PrepareIllustration(int episode)
    {
        Main.GetBigMapAniObject(episode).Sized(IllustSide).Prepare();
        ArtReadiness.Keep(this, () => ArtReadiness.Prepare(boards[0]));
    }

    public void ToggleNavigationButtons()
    {
        bool hasNext = curEpisode < GameManager.lastEpisodeNum;
        prevButton.SetActive(curEpisode > 0);
        nextButton.SetActive(hasNext);
        nextButton.Interactable = hasNext && MainData.userData.mapDataDic[ImageKeys.Large(curEpisode + 1)].bClear;
    }

    public void PrevButtonEvent() => Turn(-1);

    public void NextButtonEvent() => Turn(1);

    public override void Close(Action? action = null)
    {
        // A further tap closes it again, by when the page that the action brings back may have been closed too.
        closeAction?.Invoke();
        closeAction = null;
        if (openCollection)
        {
            storyCollection!.SetCovered(false);
            backgroundButton.OnClick = storyCollection.CloseButtonEvent;
        }
        else
        {
            FadeOutDimmer();
        }

        FadeBoards(startValue, Closed(action));
    }

    protected override void OnOpened() => storyCollection!.SetCovered(openCollection);

    protected override void OnCreate() =>
        patternRT.Sized(PatternWidth, (int)((boards[0].Size.Y - PatternMargin) / PatternPitch) * PatternPitch);

    private Illustration NewIllustration() => Main.GetBigMapAniObject(curEpisode).Sized(IllustSide);

    private void Turn(int step)
    {
        Sounds.Play(Sounds.StoryBook);
        if (!bUpdated)
            CurEpisode += step;
    }

    private void ShowTurnedPage()
    {
        if (IsDestroyed)
            return;

        SetPage();
        contentCG.FadeTo(1, TurnTime).OnKill(() => (contentCG.TakesHits, bUpdated) = (true, false));
    }
}
