/*
 * Holds typed preferences in a dictionary. Sets and deletions only ever raise IsChanged; lowering
 * it is left to derived classes. Getters convert nothing, so a key that is missing or holds
 * another type gives the fallback.
 */
using System.Globalization;

namespace Quendale.Engine.Preferences;

/// <summary>Preferences that last as long as this object does.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    public IReadOnlyCollection<string> Keys => Values.Keys;

    private protected Dictionary<string, Preference> Values { get; init; } = [];

    /// <summary>Set by every change; setting a key to the value it already has is none.</summary>
    private protected bool IsChanged { get; set; }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key).Int ?? fallback;

    public float GetFloat(string key, float fallback = 0) => Get(key).Float ?? fallback;

    public string GetString(string key, string fallback = "") => Get(key).Text ?? fallback;

    /// <summary>
    /// Unlike GetString, it also renders numbers: after SetInt("a", 5) it gives "5", where
    /// GetString gives its fallback.
    /// </summary>
    public string? GetAsText(string key) => Values.TryGetValue(key, out var value)
        ? value.Text ?? value.Int?.ToString(CultureInfo.InvariantCulture) ?? value.Float?.ToString(CultureInfo.InvariantCulture)
        : null;

    public void SetInt(string key, int value) => Set(key, new(Int: value));

    public void SetFloat(string key, float value) => Set(key, new(Float: value));

    public void SetString(string key, string value) => Set(key, new(Text: value));

    public void DeleteKey(string key) => IsChanged |= Values.Remove(key);

    public void DeleteAll()
    {
        // Counted before the clear, so emptying an empty store is no change.
        IsChanged |= Values.Count > 0;
        Values.Clear();
    }

    public virtual void Commit() { }

    public virtual void Flush() { }

    public virtual SaveTrouble? Trouble => null;

    public virtual string? SetAside => null;

    /// <summary>
    /// A missing key gives a default Preference, all three values null, which sends the getters to
    /// their fallback.
    /// </summary>
    private Preference Get(string key) => Values.GetValueOrDefault(key);

    private void Set(string key, Preference value)
    {
        // Compared before the value is replaced. Float 1 over int 1 is a change, as different
        // fields are set.
        IsChanged |= Get(key) != value;
        Values[key] = value;
    }
}
