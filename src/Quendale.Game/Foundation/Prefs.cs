namespace Quendale.Game.Foundation;

/// <summary>Every stored key with its default. A board in progress has keys of its own: see <see cref="PlayDataKeys"/>.</summary>
public static class Prefs
{
    /// <summary>The save string; absent until the terms have been accepted.</summary>
    public static StringKey UserData { get; } = new("UserData");

    public static IntKey ImageKey { get; } = new("ImageKey", -1);

    public static IntKey HardMode { get; } = new("HardMode");

    public static IntKey CurEpisode { get; } = new("CurEpisode");

    public static IntKey Language { get; } = new("Language", (int)LanguageId.English);

    public static IntKey BGM { get; } = new("BGM", 1);

    public static IntKey SFX { get; } = new("SFX", 1);

    /// <summary>1 once the tutorial has been left, or a loaded save shows progress.</summary>
    public static IntKey HowToPlay { get; } = new("HowToPlay");

    /// <summary>Present once the ending has been seen: 0 after the first time, 1 after any other.</summary>
    public static IntKey Ending { get; } = new("Ending");

    /// <summary>Present once a review has been asked for.</summary>
    public static IntKey Review { get; } = new("Review");

    /// <summary>Present while an earned prop waits to be shown; it holds the prop's id.</summary>
    public static IntKey Reward { get; } = new("Reward");

    /// <summary>Present once hard mode has been chosen.</summary>
    public static IntKey ShowDifficultNew { get; } = new("ShowDifficultNew");

    /// <summary>1 for the account, 0 for guest play; absent until the player has chosen.</summary>
    public static IntKey AutoLogin { get; } = new("AutoLogin");

    /// <summary>1 once a cloud load has succeeded on this device; absent while it owes one.</summary>
    public static IntKey LoadFireStoreData { get; } = new("LoadFireStoreData");

    public static IntKey LifeMode { get; } = new("LifeMode", 1);

    public static IntKey ColorMode { get; } = new("ColorMode");

    public static IntKey AutoCheck { get; } = new("AutoCheck", 1);

    public static IntKey AutoFill { get; } = new("AutoFill", 1);

    public static IntKey ControlPad { get; } = new("ControlPad");

    /// <summary>0 slow, 1 normal, 2 fast.</summary>
    public static IntKey ControlPadSpeed { get; } = new("ControlPadSpeed", 1);

    /// <summary>0 has the direction buttons on the left, 1 on the right.</summary>
    public static IntKey ControlPadPos { get; } = new("ControlPadPos");

    /// <summary>Present once the options popup has shown its notice.</summary>
    public static IntKey TutorialNotice { get; } = new("TutorialNotice");

    /// <summary>Present once the controls help has opened by itself.</summary>
    public static IntKey TutorialSelect { get; } = new("TutorialSelect");

    /// <summary>Present once the options popup has opened.</summary>
    public static IntKey OptionTuto { get; } = new("OptionTuto");

    /// <summary>A save string that could not be read, kept in case it can be mended. They are numbered from 1.</summary>
    public static StringKey RejectedUserData(int number) => new($"RejectedUserData_{number}");

    /// <summary>Present once an episode's diorama has been opened.</summary>
    public static IntKey FirstOpen(int episode) => new($"{episode}_FirstOpen");
}

/// <summary>A key of the preference store. Every access reads or writes the store.</summary>
public abstract record StoredKey(string Name)
{
    public bool Exists => Application.Preferences.HasKey(Name);

    public void Delete() => Application.Preferences.DeleteKey(Name);
}

public sealed record IntKey(string Name, int Default = 0) : StoredKey(Name)
{
    public int Value
    {
        get => Application.Preferences.GetInt(Name, Default);
        set => Application.Preferences.SetInt(Name, value);
    }

    /// <summary>The key as a switch: 1 is on, anything else off.</summary>
    public bool IsOn
    {
        get => Value == 1;
        set => Value = value ? 1 : 0;
    }
}

public sealed record FloatKey(string Name) : StoredKey(Name)
{
    public float Value
    {
        get => Application.Preferences.GetFloat(Name);
        set => Application.Preferences.SetFloat(Name, value);
    }
}

public sealed record StringKey(string Name) : StoredKey(Name)
{
    public string Value
    {
        get => Application.Preferences.GetString(Name);
        set => Application.Preferences.SetString(Name, value);
    }
}
