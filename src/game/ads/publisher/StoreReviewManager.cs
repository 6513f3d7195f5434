/*
 * Requests a store review in two steps: RequestFlow yields a ticket, and LaunchFlow spends it. The
 * routine polls both tasks frame by frame instead of blocking.
 */
namespace Quorvel.Advertising;

public sealed class StoreReviewManager : Singleton<StoreReviewManager>
{
    public void AskReview()
    {
        EngineLog.Info("AskReview requested");
        StartRoutine(RequestAndroidReview());
    }

    private static IEnumerator<Wait> RequestAndroidReview()
    {
        var review = Outside.Review;
        yield return Wait.Frame;

        var request = review.RequestFlow();
        yield return Wait.Until(() => request.IsCompleted);
        // A failed or cancelled request, or one without a ticket, ends the routine with no launch.
        if (request is { IsCompletedSuccessfully: true, Result: { } ticket })
        {
            var launch = review.LaunchFlow(ticket);
            yield return Wait.Until(() => launch.IsCompleted);
        }
    }
}
