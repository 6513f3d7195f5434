namespace Kestrum.VQZ.Advertising;

/// <summary>
/// What the <see cref="Ads"/> facade needs of an ad SDK. Other than a failed load, an event answers the latest show
/// request of its format; what an earlier showing says afterwards is not raised.
/// </summary>
public interface IAdsSDK
{
    string PlatformName { get; }

    event Action? OnRewardReceived;
    event Action? OnRewardShow;

    /// <summary>Loading a rewarded ad failed.</summary>
    event AdsFailDelegate? OnRewardFailed;

    event AdsFailDelegate? OnRewardDisplayFailed;
    event Action? OnRewardHidden;
    event Action? OnRewardClick;
    event Action? OnInterstitialShow;

    /// <summary>Loading an interstitial failed.</summary>
    event AdsFailDelegate? OnInterstitialFailed;

    event AdsFailDelegate? OnInterstitialDisplayFailed;
    event Action? OnInterstitialClosed;

    /// <param name="callback">Runs once the adapter is ready.</param>
    void Init(AdvertisingData data, Action? callback);

    void ShowBanner();
    void ShowBanner(ShowBannerParams @params);
    void HideBanner();

    void LoadReward();
    bool HasReward();
    void ShowReward();
    void ShowReward(ShowRewardParams @params);

    void LoadInterstitial();
    bool HasInterstitial();
    void ShowInterstitial();
    void ShowInterstitial(ShowInterParams @params);
}
