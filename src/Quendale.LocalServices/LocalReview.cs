/*
 * Runs the review request in two steps: the first yields a ReviewInfo only when there is an
 * address, and the second asks the player before it opens that address.
 */
using Quendale.LocalServices.Sheets;

namespace Quendale.LocalServices;

/// <summary>Offers to open the review page in the browser, if there is one.</summary>
internal sealed class LocalReview(Uri? address) : IReviewClient
{
    public void RequestReviewFlow(Action<ReviewError, ReviewInfo?> done) => Background.FrameThread(() =>
    {
        if (address is null)
            done(ReviewError.StoreNotFound, null);
        else
            done(ReviewError.NoError, new ReviewInfo(address));
    });

    public void LaunchReviewFlow(ReviewInfo? info, Action done)
    {
        if (info is null)
        {
            Background.FrameThread(done);
            return;
        }

        QuestionSheet.AskForReview(wanted =>
        {
            // A no and the back key's null both skip the browser, yet done still runs.
            if (wanted == true)
                Application.OpenUrl(info.Address);
            done();
        });
    }
}
