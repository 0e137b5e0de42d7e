using System.Buffers;
using System.Text.Json;

namespace Quendale.Engine.Preferences;

/// <summary>The preference file and its fallback, the previous good one. A damaged file is set aside, not overwritten.</summary>
internal sealed class PreferenceFile(string path)
{
    private readonly string fallbackPath = path + ".bak";
    private readonly List<string> damaged = [];
    private readonly ArrayBufferWriter<byte> buffer = new();
    private bool isFailing;

    public Dictionary<string, Preference> Load()
    {
        var values = TryRead(path) ?? TryRead(fallbackPath) ?? [];
        Attempt(SetDamagedAside);
        return values;
    }

    public bool TrySave(List<KeyValuePair<string, Preference>> entries) => Attempt(() =>
    {
        SetDamagedAside();
        buffer.ResetWrittenCount();
        PreferenceJson.Write(entries, buffer);
        AtomicFile.Write(path, buffer.WrittenSpan, fallbackPath);
    });

    private Dictionary<string, Preference>? TryRead(string source)
    {
        if (!File.Exists(source))
            return null;

        try
        {
            using var input = File.OpenRead(source);
            return PreferenceJson.Read(input);
        }
        catch (Exception e) when (e is JsonException || AtomicFile.IsDiskFailure(e))
        {
            Log.Warning($"{source} cannot be read and is set aside: {e.Message}");
            damaged.Add(source);
            return null;
        }
    }

    private void SetDamagedAside()
    {
        for (; damaged.Count > 0; damaged.RemoveAt(0))
        {
            var source = damaged[0];
            if (File.Exists(source))
                File.Move(source, Enumerable.Range(1, int.MaxValue).Select(n => $"{source}.damaged{n}").First(IsFree));
        }

        static bool IsFree(string name) => !Path.Exists(name);
    }

    /// <summary>Logs the first of a run of failures, and the run's end.</summary>
    private bool Attempt(Action change)
    {
        try
        {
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
