/*
 * Starts product analytics: the build version is set first, then the service initialized, then
 * impressions subscribed to.
 */
namespace Quorvel.Advertising;

public sealed class GameAnalyticsProvider : IAnalyticsProvider
{
    public void Initialize()
    {
        Outside.ProductAnalytics.SetBuild(Kestrum.Settings.VERSION);
        Outside.ProductAnalytics.Initialize();
        Outside.ProductAnalytics.SubscribeToImpressions("MAX");
    }
}
