namespace Quendale.Game.Online.Clients;

/// <summary>Asks the player about adverts. Its callbacks get a description of what went wrong, or null.</summary>
public interface IConsentClient
{
    bool CanRequestAds { get; }

    void Update(Action<string?> done);

    void LoadAndShowFormIfRequired(Action<string?> dismissed);
}

public interface IAdsClient
{
    void Initialize(Action done);

    void SetApplicationVolume(float volume);

    AdRequest CreateRequest();

    BannerView CreateBannerView(string unitId, AdSize size, AdPosition position);
}

public sealed class AdRequest;

public enum AdPosition { Top, Bottom }

public sealed record AdSize(int Width, int Height)
{
    public const int FullWidth = -1;
    public const int ByScreen = -2;
    public const int ByWidth = -3;
}

/// <summary>A place for a banner. Its client calls the handlers.</summary>
public sealed record BannerView(string UnitId, AdSize Size, AdPosition Position)
{
    public Action? Loaded { get; set; }

    public Action<string>? LoadFailed { get; set; }

    public Action? Opened { get; set; }

    public Action? Closed { get; set; }
}
