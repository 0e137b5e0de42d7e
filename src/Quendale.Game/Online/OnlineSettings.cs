using Quendale.Game.Online.Clients;

namespace Quendale.Game.Online;

/// <summary>What a publisher decides about the game's use of outside services.</summary>
public sealed record OnlineSettings
{
    /// <summary>The host that serves the policy pages over https. With none, the pages in content/policy are opened.</summary>
    public string? PolicyHost { get; init; }

    /// <summary>Identifiers of achievements by story. A story that is not listed has "story_" and its number.</summary>
    public Dictionary<int, string> AchievementIds { get; init; } = [];

    /// <summary>The advert unit of the banner view. With none, no view is made.</summary>
    public string? BannerAdUnit { get; init; }

    public AdmobManager.E_AdSize BannerAdSize { get; init; }

    public AdPosition BannerAdPosition { get; init; } = AdPosition.Bottom;

    public string AchievementId(int story) => AchievementIds.GetValueOrDefault(story) ?? $"story_{story}";
}
