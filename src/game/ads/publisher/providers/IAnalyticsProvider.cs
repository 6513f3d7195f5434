/*
 * Lets AnalyticsManager start different analytics services through one call.
 */
namespace Quorvel.Advertising;

public interface IAnalyticsProvider
{
    void Initialize();
}
