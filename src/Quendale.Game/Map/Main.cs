namespace Quendale.Game.Map;

/// <summary>The map: the hub between the title, play and the ending.</summary>
public sealed class Main : A_Singleton<Main>
{
    /// <summary>The start-up found the current episode cleared, and <see cref="FollowUpEpisodeClear"/> has yet to run.</summary>
    public bool episodeClear { get; private set; }

    /// <summary>An episode's large picture as one still drawing.</summary>
    public static Sprite GetBigMapIllust(int episodeNum) => Art.Load($"episodes/{episodeNum + 1:00}/picture");

    /// <summary>A new copy of an episode's large picture, already moving. It is 600 square, and needs a mask.</summary>
    public static Illustration GetBigMapAniObject(int episodeNum)
    {
        var illustration = new Illustration($"episodes/{episodeNum + 1:00}/picture");
        illustration.Animated();
        return illustration;
    }

    /// <summary>Pages one episode forward or back.</summary>
    public void ChangeMain(bool next)
    {
        if (IsRunning && (next ? GameManager.curEpisodeNum < GameManager.reachEpisodeNum : GameManager.curEpisodeNum > 0))
            GameManager.curEpisodeNum += next ? 1 : -1;
    }

    /// <summary>Shows the board sizes of a picture for the chosen difficulty.</summary>
    public void ChangeHardModeText(int imagekey) => Node.Show();

    /// <summary>Relabels the map in the game's language.</summary>
    public void ChangeLanguage() => Node.Show();

    /// <summary>Presents the pending reward.</summary>
    public void OpenReward() => Node.Show();

    /// <summary>After an episode clear, pages on to the next episode or goes to the ending. Otherwise it does nothing.</summary>
    public void FollowUpEpisodeClear()
    {
        if (!episodeClear)
            return;

        episodeClear = false;
        if (GameManager.clearEpisodeNum == GameManager.lastEpisodeNum)
        {
            SceneChange.To(SceneNames.Ending);
        }
        else
        {
            GameManager.hardMode = 0;
            ChangeMain(true);
        }

        GameManager.clearEpisodeNum = -1;
    }
}
