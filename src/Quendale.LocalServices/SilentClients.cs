/*
 * Stands in for both the analytics and the adverts client, so that start-up runs its usual course.
 * Start-up callbacks are handed to the frame thread and report success, while events and volume
 * changes are dropped.
 */
namespace Quendale.LocalServices;

/// <summary>Analytics and adverts on a desktop: both start, and neither sends or shows anything.</summary>
internal sealed class SilentClients : IAnalyticsClient, IAdsClient
{
    public object DefaultApp => this;

    public void CheckAndFixDependencies(Action<DependencyStatus> done) =>
        Background.FrameThread(() => done(DependencyStatus.Available));

    public void LogEvent(string name, KeyValuePair<string, string>[] parameters) { }

    public void Initialize(Action done) => Background.FrameThread(done);

    public void SetApplicationVolume(float volume) { }

    public AdRequest CreateRequest() => new();

    public BannerView CreateBannerView(string unitId, AdSize size, AdPosition position) => new(unitId, size, position);
}
