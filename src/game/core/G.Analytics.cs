/*
 * Turns level events into progression records and, after a win or a skip, into a possible review
 * request. SubscribeToLevelEvents ties the handlers to the game cycle, so Game must exist before
 * it runs. Start, win and loss report the current level number; a skip reports no progression.
 */
using Quorvel.Advertising;

namespace Quorvel.Core;

// The level cycle's events, as analytics and as a request for a store review.
public sealed partial class G
{
    /// <summary>
    /// Level 7 in the default world gives "world_01 - location_007". Longer numbers are not cut:
    /// 1234 stays 1234.
    /// </summary>
    public static string CombineLocationName(int location_idx, int world_idx = 1) =>
        $"world_{world_idx:00} - location_{location_idx:000}";

    public void LocationEnterEvent(int location_idx) =>
        Outside.ProductAnalytics.Progression(ProgressionStatus.Start, CombineLocationName(location_idx));

    public void LocationLeaveEvent(bool result, int location_idx) => Outside.ProductAnalytics.Progression(
        result ? ProgressionStatus.Complete : ProgressionStatus.Fail, CombineLocationName(location_idx));

    public void OnLevelStart() => LocationEnterEvent(Save.LevelNumber);

    public void OnLevelComplete()
    {
        LocationLeaveEvent(result: true, Save.LevelNumber);
        AskReview();
    }

    public void OnLevelFail() => LocationLeaveEvent(result: false, Save.LevelNumber);

    public void OnLevelSkip() => AskReview();

    /// <summary>Asks only at the end of the first level.</summary>
    public void AskReview()
    {
        // Relies on the level number still being 1 when the win or skip is raised; if it were
        // advanced first, the request would not come.
        if (Save.LevelNumber == 1)
        {
            StoreReviewManager.instance?.AskReview();
        }
    }

    private void SubscribeToLevelEvents()
    {
        // Removing before adding keeps one subscription for each handler if this runs again;
        // removing an absent handler does nothing.
        Game.OnStart -= OnLevelStart;
        Game.OnStart += OnLevelStart;
        Game.OnVictory -= OnLevelComplete;
        Game.OnVictory += OnLevelComplete;
        Game.OnLose -= OnLevelFail;
        Game.OnLose += OnLevelFail;
        Game.OnSkip -= OnLevelSkip;
        Game.OnSkip += OnLevelSkip;
    }
}
