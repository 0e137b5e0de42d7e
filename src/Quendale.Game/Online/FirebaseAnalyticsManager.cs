/*
 * Checks the analytics client's dependencies on creation and keeps its app handle once they are
 * available; until then LogEvent drops events without queueing them.
 */
using Quendale.Game.Online.Clients;

namespace Quendale.Game.Online;

/// <summary>Starts the analytics client. The game sends no events of its own.</summary>
public sealed class FirebaseAnalyticsManager : G_Singleton<FirebaseAnalyticsManager>
{
    private readonly IAnalyticsClient analytics = Services.Clients.Analytics;
    private object? firebaseApp;

    public bool IsValidated => firebaseApp is not null;

    public void LogEvent(string eventName, params KeyValuePair<string, string>[] param)
    {
        if (IsValidated)
            analytics.LogEvent(eventName, param);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        analytics.CheckAndFixDependencies(status =>
        {
            // Any other status leaves firebaseApp null, and with it IsValidated false.
            if (status == DependencyStatus.Available)
                firebaseApp = analytics.DefaultApp;
        });
    }
}
