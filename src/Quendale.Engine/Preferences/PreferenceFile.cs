using System.Buffers;
using System.Text.Json;

namespace Quendale.Engine.Preferences;

/// <summary>
/// The preference file and its fallback, the previous good one. A file that could not be read is set aside, never
/// overwritten: one that is damaged, and one that turns up later because its disk was away at the launch.
/// </summary>
internal sealed class PreferenceFile(string path, Func<bool> mayWrite)
{
    private readonly string fallbackPath = path + ".bak";
    private readonly List<string> unread = [];
    private readonly ArrayBufferWriter<byte> buffer = new();
    private volatile SaveTrouble? trouble;
    private volatile string? setAside;
    private string? lost;

    /// <summary>Why the last attempt to write failed; null once one has succeeded.</summary>
    public SaveTrouble? Trouble => trouble;

    /// <summary>Where the file is kept whose values were lost because nothing could be read; null if none was.</summary>
    public string? SetAside => setAside;

    public Dictionary<string, Preference> Load()
    {
        var values = TryRead(path) ?? TryRead(fallbackPath);
        setAside = lost = values is null ? unread.FirstOrDefault(File.Exists) : null;
        Attempt(SetUnreadAside);
        return values ?? [];
    }

    public bool TrySave(List<KeyValuePair<string, Preference>> entries) => Attempt(() =>
    {
        SetUnreadAside();
        buffer.ResetWrittenCount();
        PreferenceJson.Write(entries, buffer);
        AtomicFile.Write(path, buffer.WrittenSpan, fallbackPath);
        unread.Clear();
    });

    private Dictionary<string, Preference>? TryRead(string source)
    {
        try
        {
            if (File.Exists(source))
            {
                using var input = File.OpenRead(source);
                return PreferenceJson.Read(input, (key, value) =>
                    Log.Warning($"{source} holds {value} under \"{key}\", a value that no setting takes, so it is left out."));
            }
        }
        catch (Exception e) when (e is JsonException || AtomicFile.IsDiskFailure(e))
        {
            Log.Warning($"{source} cannot be read: {e.Message}");
        }

        unread.Add(source);
        return null;
    }

    private void SetUnreadAside()
    {
        foreach (var source in unread.Where(File.Exists))
        {
            var aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{source}.damaged{n}").First(name => !Path.Exists(name));
            File.Move(source, aside);
            if (source == lost)
                setAside = aside;
            Log.Warning($"{source} has not been read and is kept as {aside}.");
        }
    }

    /// <summary>Logs the first of a run of failures, and the run's end.</summary>
    private bool Attempt(Action change)
    {
        try
        {
            if (!mayWrite())
            {
                trouble = new(path, SaveFault.TakenByAnother);
                return false;
            }

            change();
            if (trouble is not null)
                Log.Info($"{path} is being saved again.");
            trouble = null;
            return true;
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            if (trouble is null)
                Log.Error($"{path} cannot be saved; the game will keep trying: {e.Message}");
            trouble = SaveTrouble.Of(path, e);
            return false;
        }
    }
}
