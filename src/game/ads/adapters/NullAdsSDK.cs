/*
 * Answers without any ad service: both formats are ready from the start, and no failure is raised.
 * The events are raised inside the Show calls, so a reward callback runs before ShowReward returns
 * to its caller.
 */
namespace Kestrum.VQZ.Advertising;

/// <summary>Shows nothing and succeeds at once. It never reports an ad closed.</summary>
public sealed class NullAdsSDK : AdsSDKBase
{
    public override string PlatformName => "NullAds";

    public override void Init(AdvertisingData data, Action? callback)
    {
        // Runs inside Init, and Ads subscribes to the events only after Init returns, so an event
        // raised during this callback would not reach it.
        callback?.Invoke();
        Logs.Log.Info($"[Kestrum] NullAdsSDK.Init:\n {data}");
    }

    public override void ShowBanner() => Logs.Log.Info("[Kestrum] NullAdsSDK.ShowBanner");

    public override void HideBanner() => Logs.Log.Info("[Kestrum] NullAdsSDK.HideBanner");

    public override void LoadReward() => Logs.Log.Info("[Kestrum] NullAdsSDK.LoadReward");

    public override bool HasReward() => true;

    public override void ShowReward()
    {
        RaiseRewardShow();
        Logs.Log.Info("[Kestrum] NullAdsSDK.ShowReward");
        RaiseRewardReceived();
    }

    public override void LoadInterstitial() => Logs.Log.Info("[Kestrum] NullAdsSDK.LoadInterstitial");

    public override bool HasInterstitial() => true;

    public override void ShowInterstitial()
    {
        RaiseInterstitialShow();
        Logs.Log.Info("[Kestrum] NullAdsSDK.ShowInterstitial");
    }
}
