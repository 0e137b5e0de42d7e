using Quendale.Game.Online;

namespace Quendale.Game.Play;

/// <summary>What solving a division means for the player's progress.</summary>
public static class ClearRecord
{
    /// <summary>Records it, leaves its reward and its news for the map, and saves.</summary>
    public static void Write(ImageInfoData record, int division)
    {
        var progress = MainData.userData.mapDataDic[record.key];
        PlayDataKeys.DeleteDivision(record, division);
        if (!progress.completeDivision[division] && record.DivisionCount > 1)
            AnnounceDivision(record, division);
        progress.completeDivision[division] = true;

        if (progress.FirstOpenDivision < 0 && !progress.bClear)
        {
            progress.bClear = true;
            if (record.key >= ImageKeys.FirstLarge)
                AnnouncePicture(record);
        }

        Achievements.ReportStoryOf(record.key);
        MainData.SaveUserData(cloud: true);

        // The first use of the advert manager starts it.
        _ = AdmobManager.Instance;
    }

    private static void AnnounceDivision(ImageInfoData record, int division)
    {
        if (Array.IndexOf(ImageKeys.GiftDivisions(record.key), division) is >= 0 and var gift)
            Prefs.Reward.Value = record.reward[gift];
        else
            GameManager.clearKeyList.Add($"{record.key}_{division}");
    }

    private static void AnnouncePicture(ImageInfoData record)
    {
        GameManager.clearKeyList.Add($"{record.key}");
        if (record.DivisionCount > 1 && !ImageKeys.IsLarge(record.key) && record.reward[0] != -1)
            Prefs.Reward.Value = record.reward[0];
    }
}
