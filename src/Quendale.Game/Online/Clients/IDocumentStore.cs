namespace Quendale.Game.Online.Clients;

/// <summary>The cloud: documents of text fields, each written and read whole.</summary>
public interface IDocumentStore
{
    void Set(string collection, string id, IReadOnlyDictionary<string, string> fields);

    /// <param name="done">Gets null when the read has failed.</param>
    void Get(string collection, string id, Action<DocumentSnapshot?> done);
}

/// <param name="Fields">Null when there is no such document.</param>
public sealed record DocumentSnapshot(IReadOnlyDictionary<string, string>? Fields);
