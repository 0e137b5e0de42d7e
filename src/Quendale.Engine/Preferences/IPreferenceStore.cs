namespace Quendale.Engine.Preferences;

/// <summary>Integers, floats and strings by key. A value of another type reads as the fallback.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0);

    string GetString(string key, string fallback = "");

    /// <summary>The value of any type as text, as the invariant culture writes a number; null if there is none.</summary>
    string? GetAsText(string key);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Ends a frame: its changes are stored together, without holding up the caller.</summary>
    void Commit();

    /// <summary>Stores every change before returning.</summary>
    void Flush();

    /// <summary>Why changes are not reaching the disk, while they are not; null once a save has landed.</summary>
    SaveTrouble? Trouble { get; }

    /// <summary>Where a file that could not be read is kept, when the store had nothing else and began empty.</summary>
    string? SetAside { get; }
}
