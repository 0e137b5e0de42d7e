namespace Quendale.Game.Foundation.Transitions;

public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Title = "Title";
    public const string Loading = "Loading";
    public const string Main = "Main";
    public const string Ingame = "Ingame";
    public const string HowToPlay = "HowToPlay";
    public const string Ending = "Ending";
}

/// <summary>The one way to leave a scene. A request made while another change runs is dropped.</summary>
public static class SceneChange
{
    /// <param name="prepare">What the target needs done first; it runs only if the change is going to happen.</param>
    public static void To(string scene, Action? prepare = null)
    {
        if (GameManager.bTransitioning)
            return;

        GameManager.bTransitioning = true;
        GameManager.prevSceneName = SceneManager.Active.Name;
        GameManager.nextSceneName = scene;
        prepare?.Invoke();
        LevelChanger.Instance?.LoadScene();
    }

    /// <summary>Hands one division of a picture to play, and makes that picture's episode the current one.</summary>
    public static void ToPuzzle(int imageKey, int division, Action? prepare = null) => To(SceneNames.Ingame, () =>
    {
        prepare?.Invoke();
        GameManager.New_ImageKey = imageKey;
        GameManager.gridIndex = division;
        GameManager.curEpisodeNum = ImageKeys.EpisodeOf(imageKey);
    });
}
