namespace Quorvel;

public sealed class GameAnalyticsProvider : IAnalyticsProvider
{
    public void Initialize()
    {
        Outside.ProductAnalytics.SetBuild(Application.Version);
        Outside.ProductAnalytics.Initialize();
        Outside.ProductAnalytics.SubscribeToImpressions("MAX");
    }
}
