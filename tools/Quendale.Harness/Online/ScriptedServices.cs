/*
 * Plays the game's seven online clients from memory, so that a test decides how and when the
 * scripted calls answer. Such a call hands a callback to its ScriptedCall, which later passes it
 * an outcome or a plain success flag. State such as IsAuthenticated, CurrentUser and Documents
 * therefore changes when the answer comes, not when the call is made. The scripted calls share one
 * Clock, which EndRun clears along with the listeners and the authentication, while the documents,
 * the user and the recorded lists carry over into the next run.
 */
using Quendale.Game.Online.Clients;

namespace Quendale.Harness.Online;

/// <summary>
/// Every outside service, in memory. Each call succeeds in the next frame until told otherwise:
/// <c>game.Services.Read.Outcome = Outcome.Never</c>, <c>game.Services.SignIn.Delay = 5</c>.
/// </summary>
public sealed class ScriptedServices
    : IGamesServices, IAuthClient, IDocumentStore, IAnalyticsClient, IConsentClient, IAdsClient, IReviewClient
{
    public event Action? StateChanged;

    /// <summary>
    /// The id is also the document id that CloudSave uses, "users/player".
    /// </summary>
    public static AuthUser Player { get; } = new("player");

    /// <summary>The sign-in to the games services.</summary>
    public ScriptedCall SignIn => field ??= new(Clock);

    /// <summary>
    /// Created on first use and then kept, so an outcome set before the game makes its call is the
    /// one that the call meets. Succeeding yields "code", which the credential sign-in looks for.
    /// </summary>
    public ScriptedCall ServerCode => field ??= new(Clock);

    public ScriptedCall CredentialSignIn => field ??= new(Clock);

    public ScriptedCall Read => field ??= new(Clock);

    public ScriptedCall Write => field ??= new(Clock);

    /// <summary>A read and a write as one, which is how saves are uploaded.</summary>
    public ScriptedCall Upload => field ??= new(Clock);

    /// <summary>Refusing answers "not authorised".</summary>
    public ScriptedCall AchievementsScreen => field ??= new(Clock);

    public ScriptedCall Dependencies => field ??= new(Clock);

    public ScriptedCall ConsentUpdate => field ??= new(Clock);

    /// <summary>Refusing is the player's "no".</summary>
    public ScriptedCall ConsentForm => field ??= new(Clock);

    public ScriptedCall AdsStart => field ??= new(Clock);

    public ScriptedCall ReviewRequest => field ??= new(Clock);

    public ScriptedCall ReviewLaunch => field ??= new(Clock);

    /// <summary>By "collection/id".</summary>
    public Dictionary<string, IReadOnlyDictionary<string, string>> Documents { get; } = [];

    /// <summary>The save string in the player's cloud document.</summary>
    public string? CloudSave
    {
        // Null both when the document is missing and when it has no "Save" field.
        get => Documents.GetValueOrDefault("users/player")?.GetValueOrDefault("Save");
        // Replaces the whole document, so other fields in it are lost.
        set => Documents["users/player"] = new Dictionary<string, string> { ["Save"] = value! };
    }

    /// <summary>The identifiers reported as complete, in order and with repeats.</summary>
    public List<string> ReportedAchievements { get; } = [];

    /// <summary>
    /// Names in the order logged; the parameters are not kept.
    /// </summary>
    public List<string> AnalyticsEvents { get; } = [];

    public float? AdVolume { get; private set; }

    public bool IsAuthenticated { get; set; }

    public bool CanRequestAds { get; private set; }

    /// <summary>Kept across a relaunch.</summary>
    public AuthUser? CurrentUser
    {
        get;
        set
        {
            // The value is stored before the event is raised, so a listener that reads CurrentUser
            // sees the new user. Assigning the same user again raises it too.
            field = value;
            StateChanged?.Invoke();
        }
    }

    /// <summary>
    /// One object fills the seven roles, so what one client stores the others see.
    /// </summary>
    public OnlineClients Clients => new(this, this, this, this, this, this, this);

    object IAnalyticsClient.DefaultApp => this;

    internal ServiceClock Clock { get; } = new();

    /// <summary>Makes this the device of a player who has signed in and loaded the cloud save before.</summary>
    public void AssumeSignedIn()
    {
        (IsAuthenticated, CurrentUser) = (true, Player);
        // Both preferences live outside this object, so EndRun does not touch them.
        Prefs.AutoLogin.IsOn = Prefs.LoadFireStoreData.IsOn = true;
    }

    void IGamesServices.Authenticate(Action<SignInStatus>? done) => SignIn.Answer(outcome =>
    {
        // Set before the callback runs, and set to false by a failed attempt even if an earlier
        // one had succeeded.
        IsAuthenticated = outcome == Outcome.Succeed;
        var failure = outcome == Outcome.Refuse ? SignInStatus.Canceled : SignInStatus.InternalError;
        done?.Invoke(IsAuthenticated ? SignInStatus.Success : failure);
    });

    /// <summary>
    /// Failure is an empty string rather than null, and it makes a credential built from it fail in
    /// SignIn, even when CredentialSignIn is set to succeed.
    /// </summary>
    void IGamesServices.RequestServerSideAccess(bool forceRefresh, Action<string> done) =>
        ServerCode.Answer(ok => done(ok ? "code" : ""));

    void IGamesServices.ShowAchievements(Action<UIStatus>? done) => AchievementsScreen.Answer(how => done?.Invoke(how switch
    {
        Outcome.Succeed => UIStatus.Valid,
        Outcome.Refuse => UIStatus.NotAuthorized,
        _ => UIStatus.InternalError,
    }));

    void IGamesServices.ReportProgress(string achievementId, double percent, Action<bool>? done)
    {
        // Partial progress is answered with true but leaves no entry: 50 adds nothing, 100 adds
        // the identifier.
        if (percent == 100)
            ReportedAchievements.Add(achievementId);
        // Goes through the clock, so the caller gets its answer after this method has returned.
        Clock.After(0, () => done?.Invoke(true));
    }

    /// <summary>
    /// Needs both a successful outcome and the "code" that ServerCode hands out. The assignment
    /// raises StateChanged before done receives the user; on failure done gets null and CurrentUser
    /// stays as it was.
    /// </summary>
    void IAuthClient.SignIn(Credential credential, Action<AuthUser?> done) =>
        CredentialSignIn.Answer(ok => done(ok && credential.ServerAuthCode == "code" ? CurrentUser = Player : null));

    void IAuthClient.SignInAnonymously() => Clock.After(0, () => CurrentUser = new("anonymous"));

    /// <summary>
    /// A failed write leaves the stored document as it was, and the caller is not told.
    /// </summary>
    void IDocumentStore.Set(string collection, string id, IReadOnlyDictionary<string, string> fields) => Write.Answer(ok =>
    {
        if (ok)
            Documents[$"{collection}/{id}"] = fields;
    });

    /// <summary>
    /// Null means that the read failed. A missing document is a successful read, giving a snapshot
    /// made from null fields.
    /// </summary>
    void IDocumentStore.Get(string collection, string id, Action<DocumentSnapshot?> done) =>
        Read.Answer(ok => done(ok ? new(Documents.GetValueOrDefault($"{collection}/{id}")) : null));

    void IDocumentStore.Update(
        string collection, string id, Func<IReadOnlyDictionary<string, string>?, IReadOnlyDictionary<string, string>?> change) =>
        Upload.Answer(ok =>
        {
            // The change sees the document as it is when the answer comes, or null if there is
            // none. Returning null leaves the store untouched, and on failure the change is not
            // called.
            if (ok && change(Documents.GetValueOrDefault($"{collection}/{id}")) is { } fields)
                Documents[$"{collection}/{id}"] = fields;
        });

    void IAnalyticsClient.CheckAndFixDependencies(Action<DependencyStatus> done) =>
        Dependencies.Answer(ok => done(ok ? DependencyStatus.Available : DependencyStatus.Unavailable));

    void IAnalyticsClient.LogEvent(string name, KeyValuePair<string, string>[] parameters) => AnalyticsEvents.Add(name);

    /// <summary>
    /// The argument is an error message, so null is the good answer.
    /// </summary>
    void IConsentClient.Update(Action<string?> done) => ConsentUpdate.Answer(ok => done(ok ? null : "The update failed."));

    void IConsentClient.LoadAndShowFormIfRequired(Action<string?> dismissed) => ConsentForm.Answer(outcome =>
    {
        // Refusing is an answer and not an error: ads are off and the message is null. A failure
        // reports a message but leaves ads allowed.
        CanRequestAds = outcome != Outcome.Refuse;
        dismissed(outcome == Outcome.Fail ? "The form failed." : null);
    });

    /// <summary>
    /// Whatever the outcome, done is called once an answer comes; the same holds for
    /// LaunchReviewFlow.
    /// </summary>
    void IAdsClient.Initialize(Action done) => AdsStart.Answer((Outcome _) => done());

    void IAdsClient.SetApplicationVolume(float volume) => AdVolume = volume;

    AdRequest IAdsClient.CreateRequest() => new();

    BannerView IAdsClient.CreateBannerView(string unitId, AdSize size, AdPosition position) => new(unitId, size, position);

    void IReviewClient.RequestReviewFlow(Action<ReviewError, ReviewInfo?> done) => ReviewRequest.Answer(ok =>
        done(ok ? ReviewError.NoError : ReviewError.StoreNotFound, ok ? new(new Uri("https://example.org/review")) : null));

    void IReviewClient.LaunchReviewFlow(ReviewInfo? info, Action done) => ReviewLaunch.Answer((Outcome _) => done());

    /// <summary>Forgets what ends with a process.</summary>
    internal void EndRun()
    {
        // CurrentUser is left alone, as a device remembers its user, whereas IsAuthenticated has
        // to be earned again by the next run. The listeners belong to the run that ends and would
        // otherwise hear later changes.
        Clock.Clear();
        (StateChanged, IsAuthenticated) = (null, false);
    }
}
