using Quendale.LocalServices.Sheets;
using Quendale.LocalServices.Storage;

namespace Quendale.LocalServices;

/// <summary>The player's profile, and their achievements as a document of identifiers with the day each was earned.</summary>
internal sealed class LocalGamesServices(FolderStore device, PlayerProfile profile) : IGamesServices
{
    private const string Collection = "achievements";
    private const float NoticeableSeconds = 1.2f;

    private bool isShowing;

    public bool IsAuthenticated { get; private set; }

    /// <summary>
    /// Takes a moment when a cloud load is to follow. The title shows its strip only for a sign-in that it has to wait for,
    /// and without the strip a cloud folder that is away would look like a game that has hung.
    /// </summary>
    public void Authenticate(Action<SignInStatus>? done)
    {
        bool loadFollows = done is not null && !Prefs.LoadFireStoreData.IsOn;
        Pacer.Instance?.After(loadFollows ? NoticeableSeconds : 0, () =>
        {
            IsAuthenticated = true;
            done?.Invoke(SignInStatus.Success);
        });
    }

    public void RequestServerSideAccess(bool forceRefresh, Action<string> done) =>
        Background.FrameThread(() => done(profile.UserId));

    public void ShowAchievements(Action<UIStatus>? done)
    {
        if (isShowing)
        {
            Background.FrameThread(() => done?.Invoke(UIStatus.UiBusy));
            return;
        }

        isShowing = true;
        device.Run(Earned, earned => AchievementsSheet.Show(profile.Name, earned, () =>
        {
            isShowing = false;
            done?.Invoke(UIStatus.Valid);
        }));
    }

    public void ReportProgress(string achievementId, double percent, Action<bool>? done) => device.Run(
        files =>
        {
            var earned = Earned(files);
            return percent < 100 || !earned.TryAdd(achievementId, $"{DateTime.Now:yyyy-MM-dd}")
                || files.Write(Collection, profile.UserId, earned);
        },
        done);

    /// <summary>A damaged document counts as empty: the map reports what has been earned again at every launch.</summary>
    private Dictionary<string, string> Earned(DocumentFolder files) =>
        files.Read(Collection, profile.UserId)?.Fields?.ToDictionary() ?? [];

    /// <summary>Waits on the game's clock, whichever scene is showing.</summary>
    private sealed class Pacer : G_Singleton<Pacer>;
}
