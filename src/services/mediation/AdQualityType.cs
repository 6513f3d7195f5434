/*
 * The ad format within an AdQualityRevenue, logged by member name exactly as spelled here.
 */
namespace Quorvel.Services;

public enum AdQualityType
{
    REWARDED_VIDEO,
    INTERSTITIAL,
}
