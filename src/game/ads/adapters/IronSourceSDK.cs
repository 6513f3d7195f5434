/*
 * Turns the mediation service's events into the adapter events that Ads listens to. Once the
 * service reports itself initialised, the load handlers are wired, the first loads start and the
 * callback runs. Each Show method obtains a showing object, has its Watch method wire it, and
 * keeps it in a field; the handlers compare their own showing with that field to decide whether
 * the game hears of an event. Failed loads are retried with growing delays, and a showing that
 * stays silent is failed by a timer.
 */
using System.Globalization;
using Quorvel;
using Quorvel.Core;

namespace Kestrum.VQZ.Advertising;

/// <summary>
/// The adapter over the ad mediation service. It keeps one rewarded ad and one interstitial loaded, and tells the game
/// of each format's latest showing only.
/// </summary>
public sealed class IronSourceSDK : AdsSDKBase
{
    /// <summary>
    /// Shifted left by the attempt number, which starts at 1, so the first wait is 200 ms.
    /// </summary>
    private const int FirstRetryDelayMs = 100;
    private const int MaxRetryDoublings = 6;

    /// <summary>Real seconds after which a show request that got no answer at all counts as failed.</summary>
    private const float SilenceLimit = 5;

    private static readonly AdError NoAnswer = new(-1, "The ad did not open.");

    private readonly IAdMediation _mediation = Outside.Mediation;
    /// <summary>
    /// The showing whose events are passed on. It becomes null when a request found nothing ready,
    /// and then no earlier showing matches it.
    /// </summary>
    private IAdShow? _rewardShow;
    private IAdShow? _interstitialShow;
    private AdvertisingData _keysForMediation;
    private int _interRetryAttempt;
    private int _rewardRetryAttempt;

    public override string PlatformName => "IronSource";

    public override void Init(AdvertisingData data, Action? callback)
    {
        // Stored before the service starts, because the Initialized handler reads the unit names
        // from it.
        _keysForMediation = data;
        _mediation.Initialized += () =>
        {
            InitializeBannerAds();
            InitializeRewardedAds();
            InitializeInterstitialAds();
            // Comes last, so that load handlers are in place and loading has begun before Ads
            // accepts requests.
            callback?.Invoke();
        };
        _mediation.InitializeAdQuality(data.MediationKey ?? "");
        _mediation.Initialize(data.MediationKey ?? "");
    }

    public override void ShowBanner() => _mediation.ShowBanner();

    public override void HideBanner() => _mediation.HideBanner();

    public override void LoadReward() => _mediation.Rewarded.Load();

    public override bool HasReward() => _mediation.Rewarded.IsReady;

    public override void ShowReward()
    {
        // The field is set only after Show has returned, so the showing counts as the latest once
        // its handlers are wired.
        _rewardShow = Show(_mediation.Rewarded, _keysForMediation.RewardUnit, WatchRewarded);
        Log.Info("[Kestrum] IronSource.ShowReward");
    }

    public override void LoadInterstitial() => _mediation.Interstitial.Load();

    public override bool HasInterstitial() => _mediation.Interstitial.IsReady;

    public override void ShowInterstitial()
    {
        _interstitialShow = Show(_mediation.Interstitial, _keysForMediation.InterstitialUnit, WatchInterstitial);
        Log.Info("[Kestrum] IronSource.ShowInterstitial");
    }

    private void InitializeBannerAds()
    {
        EngineLog.Warning("[VQZ] IronSource Banner Loading");
        _mediation.LoadBanner(_keysForMediation.BannerUnit ?? "");
    }

    private void InitializeRewardedAds()
    {
        var ad = _mediation.Rewarded;
        // A successful load ends the run of failures, so the next failure waits 200 ms again.
        ad.Ready += () => _rewardRetryAttempt = 0;
        ad.LoadFailed += error =>
        {
            RetryLoadAds(LoadReward, RetryDelayMs(++_rewardRetryAttempt));
            // Raised for each failed load, including background ones; Ads passes it on only while
            // its latest request still holds the pause.
            RaiseRewardFailed(_keysForMediation.RewardUnit, FailInfo(error));
        };
        LoadReward();
    }

    private void InitializeInterstitialAds()
    {
        var ad = _mediation.Interstitial;
        ad.Ready += () => _interRetryAttempt = 0;
        ad.LoadFailed += error =>
        {
            RetryLoadAds(LoadInterstitial, RetryDelayMs(++_interRetryAttempt));
            RaiseInterstitialFailed(_keysForMediation.InterstitialUnit, FailInfo(error));
        };
        LoadInterstitial();
    }

