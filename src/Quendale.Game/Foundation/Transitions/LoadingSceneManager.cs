namespace Quendale.Game.Foundation.Transitions;

/// <summary>The scene between scenes: it loads the target behind the cover, uncovers it, and takes itself away.</summary>
public sealed class LoadingSceneManager : Component
{
    public static void LoadScene() => SceneManager.Load(SceneNames.Loading);

    protected override void OnStart() => StartRoutine(LoadTarget());

    private static IEnumerator<Wait> LoadTarget()
    {
        yield return Wait.Seconds(0.15f);
        var load = SceneManager.LoadAdditive(GameManager.nextSceneName!);
        load.Completed += () =>
        {
            LevelChanger.Instance?.FadeIn();
            SceneManager.Unload(SceneNames.Loading, () => GameManager.bTransitioning = false);
        };

        // Loads are quick here, but a scene still waits at 90 % until this scene lets it start behind the cover.
        yield return Wait.Until(() => load.Progress >= SceneLoad.Ready);
        load.AllowActivation();
    }
}
