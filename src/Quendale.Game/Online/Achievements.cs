namespace Quendale.Game.Online;

/// <summary>A story's achievement is earned when its five pictures are cleared. Reporting it again does no harm.</summary>
public static class Achievements
{
    /// <summary>The stories that have one, counted from 1.</summary>
    public static IReadOnlyList<int> Stories { get; } = [1, 5, 10, 15, 19];

    /// <summary>Reports the achievement of the story that a picture belongs to, if there is one and it is earned.</summary>
    public static void ReportStoryOf(int imageKey) => Report(ImageKeys.EpisodeOf(imageKey) + 1);

    /// <summary>Reports every achievement that is earned.</summary>
    public static void ReportAll()
    {
        foreach (int story in Stories)
            Report(story);
    }

    private static void Report(int story)
    {
        if (Stories.Contains(story) && MainData.userData.IsEpisodeCleared(story - 1))
            FirebaseManager.Instance?.UnlockAchievement(Services.Settings.AchievementId(story));
    }
}
