namespace Quendale.LocalServices.Storage;

/// <summary>Works on a folder off the frame thread, one job at a time and in the order asked for.</summary>
internal sealed class FolderStore(DocumentFolder folder) : IDocumentStore
{
    /// <summary>For reading at once, before the game has started.</summary>
    public DocumentFolder Folder => folder;

    /// <summary>Completes when every job asked for so far is done.</summary>
    public Task Pending { get; private set; } = Task.CompletedTask;

    public void Set(string collection, string id, IReadOnlyDictionary<string, string> fields) =>
        Run(files => files.Write(collection, id, fields));

    public void Get(string collection, string id, Action<DocumentSnapshot?> done) =>
        Run(files => files.Read(collection, id), done);

    public void Update(
        string collection, string id, Func<IReadOnlyDictionary<string, string>?, IReadOnlyDictionary<string, string>?> change) =>
        Run(files => files.Read(collection, id) is { } snapshot && change(snapshot.Fields) is { } fields
            && files.Write(collection, id, fields));

    /// <summary>Queues a job and hands its result, or what it throws, to the frame thread.</summary>
    public void Run<T>(Func<DocumentFolder, T> job, Action<T>? done = null)
    {
        var post = Background.FrameThread;
        Pending = Pending.ContinueWith(_ => job(folder), TaskScheduler.Default).ContinueWith(
            finished => post(() =>
            {
                var result = finished.GetAwaiter().GetResult();
                done?.Invoke(result);
            }),
            TaskScheduler.Default);
    }
}
