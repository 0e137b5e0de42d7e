/*
 * Fetches a ReviewInfo from the review client, then hands it to the client's launch flow and drops
 * it when that flow reports its end.
 */
using Quendale.Game.Online.Clients;

namespace Quendale.Game.Online;

/// <summary>Asks the store for a review. The store decides whether the player sees anything.</summary>
public sealed class RequestReviewManager : G_Singleton<RequestReviewManager>
{
    private IReviewClient? _reviewManager;
    private ReviewInfo? _playReviewInfo;

    public void GetPlayReviewInfo(bool bImmediateRequest)
    {
        _reviewManager ??= Services.Clients.Review;
        _reviewManager.RequestReviewFlow((error, info) =>
        {
            // A failed request leaves whatever info was stored before.
            if (error != ReviewError.NoError)
                return;

            _playReviewInfo = info;
            if (bImmediateRequest)
                RequestReview();
        });
    }

    /// <summary>
    /// Does nothing until a first request has set the client.
    /// </summary>
    public void RequestReview() => _reviewManager?.LaunchReviewFlow(_playReviewInfo, () => _playReviewInfo = null);
}
