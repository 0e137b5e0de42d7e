using Quendale.Game.Online.Clients;

namespace Quendale.Game.Online;

/// <summary>Signs the player in, keeps their cloud save and reports achievements. A callback may never be called.</summary>
public sealed class FirebaseManager : G_Singleton<FirebaseManager>
{
    private const string Collection = "users";
    private const string SaveField = "Save";

    private readonly IGamesServices games = Services.Clients.Games;
    private IAuthClient auth = null!;
    private IDocumentStore firestore = null!;
    private string authCode = "";

    /// <summary>Who is signed in, perhaps since an earlier run.</summary>
    public AuthUser? user { get; private set; }

    /// <summary>A cloud load of this run has found a save, or that there is no document.</summary>
    public bool isLoaded { get; private set; }

    public bool bAuthenticated { get; set; }

    public bool IsAuthenticated
    {
        get => bAuthenticated && games.IsAuthenticated;
        set => bAuthenticated = value;
    }

    /// <summary>Signs in to the games services and, through them, to the cloud.</summary>
    public void LoginEvent(Action<bool> callback) => games.Authenticate(status =>
    {
        if (status != SignInStatus.Success)
        {
            callback(false);
            return;
        }

        bAuthenticated = true;
        if (user is not null)
        {
            callback(true);
            return;
        }

        games.RequestServerSideAccess(forceRefresh: false, code =>
        {
            authCode = code;
            CheckGoogleAuth(callback);
        });
    });

    public void GuestLogin() => auth.SignInAnonymously();

    public void ShowCurrentUser() => user = auth.CurrentUser;

    /// <summary>
    /// Adds a save to the cloud save of <see cref="user"/>: what the document holds is merged in before it is written over,
    /// so that an install which is behind takes nothing from the others. While it cannot be read, nothing is written, nor
    /// over a save that this version cannot read.
    /// </summary>
    public void SaveFireStoreData(string saveStringData) => firestore.Update(Collection, user!.UserId, fields =>
        fields?.GetValueOrDefault(SaveField) is { } cloudSave
            ? MainData.Union(saveStringData, cloudSave) is { } union ? Document(union) : null
            : Document(saveStringData));

    /// <summary>Replaces the cloud save of <see cref="user"/> whole, as a reset of the progress must.</summary>
    public void ReplaceFireStoreData(string saveStringData) => firestore.Set(Collection, user!.UserId, Document(saveStringData));

    /// <summary>Merges the cloud save of <see cref="user"/> into the progress. A read that fails reports false.</summary>
    public void LoadFireStoreData(Action<bool> callback) => firestore.Get(Collection, user!.UserId, snapshot =>
    {
        if (snapshot is null)
        {
            callback(false);
            return;
        }

        string? save = snapshot.Fields?.GetValueOrDefault(SaveField);
        isLoaded |= snapshot.Fields is null || save is not null;
        callback(save is null ? isLoaded : MainData.LoadUserData(save, cloud: true));
    });

    /// <summary>Opens the achievements screen, if the games services are signed in.</summary>
    public void ShowAchievements(Action<UIStatus>? callback)
    {
        if (games.IsAuthenticated)
            games.ShowAchievements(callback);
    }

    public void UnlockAchievement(string achieveID, Action<bool>? callback = null) =>
        games.ReportProgress(achieveID, 100, callback);

    protected override void OnCreate()
    {
        base.OnCreate();
        AuthInit();
        FireStoreInit();
    }

    private void AuthInit()
    {
        auth = Services.Clients.Auth;
        auth.StateChanged += AuthStateChanged;
        AuthStateChanged();
    }

    private void FireStoreInit() => firestore = Services.Clients.Documents;

    private static Dictionary<string, string> Document(string save) => new() { [SaveField] = save };

    private void AuthStateChanged() => user = auth.CurrentUser;

    private void CheckGoogleAuth(Action<bool> callback)
    {
        if (auth.CurrentUser is { } current)
            SignedIn(current);
        else
            auth.SignIn(new Credential(authCode), SignedIn);

        void SignedIn(AuthUser? result)
        {
            user = result ?? user;
            callback(result is not null);
        }
    }
}
