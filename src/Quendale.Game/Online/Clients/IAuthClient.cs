namespace Quendale.Game.Online.Clients;

/// <summary>Knows whose cloud documents these are, also from one run to the next.</summary>
public interface IAuthClient
{
    /// <summary>Raised after every change of <see cref="CurrentUser"/>.</summary>
    event Action? StateChanged;

    AuthUser? CurrentUser { get; }

    /// <param name="done">Gets null when the sign-in was cancelled or has failed.</param>
    void SignIn(Credential credential, Action<AuthUser?> done);

    void SignInAnonymously();
}

public sealed record AuthUser(string UserId);

/// <summary>The games services' word for who the player is.</summary>
public sealed record Credential(string ServerAuthCode);
