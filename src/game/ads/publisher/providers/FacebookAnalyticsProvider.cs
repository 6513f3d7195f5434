/*
 * Connects provider start-up to the social service's initialization.
 */
namespace Quorvel.Advertising;

public sealed class FacebookAnalyticsProvider : IAnalyticsProvider
{
    public void Initialize() => Outside.Social.Initialize();
}
