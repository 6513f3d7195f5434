/*
 * Numbers the ad formats explicitly; UNDEFINED is 6, so a default value reads as BANNER.
 */
namespace Kestrum.VQZ.Advertising;

public enum EnumProductAdType
{
    BANNER = 0,
    INTERSTITIAL = 1,
    PLAYABLE = 2,
    VIDEO = 3,
    OFFER_WALL = 4,
    REWARDED_VIDEO = 5,
    UNDEFINED = 6,
}
