/*
 * Signs the player in by matching a credential against the id derived from their name, and keeps
 * that id with the cloud folder in the device store. The constructor compares the stored pair with
 * the present one, and only a full match restores the user. Later changes go through Become, which
 * sets CurrentUser before it raises StateChanged, so handlers see the new user.
 */
using Quendale.LocalServices.Storage;

namespace Quendale.LocalServices;

/// <summary>Remembers a sign-in for as long as the player and the cloud folder stay the same.</summary>
internal sealed class LocalAuth : IAuthClient
{
    private const string Collection = "device";
    private const string Document = "signin";

    private readonly FolderStore device;
    private readonly AuthUser player;
    private readonly Dictionary<string, string> signIn;

    /// <param name="resumes">Whether the sign-in of an earlier run is taken up.</param>
    public LocalAuth(FolderStore device, PlayerProfile profile, string? cloudFolder, bool resumes)
    {
        this.device = device;
        player = new AuthUser(profile.UserId);
        signIn = new() { ["UserId"] = player.UserId, ["CloudFolder"] = Path.TrimEndingDirectorySeparator(cloudFolder ?? "") };
        if (resumes && device.Folder.Read(Collection, Document)?.Fields is { } remembered && signIn.All(remembered.Contains))
            CurrentUser = player;
    }

    public event Action? StateChanged;

    public AuthUser? CurrentUser { get; private set; }

    public void SignIn(Credential credential, Action<AuthUser?> done)
    {
        // The result of the write is ignored: if it fails, the player is still signed in for this
        // run.
        if (credential.ServerAuthCode == player.UserId)
            device.Run(files => files.Write(Collection, Document, signIn), _ => done(Become(player)));
        else
            Background.FrameThread(() => done(null));
    }

    public void SignInAnonymously() => Background.FrameThread(() => Become(new AuthUser(Guid.NewGuid().ToString("N"))));

    private AuthUser Become(AuthUser user)
    {
        CurrentUser = user;
        StateChanged?.Invoke();
        return user;
    }
}
