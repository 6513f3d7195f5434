namespace Kestrum.VQZ.Advertising;

/// <summary>The shell of an adapter whose SDK is not part of this build: it never becomes ready.</summary>
public sealed class MaxSDK : AdsSDKBase
{
    internal AdvertisingData _keysForMediation;
    internal int _interRetryAttempt;
    internal int _rewardRetryAttempt;

    public override string PlatformName => "MAX";

    private void InitializeBannerAds(string bannerUnit) { }

    private void InitializeRewardedAds() { }

    private void InitializeInterstitialAds() { }
}
