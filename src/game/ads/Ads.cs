using Quorvel;
using Quorvel.Core;

namespace Kestrum.VQZ.Advertising;

/// <summary>
/// The game's door to advertising. A request with a placement stops game time until the ad's first event. Each answer
/// goes to the request it belongs to, and only while that is the latest of its format; a repeated one comes again, so
/// callers guard theirs.
/// </summary>
public static class Ads
{
    public const int REWARD_CACHE_DELAY_MS = 200;
    public const string INTERSTITIAL_PREFS_KEY = "INTERSTITIAL_showed_count";

    private const string PlacementKey = "placement";

    private static AdRequest? _reward;
    private static AdRequest? _interstitial;
    private static IAdsSDK _sdk = null!;
    private static bool _needCheckReward = true;
    private static bool _hasReward;
    internal static int _interstitialShowedCount;

    /// <summary>Raised when a rewarded ad was asked for, whatever comes of it.</summary>
    public static event Action? OnRewardShowed;

    /// <summary>Raised when an interstitial was asked for, and again when it is on the screen.</summary>
    public static event Action? OnInterstitialShow;

    public static event Action? OnInterstitialFailed;

    public static bool IsInitialized { get; private set; }

    public static void Init()
    {
        var data = new AdvertisingData(Kestrum.Settings.MEDIATION);
        _sdk = new IronSourceSDK();
        _sdk.Init(data, OnSdkInitialized);
        SubscribeToRewardEvents();
        SubscribeToInterstitialEvents();
        _interstitialShowedCount = StoredSettings.GetInt(INTERSTITIAL_PREFS_KEY);
    }

    /// <summary>May be asked every frame; the answer is up to 200 ms of game time old.</summary>
    public static bool HasReward()
    {
        if (_needCheckReward)
        {
            _hasReward = _sdk.HasReward();

            // Until the SDK is ready no routine marks the answer stale, and a kept "no" would outlive the wait.
            _needCheckReward = !IsInitialized;
        }

        return _hasReward;
    }

    public static bool HasInterstitialVideo() => _sdk.HasInterstitial();

    public static void ShowBanner()
    {
        if (CanShow())
        {
            _sdk.ShowBanner();
        }
    }

    public static void HideBanner() => _sdk.HideBanner();

    /// <summary>
    /// Before initialisation nothing happens and no callback follows. Received and hidden come in either order.
    /// </summary>
    public static void ShowReward(string placement, Action? onReceived, Action? onFail, Action? onHidden)
    {
        if (!CanShow())
        {
            return;
        }

        var request = _reward = new(onReceived, onFail, onHidden);
        Time.Scale = 0;
        FailUnless(_sdk.HasReward(), () => AnswerReward(request, request.OnFailed));
        _sdk.ShowReward(new ShowRewardParams(new() { [PlacementKey] = placement }));
        OnRewardShowed?.Invoke();
    }

    /// <summary>Leaves game time running.</summary>
    public static void ShowReward(Action? onReceived, Action? onFail, Action? onHidden)
    {
        var request = _reward = new(onReceived, onFail, onHidden);
        if (CanShow())
        {
            FailUnless(_sdk.HasReward(), () => AnswerReward(request, request.OnFailed));
            _sdk.ShowReward();
            OnRewardShowed?.Invoke();
        }
    }

    public static void ShowInterstitial(string placement)
    {
        if (CanShow())
        {
            var request = _interstitial = new();
            Time.Scale = 0;
            FailUnless(_sdk.HasInterstitial(), () => AnswerInterstitial(request, OnInterstitialFailed));
            _sdk.ShowInterstitial(new ShowInterParams(new() { [PlacementKey] = placement }));
            OnInterstitialShow?.Invoke();
        }
    }

    /// <summary>Leaves game time running.</summary>
    public static void ShowInterstitial()
    {
        if (CanShow())
        {
            var request = _interstitial = new();
            FailUnless(_sdk.HasInterstitial(), () => AnswerInterstitial(request, OnInterstitialFailed));
            _sdk.ShowInterstitial();
            OnInterstitialShow?.Invoke();
        }
    }

    private static bool CanShow() => IsInitialized;

    private static void OnSdkInitialized()
    {
        IsInitialized = true;
        DetachedRoutines.Start(ResetRewardCache());
        ShowBanner();
        Log.Info("[Kestrum] Ads.Initialized");
    }

    private static IEnumerator<Wait> ResetRewardCache()
    {
        while (true)
        {
            yield return Wait.Seconds(REWARD_CACHE_DELAY_MS / 1000f);
            _needCheckReward = true;
        }
    }

    // The adapter raises the events of its latest showing only, which answers the latest request of its format.
    private static void SubscribeToRewardEvents()
    {
        _sdk.OnRewardReceived += () =>
        {
            AnswerReward(_reward, _reward?.OnReceived);
            Outside.AppMetrics.ReportEvent("reward_completed");
        };
        _sdk.OnRewardFailed += (_, _) => AnswerIfWaiting(_reward, _reward?.OnFailed);
        _sdk.OnRewardDisplayFailed += (_, _) => AnswerReward(_reward, _reward?.OnFailed);
        _sdk.OnRewardHidden += () => AnswerReward(_reward, _reward?.OnHidden);
    }

    private static void SubscribeToInterstitialEvents()
    {
        _sdk.OnInterstitialShow += () => AnswerInterstitial(_interstitial, OnInterstitialShow);
        _sdk.OnInterstitialClosed += () =>
        {
            AnswerInterstitial(_interstitial, null);
            Outside.AppMetrics.ReportEvent("inter_completed");
        };
        _sdk.OnInterstitialFailed += (_, _) => AnswerIfWaiting(_interstitial, OnInterstitialFailed);
        _sdk.OnInterstitialDisplayFailed += (_, _) => AnswerInterstitial(_interstitial, OnInterstitialFailed);
    }

    // A load that fails in the background answers no one, unless a request is waiting for what it would have brought.
    private static void AnswerIfWaiting(AdRequest? latest, Action? then)
    {
        if (latest is { IsWaiting: true })
        {
            Answer(latest, latest, then);
        }
    }

    /// <summary>Does nothing for a request that a later one has replaced.</summary>
    private static void AnswerReward(AdRequest? request, Action? then) => Answer(request, _reward, then);

    private static void AnswerInterstitial(AdRequest? request, Action? then) => Answer(request, _interstitial, then);

    private static void Answer(AdRequest? request, AdRequest? latest, Action? then)
    {
        if (request is not null && request == latest)
        {
            request.IsWaiting = false;
            Defer();
            then?.Invoke();
        }
    }

    // An adapter with nothing to show says nothing. The failure comes a frame later, as its own would: after the caller is ready.
    private static void FailUnless(bool hasAd, Action fail)
    {
        if (!hasAd)
        {
            DetachedRoutines.Start(FailNextFrame());
        }

        IEnumerator<Wait> FailNextFrame()
        {
            yield return Wait.Frame;
            fail();
        }
    }

    private static void Defer() => Time.Scale = 1;
}
