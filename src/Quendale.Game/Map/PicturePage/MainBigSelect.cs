using Quendale.Game.Map.Notice;
using Quendale.Game.Map.Story;

namespace Quendale.Game.Map.PicturePage;

/// <summary>An episode's large picture: its tiles while it grows, its illustration and story once it is cleared.</summary>
public sealed class MainBigSelect : BackdropPopup
{
    private static readonly Color Unavailable = new(0.8f, 0.8f, 0.8f, 0.5f);

    private int curEpisode;

    /// <summary>The episode that fills the page. It lags behind <see cref="curEpisode"/> for the first half of a wipe.</summary>
    private int shownEpisode;

    /// <summary>The tiles are showing, and not the illustration.</summary>
    private bool bDotmap;

    /// <summary>The page is coming back from under the reader.</summary>
    private bool bStoryView;

    public static MainBigSelect? Instance =>
        SingleInstance<MainBigSelect>.Find(static found => found.Init(), logDuplicates: false);

    public required Button prevButton { get; init; }
    public required Button nextButton { get; init; }
    public required TabButton modeChangeButton { get; init; }
    public required Label titleText { get; init; }
    public required TileBoard board { get; init; }
    public required PageIllustration illustration { get; init; }
    public required PageStory story { get; init; }
    public required DifficultyChoice difficulty { get; init; }
    public required PageWipe wipe { get; init; }
    public required ClearFlash flash { get; init; }
    public required Image ep1Shield { get; init; }
    public required Image barrier { get; init; }
    public required StoryView storyView { get; init; }
    public required MainNotice mainNotice { get; init; }
    public required EpisodeClear episodeClear { get; init; }

    /// <summary>Asks the map to page one episode forward (true) or back, so that it follows the page.</summary>
    public event Action<bool>? Turning;

    /// <summary>Tells the map that the chosen difficulty of a picture changed, so that it shows its board sizes.</summary>
    public event Action<int>? DifficultyChanged;

    /// <summary>Wipes the page over to another episode, and pages the map along with it.</summary>
    public int CurEpisode
    {
        set
        {
            if (value < 0 || value == curEpisode || value > GameManager.reachEpisodeNum)
                return;

            // A map that is still closing spends the first request on opening again.
            for (int i = 0; i < 2 && GameManager.curEpisodeNum != value; i++)
                Turning?.Invoke(GameManager.curEpisodeNum < value);
            curEpisode = value;
            if (IsCleared(value))
                illustration.Prepare(value);
            wipe.Play(SetPage);
            ToggleNavigationButtons();
            if (episodeClear.IsPending && value == GameManager.clearEpisodeNum)
                nextButton.Interactable = false;
        }
    }

    public void PrevButtonEvent() => Turn(-1);

    public void NextButtonEvent() => Turn(1);

    public void EasyButtonEvent() => ChooseDifficulty(hard: false);

    public void HardButtonEvent() => ChooseDifficulty(hard: true);

    public void ModeChangeButtonEvent()
    {
        Sounds.Click();
        barrier.Show();
        bDotmap = !bDotmap;
        illustration.Fade(visible: !bDotmap);
        board.FadeTiles(bDotmap, duration: 1, stagger: 0.02f);
        After(1.1f, barrier.Hide);
    }

    public void MoreButtonEvent()
    {
        // A reader opened from a closing page would bring it back unseen, and stuck on this episode.
        if (UINavigation.Instance?.Peek() != this)
            return;

        if (!IsCleared(shownEpisode))
        {
            Sounds.Click();
            mainNotice.ShowNotice(MainNotice.MainNoticeState.PlayBigNext2);
            return;
        }

        Sounds.Play(Sounds.StoryBook);
        storyView.Show((Action)illustration.Rewind + Node.Hide);
        storyView.Init(shownEpisode, openCollection: false, () =>
        {
            bStoryView = true;
            Node.Show();
            bStoryView = false;
            illustration.Play();
        });
    }

    public override void Open(Action? action = null) => base.Open(() =>
    {
        action?.Invoke();
        if (!Prefs.HowToPlay.Exists)
            board.ActiveFinger();
    });

    protected override void BackdropTapped() => BackgroundButtonEvent();

    public override void Close(Action? action = null) => base.Close(action + episodeClear.FollowUp);

    protected override void OnCreate()
    {
        Init();
        Node.Hide();
    }

    protected override void OnEnable()
    {
        curEpisode = GameManager.curEpisodeNum;
        SetPage();
        if (!bStoryView)
            ToggleNavigationButtons();
    }

    protected override void OnDisable() => barrier.Hide();

    private static bool IsCleared(int episode) => MainData.userData.mapDataDic[ImageKeys.Large(episode)].bClear;

    private void Init() => SingleInstance<MainBigSelect>.Register(this);

    private void SetPage()
    {
        shownEpisode = curEpisode;

        // A turn then builds the next illustration without reading its drawing on the frame thread.
        EpisodeArt.LoadAhead(EpisodeArt.Neighbours(curEpisode), loaded: null);
        int key = ImageKeys.Large(curEpisode);
        bool clear = IsCleared(curEpisode);
        bool justCleared = clear && GameManager.clearKeyList.Contains($"{key}");
        string name = AllImageInfoData.TryGetImageInfoData(key)!.GetImageName(GameManager.Language);

        bDotmap = !clear;
        difficulty.SetDifficult(key);
        board.SetPuzzle(key, bDotmap);
        ep1Shield.SetActive(!clear && curEpisode == 0);
        modeChangeButton.Interactable = clear;
        modeChangeButton.Icon.Color = clear ? Color.White : Unavailable;
        titleText.Text = clear ? $"{curEpisode + 1}. {name}" : $"{curEpisode + 1}.{name}";
        story.Set(clear ? Texts.Current.GetStory(curEpisode) : null, locked: !clear || justCleared);
        if (clear)
            illustration.Display(curEpisode);
        else
            illustration.Clear();

        if (justCleared)
        {
            board.ShowTiles();
            GameManager.clearKeyList.Clear();
            StartRoutine(StoryBoardClear());
        }
    }

    /// <summary>Under a flash the mosaic turns into the illustration, and the story is unlocked.</summary>
    private IEnumerator<Wait> StoryBoardClear()
    {
        barrier.Show();
        yield return Wait.Frame;
        nextButton.Interactable = false;
        yield return Wait.Seconds(1.25f);
        flash.Play();
        yield return Wait.Seconds(1);
        flash.Stop();
        story.Unlock();
        board.FadeTiles(isVisible: false, duration: 0.5f, stagger: 0);
        illustration.Reveal(barrier.Hide);
    }

    private void ToggleNavigationButtons()
    {
        prevButton.SetActive(GameManager.curEpisodeNum > 0);
        nextButton.SetActive(GameManager.curEpisodeNum < GameManager.lastEpisodeNum);
        nextButton.Interactable = GameManager.curEpisodeNum < GameManager.reachEpisodeNum;
    }

    private void Turn(int step)
    {
        Sounds.Click();
        if (!wipe.bUpdated)
            CurEpisode = curEpisode + step;
    }

    private void ChooseDifficulty(bool hard)
    {
        Sounds.Click();
        difficulty.Choose(hard);
        DifficultyChanged?.Invoke(ImageKeys.Large(curEpisode));
        board.SetPuzzle(ImageKeys.Large(shownEpisode), bDotmap);
    }
}
