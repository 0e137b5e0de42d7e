using Quendale.Game.Map.Episodes;
using Quendale.Game.Map.Theatre;

namespace Quendale.Game.Map;

/// <summary>Opens the theatre on an episode, and changes it from one to the next.</summary>
public sealed class EpisodePager
{
    private EpisodeChangeState episodeChangeState;

    private enum EpisodeChangeState { None, Close, Open }

    public required Stage stage { get; init; }
    public required Carousel carousel { get; init; }
    public required Button prevButton { get; init; }
    public required Button nextButton { get; init; }
    public required Button collectionbookButton { get; init; }
    public required Button configButton { get; init; }

    /// <summary>The hangers on which those two buttons are let down in the intro.</summary>
    public Node[] topButtons => [collectionbookButton.Node.Parent!, configButton.Node.Parent!];

    /// <summary>Takes every touch during the intro.</summary>
    public required Node barrier { get; init; }

    /// <summary>Runs when paging opens an episode for the first time.</summary>
    public Action? FirstVisited { get; set; }

    /// <summary>For developers: opens every episode and leaves both arrows on. Set it before the map starts up.</summary>
    public bool testVeltrum { get; set; }

    /// <summary>The intro, or the latest change of episode, has opened the stage.</summary>
    public bool openComplete { get; private set; }

    /// <summary>Plays the intro.</summary>
    public void OpenMain()
    {
        barrier.Show();
        Sounds.Play(Sounds.OpenMainPage, delay: 0.5f);
        foreach (var button in topButtons)
            button.PivotYTo(1, 0.5f).Eased(Ease.Linear);

        stage.titleBoard.Present(rising: () => stage.Reveal(), risen: () =>
        {
            openComplete = true;
            barrier.Hide();
            if (!Prefs.HowToPlay.Exists)
                carousel.Point();
        });
        stage.clockwork.Lower();
        carousel.Open();
        NavigationButtons();
    }

    /// <summary>Skips to the end of the intro.</summary>
    /// <param name="reward">A reward is being presented, whose sound must play on.</param>
    public void CompleteOpen(bool reward)
    {
        foreach (var button in topButtons)
            button.CompleteTweens();
        stage.titleBoard.Complete();
        stage.clockwork.Complete();
        stage.curtain.SetTrigger("OpenIdle");
        stage.stageObject.CompleteOpen();
        if (!reward)
            SoundManager.Instance?.ClearAllSFX();
        carousel.Complete();
    }

    /// <summary>Pages one episode forward or back. While the stage is closing it only cuts the closing short.</summary>
    public void ChangeMain(bool next)
    {
        if (episodeChangeState == EpisodeChangeState.Close)
            ChangeTo(GameManager.curEpisodeNum);
        else if (next ? GameManager.curEpisodeNum < GameManager.reachEpisodeNum : GameManager.curEpisodeNum > 0)
            ChangeTo(GameManager.curEpisodeNum + (next ? 1 : -1));
    }

    /// <summary>Closes the stage and opens it on an episode; in the middle of another change, without the closing.</summary>
    public void ChangeTo(int episode)
    {
        openComplete = false;
        GameManager.curEpisodeNum = episode;
        if (episodeChangeState == EpisodeChangeState.None)
        {
            ChangeMainClose();
            carousel.ChangeMainSetBig();
        }
        else
        {
            ChangeMainReset();
            carousel.ChangeMainSetBig();
            ChangeMainOpen();
        }

        NavigationButtons();
    }

    private void ChangeMainClose()
    {
        episodeChangeState = EpisodeChangeState.Close;
        stage.clockwork.Raise(raised: () =>
        {
            ChangeMainSet();
            ChangeMainOpen();
        });
        stage.curtain.SetTrigger("Close");
        Sounds.Play(Sounds.Curtain);
        Sounds.Play(Sounds.Gear, delay: 0.1f);
    }

    private void ChangeMainReset()
    {
        stage.curtain.SetTrigger("CloseIdle");
        stage.clockwork.Stow();
        ChangeMainSet();
    }

    private void ChangeMainSet()
    {
        stage.SetNormal();
        stage.SetStage();
        stage.SetStageBoard();
    }

    private void ChangeMainOpen()
    {
        episodeChangeState = EpisodeChangeState.Open;
        stage.titleBoard.Present(rising: Reveal, risen: () => episodeChangeState = EpisodeChangeState.None);
        stage.clockwork.Lower();
        Sounds.Play(Sounds.Gear, delay: 0.5f);
    }

    private void Reveal()
    {
        if (openComplete)
            return;

        openComplete = true;
        Sounds.Play(Sounds.Curtain);
        if (stage.Reveal())
            FirstVisited?.Invoke();
    }

    private void NavigationButtons()
    {
        // The developer's switch leaves every arrow usable, and the log says so.
        if (testVeltrum)
        {
            Log.Warning("############# [Veltrum 테스트 모드] 모든 페이지를 열어놓습니다.");
            return;
        }

        prevButton.SetActive(GameManager.curEpisodeNum > 0);
        nextButton.SetActive(GameManager.curEpisodeNum < GameManager.lastEpisodeNum);
        nextButton.Interactable = GameManager.curEpisodeNum < GameManager.reachEpisodeNum;
    }
}
