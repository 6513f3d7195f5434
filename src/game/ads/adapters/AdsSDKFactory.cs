/*
 * Hands out a new NullAdsSDK at each call, sharing no subscribers.
 */
namespace Kestrum.VQZ.Advertising;

public static class AdsSDKFactory
{
    public static IAdsSDK Create() => new NullAdsSDK();
}
