namespace Quendale.Game.Map.Notice;

/// <summary>Asks the player to finish the open puzzles first, and offers to play the next one.</summary>
public sealed class MainNotice : BackdropPopup
{
    public enum MainNoticeState
    {
        None,

        /// <summary>A locked tile of the picture page was tapped.</summary>
        PlayBigNext,

        /// <summary>The story of a picture that is not cleared was asked for.</summary>
        PlayBigNext2,

        /// <summary>An episode beyond the reached one was tapped.</summary>
        PlayAllNext,
    }

    private ImageInfoData? playNextImageInfoData;
    private int playNextIndex;

    public static MainNotice? Instance => SingleInstance<MainNotice>.Find(static found => found.Init());

    public required Node playNext { get; init; }
    public required Label playNextTitleText { get; init; }
    public required Label playNextContentsText { get; init; }
    public required Label playNextButtonText { get; init; }

    /// <summary>The puzzle that has been set, or else the first open one of the reached episode.</summary>
    private PuzzleId? Target => playNextImageInfoData is { } record
        ? new PuzzleId(record.key, playNextIndex)
        : MainData.userData.FirstOpenPuzzle(GameManager.reachEpisodeNum);

    public void SetPlayNext(ImageInfoData imageInfoData, int index) =>
        (playNextImageInfoData, playNextIndex) = (imageInfoData, index);

    public void ShowNotice(MainNoticeState mainNoticeState)
    {
        Show();
        if (mainNoticeState == MainNoticeState.None)
            return;

        var texts = Texts.Current;
        bool begun = Target is var (key, division) && PlayDataKeys.Normal(key, division).AnswerAmount.Exists;
        playNext.Show();
        playNextTitleText.Text = texts.notifiction;
        (playNextContentsText.Text, playNextButtonText.Text) = mainNoticeState switch
        {
            MainNoticeState.PlayAllNext => (texts.play_rest_puzzle, texts.continue2),
            _ when begun => (texts.still_left, texts.continue2),
            MainNoticeState.PlayBigNext => (texts.play_next_puzzzle, texts.game_start),
            _ => (texts.still_left, texts.game_start),
        };
    }

    public void PlayNextButtonEvent()
    {
        Sounds.Click();
        if (Target is var (key, division))
            SceneChange.ToPuzzle(key, division);
        else
            Hide();
    }

    public override void Close(Action? action = null)
    {
        base.Close(action + playNext.Hide);
        backgroundButton.Interactable = false;
    }

    protected override void OnCreate()
    {
        Init();
        Node.Hide();
    }

    private void Init() => SingleInstance<MainNotice>.Register(this);
}
