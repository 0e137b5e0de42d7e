using Quendale.Engine.Preferences;
using Quendale.LocalServices.Storage;

namespace Quendale.LocalServices;

/// <summary>The desktop's clients for one run of the game. Disposing it finishes the writes that are still waiting.</summary>
public sealed class LocalServiceHost : IDisposable
{
    /// <summary>A folder on a network that has gone away must not keep the game from quitting.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly FolderStore device;
    private readonly FolderStore cloud;

    public LocalServiceHost(LocalServiceSettings settings, IPreferenceStore preferences)
    {
        device = new(new DocumentFolder(Path.Combine(settings.DataFolder, "services"), mustExist: false));
        cloud = new(new DocumentFolder(
            settings.CloudFolder ?? Path.Combine(settings.DataFolder, "cloud"), mustExist: settings.CloudFolder is not null));

        // A sign-in that had outlived the preferences would hide from a guest the row that brings their save back.
        bool choseAccount = preferences.GetInt(Prefs.AutoLogin.Name) == 1;
        var profile = new PlayerProfile(settings.Player);
        var auth = new LocalAuth(device, profile, settings.CloudFolder, resumes: choseAccount);
        var silent = new SilentClients();

        // Another player or another folder has a save that this device has not read, and the next sign-in loads it.
        if (auth.CurrentUser is null)
            preferences.DeleteKey(Prefs.LoadFireStoreData.Name);

        Clients = new(
            new LocalGamesServices(device, profile), auth, cloud, silent,
            new LocalConsent(device, settings.ConsentRequired), silent, new LocalReview(settings.ReviewAddress));
    }

    public OnlineClients Clients { get; }

    /// <summary>Waits until every read and write asked for so far is done.</summary>
    public void Flush()
    {
        if (!Task.WaitAll([device.Pending, cloud.Pending], Patience))
            Log.Warning("The cloud folder or the data folder does not answer.");
    }

    public void Dispose() => Flush();
}
