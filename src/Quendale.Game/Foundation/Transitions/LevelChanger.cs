namespace Quendale.Game.Foundation.Transitions;

/// <summary>Covers the screen for a scene change and uncovers it again: with two panels, or with a barrier that fades.</summary>
public sealed class LevelChanger : G_Singleton<LevelChanger>
{
    private const float BarrierFade = 0.5f;

    /// <summary>Set from the start of the covering to the end of the uncovering.</summary>
    public bool fade { get; private set; }

    /// <summary>Takes every touch while it is active, seen or not.</summary>
    public required Image changeBarrier { get; init; }

    public required Node blurImageRT { get; init; }

    public required Node topRT { get; init; }

    public required Node bottomRT { get; init; }

    public float changeDelay { get; init; } = 0.5f;

    /// <summary>Starts the change to <see cref="GameManager.nextSceneName"/>. Callers use <see cref="SceneChange"/>.</summary>
    public void LoadScene()
    {
        FinishUncovering();
        fade = true;
        changeBarrier.Show();

        bool leavingSplash = GameManager.prevSceneName == SceneNames.Splash;
        if (leavingSplash || GameManager.nextSceneName == SceneNames.Ending)
        {
            changeBarrier.FadeTo(1, BarrierFade).OnComplete(() =>
            {
                if (leavingSplash)
                    EndSplash();
                EnterLoading();
            });
            return;
        }

        if (GameManager.nextSceneName == SceneNames.Ingame && Prefs.HowToPlay.Value == 0)
        {
            GameManager.nextSceneName = SceneNames.HowToPlay;
            GameManager.HTP_ImageKey = ImageKeys.Tutorial;
        }

        Slide(topRT, Anchor.Center, Ease.OutQuad);
        Slide(bottomRT, Anchor.Center, Ease.OutQuad).OnComplete(EnterLoading);
    }

    /// <summary>Uncovers the scene that has just loaded.</summary>
    public void FadeIn()
    {
        if (changeBarrier.Alpha != 0)
        {
            changeBarrier.FadeTo(0, BarrierFade).OnComplete(Uncovered);
            return;
        }

        Slide(topRT, Anchor.Top, Ease.InCubic);
        Slide(bottomRT, Anchor.Bottom, Ease.InCubic);
        blurImageRT.Sized(0).Show();
        blurImageRT.ResizeTo(new Vector2(3000), changeDelay * 1.4f).Eased(Ease.InQuad).OnComplete(Uncovered);
    }

    public void EndSplash()
    {
        topRT.Show();
        bottomRT.Show();
    }

    private static void EnterLoading()
    {
        Tween.KillAll();
        LoadingSceneManager.LoadScene();
    }

    private Tween Slide(Node panel, Vector2 anchor, Easing ease)
    {
        panel.AnchorMaxTo(anchor, changeDelay).Eased(ease);
        return panel.AnchorMinTo(anchor, changeDelay).Eased(ease);
    }

    private void Uncovered()
    {
        blurImageRT.Hide();
        changeBarrier.Hide();
        fade = false;
    }

    /// <summary>
    /// A scene may ask to leave while it is still being uncovered; that must not lift the next change's barrier.
    /// </summary>
    private void FinishUncovering()
    {
        changeBarrier.CompleteTweens();
        blurImageRT.CompleteTweens();
        topRT.KillTweens();
        bottomRT.KillTweens();
    }
}
