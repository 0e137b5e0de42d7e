namespace Quendale.Game.Title;

/// <summary>Takes up the progress stored on this device, or carries on without it.</summary>
internal static class LocalProgress
{
    /// <returns>Whether a save string was stored and has been accepted.</returns>
    public static bool Load()
    {
        if (!Prefs.UserData.Exists)
            MainData.SaveUserData(cloud: false);
        else if (MainData.LoadUserData(Prefs.UserData.Value, cloud: false))
            return true;
        else
            KeepAside(Application.Preferences.GetAsText(Prefs.UserData.Name)!);

        ForgetWhatWasLost();
        return false;
    }

    private static void KeepAside(string rejected)
    {
        var key = Enumerable.InfiniteSequence(1, 1).Select(Prefs.RejectedUserData)
            .First(key => !key.Exists || key.Value == rejected);
        key.Value = rejected;
        Log.Warning($"The stored progress cannot be read. It is kept under \"{key.Name}\".");
    }

    /// <summary>The cloud may now know more than this device, and some keys may speak of progress that is gone.</summary>
    private static void ForgetWhatWasLost()
    {
        Prefs.LoadFireStoreData.Delete();
        GameManager.curEpisodeNum = GameManager.reachEpisodeNum;
        Prefs.Reward.Delete();
        if (!MainData.userData.IsEpisodeCleared(GameManager.lastEpisodeNum))
            Prefs.Ending.Delete();
    }
}
