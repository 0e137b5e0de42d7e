namespace Quendale.Engine.Preferences;

/// <summary>
/// Preferences kept in a folder. Each commit hands a snapshot to a background writer, so the file only ever holds
/// whole frames. A write that fails is retried until the disk takes it.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore, IDisposable
{
    public const string FileName = "prefs.json";

    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private readonly PreferenceFile file;
    private readonly Thread writer;
    private readonly AutoResetEvent wake = new(false);
    private readonly Lock handover = new();
    private readonly Lock disk = new();
    private List<KeyValuePair<string, Preference>> committed = [];
    private List<KeyValuePair<string, Preference>> writing = [];
    private bool hasNewCommit;
    private bool isWriteOwed;
    private volatile bool isClosed;

    /// <param name="mayWrite">
    /// Asked before each write. False leaves the files as they are; a disk failure that it throws is retried as any other.
    /// </param>
    public FilePreferenceStore(string folder, Func<bool>? mayWrite = null)
    {
        file = new(Path.Combine(folder, FileName), mayWrite ?? (static () => true));
        Values = file.Load();
        writer = new(WriteUntilClosed) { Name = "Preferences", IsBackground = true };
        writer.Start();
    }

    public override SaveTrouble? Trouble => file.Trouble;

    public override string? SetAside => file.SetAside;

    public override void Commit()
    {
        if (!IsChanged)
            return;

        lock (handover)
        {
            committed.Clear();
            committed.AddRange(Values);
            hasNewCommit = true;
        }

        IsChanged = false;
        wake.Set();
    }

    public override void Flush()
    {
        Commit();
        WriteCommitted();
    }

    /// <summary>Stores what has been committed before returning. Unlike the rest, it may be called from any thread.</summary>
    /// <returns>False if the disk refused.</returns>
    public bool WriteCommitted()
    {
        lock (disk)
        {
            lock (handover)
            {
                if (hasNewCommit)
                    (writing, committed, hasNewCommit, isWriteOwed) = (committed, writing, false, true);
            }

            isWriteOwed = isWriteOwed && !file.TrySave(writing);
            return !isWriteOwed;
        }
    }

    public void Dispose()
    {
        if (isClosed)
            return;

        Flush();
        isClosed = true;
        wake.Set();
        writer.Join();
        wake.Dispose();
    }

    private void WriteUntilClosed()
    {
        while (!isClosed)
            wake.WaitOne(WriteCommitted() ? Timeout.InfiniteTimeSpan : RetryInterval);
    }
}
