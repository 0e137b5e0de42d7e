using Quendale.Game.Map.Episodes;
using Quendale.Game.Map.Notice;
using Quendale.Game.Map.Options;
using Quendale.Game.Map.PicturePage;
using Quendale.Game.Map.Quit;
using Quendale.Game.Map.Rewards;
using Quendale.Game.Map.Stages;
using Quendale.Game.Map.Story;
using Quendale.Game.Map.Theatre;
using Quendale.Game.Online;

namespace Quendale.Game.Map;

/// <summary>The map: the hub between the title, play and the ending.</summary>
public sealed class Main : A_Singleton<Main>
{
    private const int EndingPage = 3;
    private const float IllustrationMovesFor = 15;

    private readonly int mergesShown = MainData.MergeCount;
    private bool bQuit;

    public required Node safeAreaRT { get; init; }
    public required Node topRT { get; init; }
    public required Node bottomRT { get; init; }
    public required Node bottomButtonsRT { get; init; }
    public required EpisodePager pager { get; init; }
    public required RewardPanel rewardPanel { get; init; }
    public required MainNormalSelect mainNormalSelect { get; init; }
    public required MainConfig mainConfig { get; init; }
    public required StoryCollection storyCollection { get; init; }
    public required MainQuit mainQuit { get; init; }
    public required MainNotice mainNotice { get; init; }
    public required MainBigSelect mainBigSelect { get; init; }
    public required EpisodeClear clear { get; init; }

    /// <summary>The start-up found the episode cleared, and <see cref="FollowUpEpisodeClear"/> has yet to run.</summary>
    public bool episodeClear
    {
        get => clear.IsPending;
        private set => clear.IsPending = value;
    }

    private Stage stage => pager.stage;

    private Carousel carousel => pager.carousel;

    /// <summary>An episode's large picture as one still drawing.</summary>
    public static Sprite GetBigMapIllust(int episodeNum) => Art.Load(EpisodeArt.PathOf(episodeNum, "picture"));

    /// <summary>
    /// A new copy of an episode's large picture, already moving, which comes to rest after a while so that a page left
    /// open costs nothing. It is 600 square, and needs a mask.
    /// </summary>
    public static Illustration GetBigMapAniObject(int episodeNum)
    {
        var illustration = new Illustration(EpisodeArt.PathOf(episodeNum, "picture"));
        illustration.Animated(movesFor: IllustrationMovesFor);
        return illustration;
    }

    /// <summary>Pages one episode forward or back.</summary>
    public void ChangeMain(bool next) => pager.ChangeMain(next);

    /// <summary>Shows the board sizes of a picture for the chosen difficulty.</summary>
    public void ChangeHardModeText(int imagekey) => stage.sizePlaque.Set(imagekey);

    /// <summary>Relabels what does not follow the game's language by itself.</summary>
    public void ChangeLanguage() => stage.ChangeLanguage();

    /// <summary>Presents the pending reward.</summary>
    public void OpenReward() => rewardPanel.OpenReward();

    /// <summary>Lets a reward's buttons in, or holds them back.</summary>
    public void SetRewardButton(bool actable) => rewardPanel.SetRewardButton(actable);

    /// <summary>After an episode clear, pages on to the next episode or goes to the ending. Otherwise it does nothing.</summary>
    public void FollowUpEpisodeClear() => clear.FollowUp();

    private void ShowNextEpisode()
    {
        if (GameManager.clearEpisodeNum == GameManager.lastEpisodeNum)
        {
            SceneChange.To(SceneNames.Ending);
        }
        else
        {
            GameManager.hardMode = 0;

            // The picture page may have been turned to any episode since, even to the new one.
            if (GameManager.curEpisodeNum != GameManager.reachEpisodeNum)
                pager.ChangeTo(GameManager.reachEpisodeNum);
            else
                ChangeHardModeText(ImageKeys.Large(GameManager.curEpisodeNum));
        }

        GameManager.clearEpisodeNum = -1;
    }

    public void ConfigButtonEvent()
    {
        Sounds.Play(Sounds.Popup);
        mainConfig.Show();
    }

    public void CollectionbookButtonEvent()
    {
        Sounds.Play(Sounds.StoryBook);
        storyCollection.Show();
        storyCollection.Init(0);
    }

    public void PrevButtonEvent() => ChangeMain(next: false);

    public void NextButtonEvent() => ChangeMain(next: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        clear.FollowingUp += ShowNextEpisode;
    }

    protected override void OnStart()
    {
        pager.FirstVisited = AskForReview;
        storyCollection.KeepOpeningPageReady();
        StartRoutine(StartUp());
    }