    // Reloading and revenue follow every showing; the game hears only of the latest one, which answers its latest request.
    private Action<AdError> WatchRewarded(IAdShow show)
    {
        // Reads the field when an event arrives, not when the handler is wired, so a showing loses
        // its voice as soon as a later request is made.
        bool IsLatest() => show == _rewardShow;
        show.Opened += revenue => SendAdQualityRevenue(AdQualityType.REWARDED_VIDEO, revenue ?? 0);
        show.Failed += Fail;
        show.Clicked += () => RaiseIf(IsLatest(), RaiseRewardClick);
        show.Closed += () =>
        {
            // Runs for replaced showings too, and before the game's handlers, so the next load is
            // requested whatever they do.
            LoadReward();
            RaiseIf(IsLatest(), RaiseRewardHidden);
        };
        show.RewardGranted += () => RaiseIf(IsLatest(), RaiseRewardReceived);
        show.VideoEnded += () => RaiseIf(IsLatest(), RaiseRewardShow);
        // Handed to the silence timer, so a missing answer reloads and reports exactly as a
        // failure from the service does.
        return Fail;

        void Fail(AdError error)
        {
            LoadReward();
            RaiseIf(IsLatest(), () => RaiseRewardDisplayFailed(_keysForMediation.RewardUnit, FailInfo(error)));
        }
    }

    private Action<AdError> WatchInterstitial(IAdShow show)
    {
        bool IsLatest() => show == _interstitialShow;
        show.Opened += revenue => SendAdQualityRevenue(AdQualityType.INTERSTITIAL, revenue ?? 0);
        show.Failed += Fail;
        show.Closed += () =>
        {
            LoadInterstitial();
            RaiseIf(IsLatest(), RaiseInterstitialClosed);
        };
        // This is what Ads receives as Shown, which counts the request as paid; Opened only
        // reports revenue and stops the silence timer.
        show.Succeeded += () => RaiseIf(IsLatest(), RaiseInterstitialShow);
        return Fail;

        void Fail(AdError error)
        {
            LoadInterstitial();
            RaiseIf(IsLatest(), () => RaiseInterstitialDisplayFailed(_keysForMediation.InterstitialUnit, FailInfo(error)));
        }
    }

    /// <summary>Null when nothing was ready: then nothing is shown, and no earlier showing is heard of again.</summary>
    /// <param name="watch">Wires the showing, and returns what its failure does.</param>
    private static IAdShow? Show(IFullScreenAd ad, string? unit, Func<IAdShow, Action<AdError>> watch)
    {
        if (!ad.IsReady)
        {
            return null;
        }

        var show = ad.Show(unit ?? "");
        var fail = watch(show);
        var isAnswered = false;
        // Only Opened and Failed count as an answer. An ad opened after 3 seconds leaves the timer
        // nothing to do when it wakes at 5.
        show.Opened += _ => isAnswered = true;
        show.Failed += _ => isAnswered = true;
        // The flag is passed as a function because the timer needs its value after the wait; a
        // plain bool would stay false.
        DetachedRoutines.Start(FailIfSilent(() => isAnswered, fail));
        return show;
    }

    // The game stands still from the request to its first answer, so a silent service would stop it for good.
    private static IEnumerator<Wait> FailIfSilent(Func<bool> isAnswered, Action<AdError> fail)
    {
        // Must be real time: a request with a placement sets Time.Scale to 0, and a wait in game
        // time would then not end.
        yield return Wait.RealSeconds(SilenceLimit);
        if (!isAnswered())
        {
            fail(NoAnswer);
        }
    }

    private static void RaiseIf(bool isLatest, Action raise)
    {
        if (isLatest)
        {
            raise();
        }
    }

    private void SendAdQualityRevenue(AdQualityType type, double revenue)
    {
        EngineLog.Info($"[VQZ] Ad quality Type: {type}, ad revenue: {revenue}");
        _mediation.ReportAdQualityRevenue(new AdQualityRevenue("AdMob", type, revenue));
    }

    /// <summary>
    /// The invariant culture keeps the code's text the same on every device, so NoAnswer reads -1
    /// whatever the player's language.
    /// </summary>
    private AdsFailInfo FailInfo(AdError error) =>
        new() { Code = error.Code.ToString(CultureInfo.InvariantCulture), Message = error.Description, Platform = PlatformName };

    /// <summary>
    /// Doubles up to a ceiling: attempt 1 gives 200 ms, attempt 2 gives 400, and attempt 6 and
    /// later give 6400. The cap also keeps the shift from overflowing.
    /// </summary>
    private static int RetryDelayMs(int attempt) => FirstRetryDelayMs << Math.Min(MaxRetryDoublings, attempt);
}
