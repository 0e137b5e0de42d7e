namespace Quendale.Game.Foundation;

/// <summary>What every scene shares: where the player comes from and is going, and how far the story has come.</summary>
public sealed class GameManager : G_Singleton<GameManager>
{
    public const int Size10LowMidiumBorder = 29;
    public const int Size10MidiumHighBorder = 35;
    public const int Size15LowMidiumBorder = 39;
    public const int Size15MidiumHighBorder = 48;
    public const int Size20LowMidiumBorder = 49;
    public const int Size20MidiumHighBorder = 58;

    /// <summary>The scene left by the latest change.</summary>
    public static string? prevSceneName { get; set; }

    public static string? nextSceneName { get; set; }

    /// <summary>A scene change is running; no other may start.</summary>
    public static bool bTransitioning { get; set; }

    /// <summary>The episode just found cleared; −1 once its follow-up has run.</summary>
    public static int clearEpisodeNum { get; set; }

    /// <summary>The highest unlocked episode, counted from 0.</summary>
    public static int reachEpisodeNum { get; set; }

    /// <summary>The picture chosen for the next play scene; −1 for none.</summary>
    public static int New_ImageKey { get; set; }

    /// <summary>The picture of the tutorial scene: 1 for the lesson, 2 to 6 for practice.</summary>
    public static int HTP_ImageKey { get; set; }

    /// <summary>The division being played.</summary>
    public static int gridIndex { get; set; }

    /// <summary>
    /// What play has newly completed and the map has yet to celebrate: "key_division", or "key" for a whole picture.
    /// </summary>
    public static List<string> clearKeyList { get; } = [];

    /// <summary>The "new" badge of the difficulty choice has been shown in this run.</summary>
    public static bool bShowDifficultNew { get; set; }

    /// <summary>The picture being played, or played last.</summary>
    public static int imageKey
    {
        get => Prefs.ImageKey.Value;
        set => Prefs.ImageKey.Value = value;
    }

    /// <summary>0 for normal, 1 for hard.</summary>
    public static int hardMode
    {
        get => Prefs.HardMode.Value;
        set => Prefs.HardMode.Value = value;
    }

    /// <summary>The episode shown on the map.</summary>
    public static int curEpisodeNum
    {
        get => Prefs.CurEpisode.Value;
        set => Prefs.CurEpisode.Value = value;
    }

    public static LanguageId Language
    {
        get => Prefs.Language.Exists ? (LanguageId)Prefs.Language.Value : Languages.Device ?? LanguageId.English;
        set
        {
            Prefs.Language.Value = (int)value;
            FontStack.Current = Fonts.For(value);
        }
    }

    public static int lastEpisodeNum => ImageKeys.EpisodeOf(AllImageInfoData.Instance.imageInfoDataIDList[^1]);

    internal static void ForgetRun()
    {
        prevSceneName = nextSceneName = null;
        bTransitioning = bShowDifficultNew = false;
        clearEpisodeNum = reachEpisodeNum = gridIndex = 0;
        New_ImageKey = HTP_ImageKey = -1;
        clearKeyList.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Screen.NeverSleep = true;
        Application.TargetFrameRate = 60;
        Tween.SetCapacity(1250, 50);
        if (!Prefs.Language.Exists)
            Prefs.Language.Value = (int)Language;
        FontStack.Current = Fonts.For(Language);
    }

    protected override void OnPause(bool paused) => Screen.NeverSleep = !paused;

    protected override void OnQuit() => Screen.NeverSleep = false;
}
