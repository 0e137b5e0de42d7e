using Quendale.Game.Online;

namespace Quendale.Game.Foundation.Progress;

/// <summary>The player's progress, and its saving, merging and erasing.</summary>
public static class MainData
{
    private static readonly IntKey[] KeptSettings =
    [
        Prefs.AutoLogin, Prefs.BGM, Prefs.SFX, Prefs.LifeMode, Prefs.ColorMode, Prefs.AutoCheck, Prefs.AutoFill,
        Prefs.ControlPad, Prefs.ControlPadSpeed, Prefs.ControlPadPos,
    ];

    private static readonly IntKey[] KeptMarks = [Prefs.HowToPlay, Prefs.TutorialNotice];

    private static UserData? progress;

    public static UserData userData => progress ??= new UserData();

    /// <summary>Goes up with every save that is merged in, so that a screen can tell that it is out of date.</summary>
    public static int MergeCount { get; private set; }

    /// <summary>
    /// Stores the save string and, with <paramref name="cloud"/>, adds it to the cloud save of a player who is signed in.
    /// </summary>
    public static void SaveUserData(bool cloud)
    {
        string save = Store();
        if (cloud && FirebaseManager.Instance is { user: not null } service)
            service.SaveFireStoreData(save);
    }

    /// <summary>
    /// Merges a save string into the progress and saves the result. A save from an earlier episode adds nothing.
    /// </summary>
    /// <returns>False for a malformed string, which changes nothing.</returns>
    public static bool LoadUserData(string userDataStr, bool cloud)
    {
        int reached = GameManager.reachEpisodeNum;
        if (SaveString.Read(userDataStr) is not { } save || !Merge(save, userData, ref reached))
            return false;

        MergeCount++;
        GameManager.curEpisodeNum = GameManager.reachEpisodeNum = reached;
        if (reached > 0 || HasPlayedFirstEpisode())
            Prefs.HowToPlay.IsOn = true;
        if (reached == GameManager.lastEpisodeNum && userData.IsEpisodeCleared(reached))
            Prefs.Ending.Value = 1;
        if (cloud && reached >= 2)
            Prefs.Review.Value = 0;

        SaveUserData(cloud);
        return true;
    }

    /// <summary>
    /// The progress of a save string and a kept one in one, merged as a load merges; a malformed save adds nothing. It
    /// touches nothing of the running game, so it may run on any thread.
    /// </summary>
    /// <returns>Null when the kept one cannot be read, as one from another version may not, and must stay as it is.</returns>
    public static string? Union(string save, string kept)
    {
        var union = new UserData();
        if (SaveString.Read(kept) is not { } keptSave || !keptSave.Fits(union))
            return null;

        int reached = 0;
        if (SaveString.Read(save) is { } read)
            Merge(read, union, ref reached);
        Merge(keptSave, union, ref reached);
        return SaveString.Write(union, reached);
    }

    /// <summary>Erases all progress and every stored key but the settings.</summary>
    public static void ResetData()
    {
        progress = new UserData();
        GameManager.reachEpisodeNum = 0;
        GameManager.clearKeyList.Clear();

        var language = GameManager.Language;
        var kept = KeptSettings.Select(key => (key, key.Value))
            .Concat(KeptMarks.Where(key => key.Exists).Select(key => (key, 1)))
            .ToList();
        Application.Preferences.DeleteAll();
        GameManager.Language = language;
        foreach (var (key, value) in kept)
            key.Value = value;

        string save = Store();
        if (FirebaseManager.Instance is { user: not null } service)
            service.ReplaceFireStoreData(save);
    }

    internal static void ForgetRun() => progress = null;

    private static string Store() => Prefs.UserData.Value = SaveString.Write(userData, GameManager.reachEpisodeNum);

    /// <summary>Adds a save to a record whose reached episode is <paramref name="reached"/>, unless it is from earlier.</summary>
    /// <returns>False when it names what the catalogue lacks, which changes nothing.</returns>
    private static bool Merge(SaveString save, UserData progress, ref int reached)
    {
        if (save.Episode < reached)
            return true;
        if (!save.Fits(progress))
            return false;

        reached = save.Episode;
        save.MergeInto(progress);
        return true;
    }

    private static bool HasPlayedFirstEpisode()
    {
        var fresh = new UserData();
        return ImageKeys.Of(0).Any(key => userData.mapDataDic[key].CompletedCount > fresh.mapDataDic[key].CompletedCount);
    }
}
