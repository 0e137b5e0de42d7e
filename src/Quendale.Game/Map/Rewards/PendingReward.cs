namespace Quendale.Game.Map.Rewards;

/// <summary>A prop that has been earned and not yet shown, and the picture that gave it.</summary>
public sealed record PendingReward(int Key, int Prop)
{
    public int Episode => ImageKeys.EpisodeOf(Key);

    public Sprite RewardIcon => Art.Load(EpisodeArt.PathOf(Episode, EpisodeArt.Of(Episode).Props[Prop].Art));

    /// <summary>A gift has a caption of its own; a stage picture's prop goes by the picture's name.</summary>
    public string Caption => ImageKeys.IsLarge(Key)
        ? AllRewardIconNameData.TryGetRewardIconNameData(Key + Prop)?.GetName(GameManager.Language) ?? ""
        : AllImageInfoData.FirstRecord(Key)!.GetImageName(GameManager.Language);

    /// <summary>The stored reward, in the episode of the picture played last. One that names no prop is dropped.</summary>
    public static PendingReward? Load()
    {
        if (!Prefs.Reward.Exists)
            return null;

        int prop = Prefs.Reward.Value;
        int episode = ImageKeys.EpisodeOf(GameManager.imageKey);
        if (episode < 0 || episode > GameManager.reachEpisodeNum)
            episode = GameManager.reachEpisodeNum;
        if (Progression.GiverOf(episode, prop) is { } key)
            return new PendingReward(key, prop);

        Log.Warning($"The stored reward {prop} names no prop, and is dropped.");
        Prefs.Reward.Delete();
        return null;
    }
}
