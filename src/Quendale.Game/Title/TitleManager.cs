/*
 * Runs the title scene from launch to the map. OnStart puts the terms first when no progress is
 * stored; TitleStart then loads the local progress and chooses between the login buttons, a
 * sign-in and going straight on. The paths meet in StartProcess, which sets both end flags, and
 * OnUpdate takes no press until both are set. The touch barrier is up while TitleStart runs and
 * again once a login is chosen.
 */
using Quendale.Game.Online;
using Quendale.Game.Title.Terms;

namespace Quendale.Game.Title;

/// <summary>The front door: the terms, the local progress, the sign-in and the cloud load, and then on to the map.</summary>
public sealed class TitleManager : A_Singleton<TitleManager>
{
    private bool firstLogin;
    private bool isLoadPlayerPref;
    private bool isEndLoginProcess;
    private bool isEndLoadProcess;

    public required Node touchBarrier { get; init; }

    public required Image TitleImg { get; init; }

    /// <summary>The logos: the default one, the Japanese and the Korean.</summary>
    public required VectorSprite[] TitleSprites { get; init; }

    public required Label versionText { get; init; }

    public required Node googleLoginButton { get; init; }

    public required Group googleLoginButtonCG { get; init; }

    public required Label googleLoginText { get; init; }

    public required Node guestLoginButton { get; init; }

    public required Group guestLoginButtonCG { get; init; }

    public required Label guestLoginText { get; init; }

    public required Group loadingCG { get; init; }

    public required Node loadingIconRT { get; init; }

    public required Label loadingText { get; init; }

    public required Label waitText { get; init; }

    public required TermsOfServicePopup termsofService { get; init; }

    /// <summary>
    /// TitleSprites must keep the order that Logos.IndexOf counts in.
    /// </summary>
    private VectorSprite Logo => TitleSprites[Logos.IndexOf(GameManager.Language)];

    public void GoogleLoginButtonEvent() => Choose(account: true);

    public void GuestLoginButtonEvent() => Choose(account: false);

    protected override void OnStart()
    {
        SoundManager.Instance?.PlayBGM(Sounds.BGM);
        versionText.Text = "v " + Application.Version;
        Logo.Prepare();
        // Stored progress stands for an earlier launch, so the terms are skipped. Without it,
        // TitleStart runs only once the popup has closed.
        if (Prefs.UserData.Exists)
        {
            StartRoutine(TitleStart());
            return;
        }

        termsofService.Show();
        termsofService.closeAction = () => StartRoutine(TitleStart());
    }

    protected override void OnUpdate()
    {
        if (!isEndLoginProcess || !isEndLoadProcess)
            return;

        // Waits for the logo to be hidden. The alpha test starts the fade just once, as a running
        // fade lifts it above 0, and the transition test keeps the prompt from coming back after a
        // press has faded it out.
        if (!TitleImg.Node.ActiveSelf && waitText.Alpha == 0 && !GameManager.bTransitioning)
            waitText.FadeTo(1, 1).OnComplete(() => waitText.ScaleTo(1.05f, 0.5f).Yoyo());

        if (Input.AnyPress)
        {
            waitText.KillTweens();
            waitText.FadeTo(0, 0.5f);
            SceneChange.To(SceneNames.Main);
        }
    }

    /// <summary>
    /// Starts the button 25 above its place and lets it sink there while its group fades in.
    /// </summary>
    private static void SlideIn(Node button, Group group, float y)
    {
        button.At(0, y + 25).Show();
        button.MoveYTo(y, 0.5f).Eased(Ease.OutQuart);
        group.FadeTo(1, 0.5f).Eased(Ease.Linear);
    }

    private IEnumerator<Wait> TitleStart()
    {
        touchBarrier.Show();
        Services.Clients.Games.Authenticate();
        TitleImg.Sprite = Logo;
        // Read before the local load, which deletes this setting when no save is accepted. A
        // device that had loaded from the cloud but lost its save thus still takes the
        // LoadingProecss path, where the cloud is loaded again.
        bool hasLoadedBefore = Prefs.LoadFireStoreData.IsOn;
        isLoadPlayerPref = LocalProgress.Load();
        yield return Wait.Seconds(0.5f);

        TitleImg.FadeTo(1, 1).OnComplete(() => TitleImg.FadeTo(0, 1).Delayed(1).OnComplete(() => TitleImg.Hide()));
        // No stored choice brings up the login buttons. A stored guest choice goes straight on,
        // and a stored account signs in: at once if the cloud was loaded before, otherwise after
        // the logo has had its time and with a cloud load.
        if (!Prefs.AutoLogin.Exists)
        {
            firstLogin = true;
            // The logo fades in, stays and fades out for a second each, so the buttons arrive just
            // as it goes.
            yield return Wait.Seconds(2.9f);
            SlideIn(googleLoginButton, googleLoginButtonCG, 50);
            googleLoginText.Text = Texts.Current.google_login;
            yield return Wait.Seconds(0.1f);
            SlideIn(guestLoginButton, guestLoginButtonCG, -50);
            guestLoginText.Text = Texts.Current.guest_login;
        }
        else if (!Prefs.AutoLogin.IsOn)
        {
            StartRoutine(StartProcess());
        }
        else if (hasLoadedBefore)
        {
            StartRoutine(LoadingProecss());
        }
        else
        {
            yield return Wait.Seconds(2.5f);
            StartRoutine(FirstLogin());
        }

        // Covers the second button's slide of half a second, so neither can be pressed before it
        // is in place.
        yield return Wait.Seconds(0.5f);
        touchBarrier.Hide();
    }

