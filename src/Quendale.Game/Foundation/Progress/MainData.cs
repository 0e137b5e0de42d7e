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
    /// Stores the save string and, with <paramref name="cloud"/>, uploads it for a player who is signed in, unless this
    /// device has yet to read what the upload would replace.
    /// </summary>
    public static void SaveUserData(bool cloud) => Save(upload: cloud && FirebaseManager.Instance is { HoldsUploads: false });

    /// <summary>
    /// Merges a save string into the progress and saves the result. A save from an earlier episode adds nothing.
    /// </summary>
    /// <returns>False for a malformed string, which changes nothing.</returns>
    public static bool LoadUserData(string userDataStr, bool cloud)
    {
        if (SaveString.Read(userDataStr) is not { } save)
            return false;

        if (save.Episode >= GameManager.reachEpisodeNum)
        {
            if (!save.Fits(userData))
                return false;

            GameManager.reachEpisodeNum = save.Episode;
            save.MergeInto(userData);
        }

        MergeCount++;
        int reached = GameManager.curEpisodeNum = GameManager.reachEpisodeNum;
        if (reached > 0 || HasPlayedFirstEpisode())
            Prefs.HowToPlay.IsOn = true;
        if (reached == GameManager.lastEpisodeNum && userData.IsEpisodeCleared(reached))
            Prefs.Ending.Value = 1;
        if (cloud && reached >= 2)
            Prefs.Review.Value = 0;

        SaveUserData(cloud);
        return true;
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

        Save(upload: true);
    }

    internal static void ForgetRun() => progress = null;

    private static void Save(bool upload)
    {
        string save = Prefs.UserData.Value = SaveString.Write(userData, GameManager.reachEpisodeNum);
        if (upload && FirebaseManager.Instance is { user: not null } service)
            service.SaveFireStoreData(save);
    }

    private static bool HasPlayedFirstEpisode()
    {
        var fresh = new UserData();
        return ImageKeys.Of(0).Any(key => userData.mapDataDic[key].CompletedCount > fresh.mapDataDic[key].CompletedCount);
    }
}
