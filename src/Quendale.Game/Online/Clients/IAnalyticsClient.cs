namespace Quendale.Game.Online.Clients;

public interface IAnalyticsClient
{
    /// <summary>The platform's handle for this game, once the dependencies are available.</summary>
    object DefaultApp { get; }

    void CheckAndFixDependencies(Action<DependencyStatus> done);

    void LogEvent(string name, KeyValuePair<string, string>[] parameters);
}

public enum DependencyStatus { Available, Unavailable }
