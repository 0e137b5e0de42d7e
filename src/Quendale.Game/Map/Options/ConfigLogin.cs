using Quendale.Game.Online;

namespace Quendale.Game.Map.Options;

/// <summary>Signs in, loads the cloud save and returns to the title. An answer counts even after the panel has closed.</summary>
public sealed class ConfigLogin : ConfigPanel
{
    private const float FadeTime = 0.5f;
    private const float SecondsPerTurn = 3;

    private bool isEndLoginProcess;
    private bool isEndLoadProcess;

    public required TabButton okButton { get; init; }

    public required TabButton noButton { get; init; }

    /// <summary>The progress strip, which takes the place of the buttons.</summary>
    public required Group loadingCG { get; init; }

    public required Node loadingIconRT { get; init; }

    public required Label loadingText { get; init; }

    public required Node barrier { get; init; }

    public void OkButtonEvent()
    {
        Sounds.Click();
        Prefs.AutoLogin.IsOn = true;
        barrier.Show();
        isEndLoginProcess = isEndLoadProcess = false;
        StartRoutine(Login());
    }

    public void NoButtonEvent() => mainConfig.OpenSetting();

    /// <summary>Puts away what an attempt left behind when the window was closed on it.</summary>
    protected override void OnEnable()
    {
        barrier.Hide();
        loadingIconRT.KillTweens();
        loadingCG.KillTweens();
        loadingCG.Faded().Hide();
        okButton.Group.Faded(1).KillTweens();
        noButton.Group.Faded(1).KillTweens();
    }

    private static Tween Fade(Group group, float alpha)
    {
        group.KillTweens();
        return group.FadeTo(alpha, FadeTime).Eased(Ease.Linear);
    }

    private IEnumerator<Wait> Login()
    {
        FadeButtons(0);
        loadingCG.Show();
        Fade(loadingCG, 1).Delayed(FadeTime);
        Spin();
        FirebaseManager.Instance?.LoginEvent(SignInAnswered);
        yield return Wait.Seconds(FadeTime);

        if (isEndLoginProcess)
            yield break;

        // The second rotation adds to the first.
        Fade(loadingCG, 1);
        Spin();
        StartRoutine(ServiceCountdown.LoginProcess(loadingText, () => isEndLoginProcess, Reactivate));
    }

    private void SignInAnswered(bool ok)
    {
        isEndLoginProcess = true;
        if (ok)
            LoadFireStoreData();
        else
            Reactivate();
    }

    private void LoadFireStoreData()
    {
        FirebaseManager.Instance?.LoadFireStoreData(LoadAnswered);
        if (!isEndLoadProcess)
            StartRoutine(ServiceCountdown.LoadDataProcess(loadingText, () => isEndLoadProcess, Reactivate));
    }

    private void LoadAnswered(bool ok)
    {
        isEndLoadProcess = true;
        if (!ok)
        {
            Reactivate();
            return;
        }

        Prefs.LoadFireStoreData.IsOn = true;
        loadingText.Text = Texts.Current.success;

        // A player who has left the map in the meantime must not be torn from a puzzle.
        if (!IsDestroyed)
            SceneChange.To(SceneNames.Title);
    }

    private void Reactivate()
    {
        barrier.Hide();
        loadingText.Text = Texts.Current.failure;
        loadingIconRT.KillTweens();

        // A refusal that comes at once finds the strip still transparent, and must be seen all the same.
        Fade(loadingCG, 1).OnComplete(() => Fade(loadingCG, 0).OnComplete(() =>
        {
            loadingCG.Hide();
            FadeButtons(1);
        }));
    }

    private void FadeButtons(float alpha)
    {
        Fade(okButton.Group, alpha);
        Fade(noButton.Group, alpha);
    }

    private void Spin() => loadingIconRT.RotateBy(-360, SecondsPerTurn).Eased(Ease.Linear).Looped();
}
