/*
 * Fills every client role with one object that does nothing. Apart from Authenticate, the methods
 * that take a callback drop it, so callers must not wait for an answer: the consent chain of
 * AdmobManager stops at its first step, and FirebaseAnalyticsManager never becomes validated.
 */
namespace Quendale.Game.Online.Clients;

/// <summary>The clients of a host that supplies none: nobody can sign in, and nothing else answers.</summary>
internal sealed class Offline
    : IGamesServices, IAuthClient, IDocumentStore, IAnalyticsClient, IConsentClient, IAdsClient, IReviewClient
{
    /// <summary>
    /// Subscribers are not kept, as CurrentUser is always null and there is no change to raise.
    /// </summary>
    public event Action? StateChanged { add { } remove { } }

    /// <summary>
    /// The same object goes into all seven places.
    /// </summary>
    public OnlineClients Clients => new(this, this, this, this, this, this, this);

    public bool IsAuthenticated => false;

    public AuthUser? CurrentUser => null;

    public object DefaultApp => this;

    public bool CanRequestAds => false;

    /// <summary>
    /// The one call that answers. FirebaseManager.LoginEvent turns this status into
    /// callback(false), so a login attempt ends instead of hanging.
    /// </summary>
    public void Authenticate(Action<SignInStatus>? done) =>
        Background.FrameThread(() => done?.Invoke(SignInStatus.InternalError));

    public void RequestServerSideAccess(bool forceRefresh, Action<string> done) { }

    public void ShowAchievements(Action<UIStatus>? done) { }

    public void ReportProgress(string achievementId, double percent, Action<bool>? done) { }

    public void SignIn(Credential credential, Action<AuthUser?> done) { }

    public void SignInAnonymously() { }

    public void Set(string collection, string id, IReadOnlyDictionary<string, string> fields) { }

    public void Get(string collection, string id, Action<DocumentSnapshot?> done) { }

    public void Update(
        string collection, string id, Func<IReadOnlyDictionary<string, string>?, IReadOnlyDictionary<string, string>?> change)
    {
    }

    public void CheckAndFixDependencies(Action<DependencyStatus> done) { }

    public void LogEvent(string name, KeyValuePair<string, string>[] parameters) { }

    /// <summary>
    /// The consent client's Update; the document store's is the overload with three parameters.
    /// </summary>
    public void Update(Action<string?> done) { }

    public void LoadAndShowFormIfRequired(Action<string?> dismissed) { }

    public void Initialize(Action done) { }

    public void SetApplicationVolume(float volume) { }

    /// <summary>
    /// This and CreateBannerView must return something that is not null, so they give plain objects
    /// with nothing behind them.
    /// </summary>
    public AdRequest CreateRequest() => new();

    public BannerView CreateBannerView(string unitId, AdSize size, AdPosition position) => new(unitId, size, position);

    public void RequestReviewFlow(Action<ReviewError, ReviewInfo?> done) { }

    public void LaunchReviewFlow(ReviewInfo? info, Action done) { }
}
