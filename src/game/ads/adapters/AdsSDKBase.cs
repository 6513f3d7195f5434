/*
 * Declares the events that Ads subscribes to and gives each operation an empty or negative
 * default, so an adapter overrides only what its service can do. Calls come in through the virtual
 * methods, and answers go out through the protected Raise methods.
 */
namespace Kestrum.VQZ.Advertising;

/// <summary>
/// What all adapters share: the events, and options that are ignored. Left as it is, it shows nothing and is never ready.
/// </summary>
public abstract class AdsSDKBase : IAdsSDK
{
    public abstract string PlatformName { get; }

    public event Action? OnRewardReceived;
    public event Action? OnRewardShow;
    public event AdsFailDelegate? OnRewardFailed;
    public event AdsFailDelegate? OnRewardDisplayFailed;
    public event Action? OnRewardHidden;
    public event Action? OnRewardClick;
    public event Action? OnInterstitialShow;
    public event AdsFailDelegate? OnInterstitialFailed;
    public event AdsFailDelegate? OnInterstitialDisplayFailed;
    public event Action? OnInterstitialClosed;

    /// <summary>
    /// This body never invokes the callback, so for an adapter that keeps it Ads.IsInitialized
    /// stays false and requests are dropped.
    /// </summary>
    public virtual void Init(AdvertisingData data, Action? callback) { }

    public virtual void ShowBanner() { }
    /// <summary>
    /// Not virtual: it lands in the parameterless overload, so overriding that one covers both. The
    /// reward and interstitial overloads work the same way.
    /// </summary>
    public void ShowBanner(ShowBannerParams @params) => ShowBanner();
    public virtual void HideBanner() { }

    public virtual void LoadReward() { }
    public virtual bool HasReward() => false;
    public virtual void ShowReward() { }
    public void ShowReward(ShowRewardParams @params) => ShowReward();

    public virtual void LoadInterstitial() { }
    public virtual bool HasInterstitial() => false;
    public virtual void ShowInterstitial() { }
    public void ShowInterstitial(ShowInterParams @params) => ShowInterstitial();

    /// <summary>Calls the function after a delay in game time.</summary>
    public static void RetryLoadAds(Action func, int delayMs) => DetachedRoutines.Start(CallAfter(func, delayMs));

    /// <summary>
    /// C# lets only the declaring class raise an event, so derived adapters go through these
    /// methods. Without subscribers they do nothing.
    /// </summary>
    protected void RaiseRewardReceived() => OnRewardReceived?.Invoke();
    protected void RaiseRewardShow() => OnRewardShow?.Invoke();
    protected void RaiseRewardFailed(string? unit, AdsFailInfo info) => OnRewardFailed?.Invoke(unit, info);
    protected void RaiseRewardDisplayFailed(string? unit, AdsFailInfo info) => OnRewardDisplayFailed?.Invoke(unit, info);
    protected void RaiseRewardHidden() => OnRewardHidden?.Invoke();
    protected void RaiseRewardClick() => OnRewardClick?.Invoke();
    protected void RaiseInterstitialShow() => OnInterstitialShow?.Invoke();
    protected void RaiseInterstitialFailed(string? unit, AdsFailInfo info) => OnInterstitialFailed?.Invoke(unit, info);
    protected void RaiseInterstitialDisplayFailed(string? unit, AdsFailInfo info) =>
        OnInterstitialDisplayFailed?.Invoke(unit, info);
    protected void RaiseInterstitialClosed() => OnInterstitialClosed?.Invoke();

    private static IEnumerator<Wait> CallAfter(Action func, int delayMs)
    {
        // The float divisor keeps the fraction: 200 ms gives 0.2 s, where integer division would
        // give 0.
        yield return Wait.Seconds(delayMs / 1000f);
        func();
    }
}
