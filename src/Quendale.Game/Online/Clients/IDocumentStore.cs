namespace Quendale.Game.Online.Clients;

/// <summary>The cloud: documents of text fields, each written and read whole.</summary>
public interface IDocumentStore
{
    void Set(string collection, string id, IReadOnlyDictionary<string, string> fields);

    /// <param name="done">Gets null when the read has failed.</param>
    void Get(string collection, string id, Action<DocumentSnapshot?> done);

    /// <summary>
    /// Reads a document and writes over it what <paramref name="change"/> makes of its fields, with no other write of this
    /// client in between. Nothing is written when the read fails or the change gives null. The change may run on any
    /// thread: it must not touch the game's state.
    /// </summary>
    /// <param name="change">Gets null when there is no such document.</param>
    void Update(
        string collection, string id, Func<IReadOnlyDictionary<string, string>?, IReadOnlyDictionary<string, string>?> change);
}

/// <param name="Fields">Null when there is no such document.</param>
public sealed record DocumentSnapshot(IReadOnlyDictionary<string, string>? Fields);