    private void Choose(bool account)
    {
        // Two fingers can be down on both buttons before the barrier goes up.
        if (touchBarrier.ActiveSelf)
            return;

        Sounds.Click();
        // Stored at the choice and not at a successful sign-in, so the next launch finds it and
        // does not ask again.
        Prefs.AutoLogin.IsOn = account;
        touchBarrier.Show();
        googleLoginButtonCG.FadeTo(0, 0.5f).Eased(Ease.Linear).OnComplete(() => googleLoginButton.Hide());
        guestLoginButtonCG.FadeTo(0, 0.5f).Eased(Ease.Linear).Delayed(0.1f).OnComplete(() => guestLoginButton.Hide());
        StartRoutine(account ? FirstLogin() : FirstGuest());
    }

    private IEnumerator<Wait> FirstLogin() => SignIn(loadsCloud: true);

    /// <summary>
    /// Progress accepted from this device makes the cloud load unnecessary, so this only signs in.
    /// Without it the cloud is loaded as on a first login.
    /// </summary>
    private IEnumerator<Wait> LoadingProecss() => SignIn(loadsCloud: !isLoadPlayerPref);

    private IEnumerator<Wait> FirstGuest()
    {
        yield return Wait.Seconds(0.6f);
        ShowStrip();
        EndWith(Texts.Current.recommend_login);
    }

    /// <summary>
    /// Sends the request, then shows the loading strip and a countdown only if no answer has come
    /// within 0.6 seconds. That wait also covers the fade of the login buttons, 0.1 + 0.5 seconds.
    /// </summary>
    private IEnumerator<Wait> SignIn(bool loadsCloud)
    {
        FirebaseManager.Instance?.LoginEvent(ok =>
        {
            // Set before the outcome is handled, as both the check after the wait and the
            // countdown go by it.
            isEndLoginProcess = true;
            if (!ok)
                Fail();
            else if (loadsCloud)
                LoadFireStoreData();
            else
                StartRoutine(StartProcess());
        });
        yield return Wait.Seconds(0.6f);

        if (isEndLoginProcess)
            yield break;

        ShowStrip();
        StartRoutine(ServiceCountdown.LoginProcess(loadingText, () => isEndLoginProcess, Fail));
    }

    /// <summary>
    /// Only a successful load turns the setting on. If it stays off, the next launch with an
    /// account goes through FirstLogin and tries the cloud again.
    /// </summary>
    private void LoadFireStoreData()
    {
        FirebaseManager.Instance?.LoadFireStoreData(ok =>
        {
            isEndLoadProcess = true;
            if (ok)
                Prefs.LoadFireStoreData.IsOn = true;
            EndWith(ok ? Texts.Current.success : Texts.Current.failure);
        });
        StartRoutine(ServiceCountdown.LoadDataProcess(loadingText, () => isEndLoadProcess, Fail));
    }

    private void ShowStrip()
    {
        loadingCG.FadeTo(1, 0.5f).Eased(Ease.Linear);
        loadingIconRT.RotateBy(-360, 3).Eased(Ease.Linear).Looped();
    }

    private void Fail() => EndWith(Texts.Current.failure);

    /// <summary>
    /// Shows the outcome and goes on to StartProcess whatever it was, so a failed sign-in or load
    /// does not keep the player from the game.
    /// </summary>
    private void EndWith(string text)
    {
        loadingText.Text = text;
        StartRoutine(StartProcess());
    }

    private IEnumerator<Wait> StartProcess()
    {
        yield return Wait.Seconds(0.25f);
        // Guests and failed sign-ins get here with a flag still unset; setting both lets OnUpdate
        // go on for them too.
        isEndLoginProcess = isEndLoadProcess = true;
        // With no manager at all the pattern does not match, so the advice and its extra half
        // second are skipped.
        if (FirebaseManager.Instance is { isLoaded: false })
        {
            loadingText.Text = Texts.Current.recommend_login;
            yield return Wait.Seconds(0.5f);
        }

        // The strip may still be fading in, and that tween would work against the fade out.
        loadingCG.KillTweens();
        loadingCG.FadeTo(0, 0.5f).Eased(Ease.Linear).OnComplete(() =>
        {
            loadingIconRT.KillTweens();
            loadingCG.Hide();
        });
        // A player who has just pressed a login button goes on without another tap. Otherwise the
        // prompt is only made ready here, and OnUpdate fades it in and waits for the press.
        if (!firstLogin)
        {
            waitText.Text = Texts.Current.tap_to_start;
            waitText.Show();
            yield break;
        }

        // As long as the strip's fade, so it is gone before the scene changes.
        yield return Wait.Seconds(0.5f);
        SceneChange.To(SceneNames.Main);
    }
}
