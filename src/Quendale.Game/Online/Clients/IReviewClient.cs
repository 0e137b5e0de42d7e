/*
 * Declares the two steps of asking for a review: request a flow, then launch it with the
 * ReviewInfo received.
 */
namespace Quendale.Game.Online.Clients;

public interface IReviewClient
{
    void RequestReviewFlow(Action<ReviewError, ReviewInfo?> done);

    void LaunchReviewFlow(ReviewInfo? info, Action done);
}

public enum ReviewError { NoError, ErrorRequestingFlow, ErrorLaunchingFlow, StoreNotFound }

/// <param name="Address">Where the review is written.</param>
public sealed record ReviewInfo(Uri Address);
