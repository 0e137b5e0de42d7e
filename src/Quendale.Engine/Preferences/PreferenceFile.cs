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
    private bool isFailing;

    public Dictionary<string, Preference> Load()
    {
        var values = TryRead(path) ?? TryRead(fallbackPath) ?? [];
        Attempt(SetUnreadAside);
        return values;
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
            Log.Warning($"{source} has not been read and is kept as {aside}.");
        }
    }

    /// <summary>Logs the first of a run of failures, and the run's end.</summary>
    private bool Attempt(Action change)
    {
        try
        {
            if (!mayWrite())
                return false;
            change();
            if (isFailing)
                Log.Info($"{path} is being saved again.");
            isFailing = false;
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            if (!isFailing)
                Log.Error($"{path} cannot be saved; the game will keep trying: {e.Message}");
            isFailing = true;
        }

        return !isFailing;
    }
}
