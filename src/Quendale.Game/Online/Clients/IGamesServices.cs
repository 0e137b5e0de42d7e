namespace Quendale.Game.Online.Clients;

/// <summary>The player's account and achievements.</summary>
public interface IGamesServices
{
    bool IsAuthenticated { get; }

    void Authenticate(Action<SignInStatus>? done = null);

    /// <summary>Asks for a code with which the player can sign in to the <see cref="IAuthClient"/>.</summary>
    void RequestServerSideAccess(bool forceRefresh, Action<string> done);

    void ShowAchievements(Action<UIStatus>? done);

    void ReportProgress(string achievementId, double percent, Action<bool>? done);
}

public enum SignInStatus { Success, InternalError, Canceled }

/// <summary>How a screen of the games services ended.</summary>
public enum UIStatus
{
    Valid = 1,
    InternalError = -2,
    NotAuthorized = -3,
    VersionUpdateRequired = -4,
    Timeout = -5,
    UserClosedUI = -6,
    UiBusy = -12,
    NetworkError = -20,
}