    protected override void OnUpdate()
    {
        // A cloud save can come in long after the title has given up on it.
        if (mergesShown != MainData.MergeCount)
            SceneChange.To(SceneNames.Main);

        if (!Input.WasPressed(Key.Back))
            return;

        if (bQuit)
        {
            Application.Quit();
        }
        else if (UINavigation.Instance?.Peek() is { } top)
        {
            top.Hide();
        }
        else
        {
            bQuit = true;
            mainQuit.Notify(() => bQuit = false);
        }
    }

    private static void CorrectEpisode()
    {
        int episode = Math.Clamp(GameManager.curEpisodeNum, 0, GameManager.reachEpisodeNum);
        if (episode == GameManager.curEpisodeNum)
            return;

        Log.Warning($"The stored episode {GameManager.curEpisodeNum} has not been reached; showing {episode} instead.");
        GameManager.curEpisodeNum = episode;
    }

    private static void AskForReview()
    {
        if (GameManager.reachEpisodeNum < 2 || Prefs.Review.Exists)
            return;

        RequestReviewManager.Instance?.GetPlayReviewInfo(true);
        Prefs.Review.Value = 0;
    }

    private IEnumerator<Wait> StartUp()
    {
        CorrectEpisode();
        var reward = PendingReward.Load();
        if (reward is not null)
            GameManager.curEpisodeNum = reward.Episode;

        // The safe area takes this long to settle.
        yield return Wait.Frame;
        yield return Wait.Frame;

        SetMap();
        SetResolution();
        stage.SetStageBoard();
        if (GameManager.curEpisodeNum == GameManager.reachEpisodeNum && !Prefs.Ending.Exists)
            CheckEpisodeClear();

        pager.OpenMain();
        if (reward is not null)
            rewardPanel.SetReward(reward, stage.stageObject);

        if (GameManager.prevSceneName == SceneNames.Ending && Prefs.Ending.Value == 1 && reward is null)
        {
            storyCollection.Show();
            yield return Wait.Frame;
            storyCollection.Init(EndingPage);
            pager.CompleteOpen(reward: false);
        }
        else
        {
            Resume(rewardWaits: reward is not null);
        }

        if (!episodeClear)
            AskForReview();
        GameManager.prevSceneName = SceneNames.Main;

        // A developer's switch that opens every episode; no build of the game sets it.
        if (pager.testVeltrum)
        {
            Log.Warning("############  Veltrum 테스트 모드 입니다. ");
            GameManager.reachEpisodeNum = 18;
        }
    }

    /// <summary>Reopens what the player left for play, or presents a waiting reward. Otherwise the intro plays in full.</summary>
    private void Resume(bool rewardWaits)
    {
        var played = GameManager.prevSceneName == SceneNames.Ingame && GameManager.imageKey >= ImageKeys.FirstLarge
            ? AllImageInfoData.FirstRecord(GameManager.imageKey)
            : null;

        if (played is not null && !ImageKeys.IsLarge(played.key))
        {
            mainNormalSelect.Init(played);
            Reopen(mainNormalSelect);
        }
        else if (rewardWaits)
        {
            OpenReward();
            pager.CompleteOpen(reward: true);
        }
        else if (played is not null)
        {
            Reopen(mainBigSelect);
        }

        if (GameManager.prevSceneName == SceneNames.Title)
        {
            episodeClear = false;
            Achievements.ReportAll();
        }
    }

    private void Reopen(Popup popup)
    {
        popup.Show();
        popup.Complete();
        pager.CompleteOpen(reward: false);
    }

    private void SetMap()
    {
        carousel.SetBig();
        stage.SetNormal();
        stage.SetStage();
    }

    private void SetResolution()
    {
        var band = LayoutBand.For(safeAreaRT.Size.Y / safeAreaRT.Size.X);
        topRT.At(0, band.TopY);
        bottomRT.At(0, band.BottomY);
        bottomButtonsRT.At(0, band.BottomY);

        float bottomY = bottomRT.LocalPosition.Y;
        stage.Fit(band, bottomY);
        carousel.Fit(float.Lerp(bottomY, stage.FloorY, 0.3f), band.ButtonScale);
        rewardPanel.Fit(band, stage.FloorY);
    }

    private void CheckEpisodeClear()
    {
        int episode = GameManager.curEpisodeNum;
        if (MainData.userData.FirstOpenPuzzle(episode) is var (key, division))
            mainNotice.SetPlayNext(AllImageInfoData.TryGetImageInfoData(key)!, division);

        episodeClear = MainData.userData.IsEpisodeCleared(episode);
        if (!episodeClear)
            return;

        GameManager.clearEpisodeNum = episode;
        GameManager.reachEpisodeNum = Math.Min(episode + 1, GameManager.lastEpisodeNum);
        MainData.SaveUserData(cloud: true);
    }
}
