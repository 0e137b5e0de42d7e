namespace Quendale.Game.Online.Clients;

/// <summary>
/// The outside services, supplied by the host. They are called on the frame thread and answer on it, in a later frame or
/// never.
/// </summary>
public sealed record OnlineClients(
    IGamesServices Games,
    IAuthClient Auth,
    IDocumentStore Documents,
    IAnalyticsClient Analytics,
    IConsentClient Consent,
    IAdsClient Ads,
    IReviewClient Review);
