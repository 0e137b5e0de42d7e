/*
 * Runs a chain of callbacks that begins in OnCreate: update the consent information, show the form
 * if one is required, start the ads client, then create a request and a banner view. Each step
 * starts only when the one before has answered. An error, a refusal or a missing answer ends the
 * chain, and _request and _bannerView then stay null.
 */
using Quendale.Game.Online.Clients;

namespace Quendale.Game.Online;

/// <summary>Asks for advert consent when first used and, given it, starts the ads client. No advert is ever loaded.</summary>
public sealed class AdmobManager : G_Singleton<AdmobManager>
{
    /// <summary>
    /// These fields read Services while the instance is being constructed, so its clients and
    /// settings must be in place before the first use.
    /// </summary>
    private readonly IConsentClient consent = Services.Clients.Consent;
    private readonly IAdsClient ads = Services.Clients.Ads;
    private readonly E_AdSize adSize = Services.Settings.BannerAdSize;
    private readonly AdPosition adPosition = Services.Settings.BannerAdPosition;
    private readonly string? and_BannerAdCode = Services.Settings.BannerAdUnit;

    public enum E_AdSize { BANNER, LARGE_BANNER, MEDIUM_RECTANGLE, FULL_BANNER, LEADERBOARD, SMART_BANNER, ADAPTIVE_BANNER }

    public AdRequest? _request { get; private set; }

    /// <summary>
    /// Stays null, even with consent, when the settings give no unit id or an unknown size.
    /// </summary>
    public BannerView? _bannerView { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        UMP_Init();
    }

    private static AdSize CalculateAdSize() => new(AdSize.FullWidth, AdSize.ByWidth);

    private static void HandleBannerLoaded() { }

    private static void HandleBannerFailedToLoad(string error) { }

    private static void HandleBannerOpened() { }

    private static void HandleBannerClosed() { }

    private void UMP_Init() => consent.Update(OnConsentInfoUpdated);

    private void OnConsentInfoUpdated(string? consentError)
    {
        // Null means success here and in OnFormDismissed; an error is logged and goes no further.
        if (consentError is not null)
            Log.Error(consentError);
        else
            consent.LoadAndShowFormIfRequired(OnFormDismissed);
    }

    private void OnFormDismissed(string? formError)
    {
        // CanRequestAds is asked only now, since the player's answer to the form may have changed
        // it.
        if (formError is not null)
            Log.Error(formError);
        else if (consent.CanRequestAds)
            ads.Initialize(AdmobAd_Initialize);
    }

    private void AdmobAd_Initialize()
    {
        ads.Initialize(() => { });
        ads.SetApplicationVolume(0.3f);
        CreateRequest();
        CreateBannerView();
        // The handlers need the view that CreateBannerView has just made; without one, these four
        // lines do nothing.
        _bannerView?.Closed += HandleBannerClosed;
        _bannerView?.LoadFailed += HandleBannerFailedToLoad;
        _bannerView?.Loaded += HandleBannerLoaded;
        _bannerView?.Opened += HandleBannerOpened;
    }

    private void CreateRequest() => _request = ads.CreateRequest();

    private void CreateBannerView()
    {
        // Negative measures are markers, not lengths: SMART_BANNER gives (-1, -2) and
        // ADAPTIVE_BANNER (-1, -3). A value outside the enum gives null, and so no view.
        AdSize? size = adSize switch
        {
            E_AdSize.BANNER => new(320, 50),
            E_AdSize.LARGE_BANNER => new(320, 100),
            E_AdSize.MEDIUM_RECTANGLE => new(300, 250),
            E_AdSize.FULL_BANNER => new(468, 60),
            E_AdSize.LEADERBOARD => new(728, 90),
            E_AdSize.SMART_BANNER => new(AdSize.FullWidth, AdSize.ByScreen),
            E_AdSize.ADAPTIVE_BANNER => CalculateAdSize(),
            _ => null,
        };
        if (size is not null && !string.IsNullOrEmpty(and_BannerAdCode))
            _bannerView = ads.CreateBannerView(and_BannerAdCode, size, adPosition);
    }
}
