using Quendale.LocalServices.Sheets;
using Quendale.LocalServices.Storage;

namespace Quendale.LocalServices;

/// <summary>The player's profile, and their achievements as a document of identifiers with the day each was earned.</summary>
internal sealed class LocalGamesServices(FolderStore device, PlayerProfile profile) : IGamesServices
{
    private const string Collection = "achievements";

    private bool isShowing;

    public bool IsAuthenticated { get; private set; }

    public void Authenticate(Action<SignInStatus>? done) => Background.FrameThread(() =>
    {
        IsAuthenticated = true;
        done?.Invoke(SignInStatus.Success);
    });

    public void RequestServerSideAccess(bool forceRefresh, Action<string> done) => Background.FrameThread(() => done(profile.UserId));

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
    private Dictionary<string, string> Earned(DocumentFolder files) => files.Read(Collection, profile.UserId)?.Fields?.ToDictionary() ?? [];
}
