using System.Globalization;
using Quorvel;

namespace Kestrum.VQZ.Advertising;

/// <summary>The adapter over the ad mediation service. It keeps one rewarded ad and one interstitial loaded.</summary>
public sealed class IronSourceSDK : AdsSDKBase
{
    private const int FirstRetryDelayMs = 100;
    private const int MaxRetryDoublings = 6;

    /// <summary>Real seconds after which a show request that got no answer at all counts as failed.</summary>
    private const float SilenceLimit = 5;

    private static readonly AdError NoAnswer = new(-1, "The ad did not open.");

    private readonly IAdMediation _mediation = Outside.Mediation;
    private readonly Dictionary<IFullScreenAd, object> _unansweredShows = [];
    private AdvertisingData _keysForMediation;
    private int _interRetryAttempt;
    private int _rewardRetryAttempt;

    public override string PlatformName => "IronSource";

    public override void Init(AdvertisingData data, Action? callback)
    {
        _keysForMediation = data;
        _mediation.Initialized += () =>
        {
            InitializeBannerAds();
            InitializeRewardedAds();
            InitializeInterstitialAds();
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
        ShowIfReady(_mediation.Rewarded, _keysForMediation.RewardUnit, OnRewardedShowFailed);
        Log.Info("[Kestrum] IronSource.ShowReward");
    }

    public override void LoadInterstitial() => _mediation.Interstitial.Load();

    public override bool HasInterstitial() => _mediation.Interstitial.IsReady;

    public override void ShowInterstitial()
    {
        ShowIfReady(_mediation.Interstitial, _keysForMediation.InterstitialUnit, OnInterstitialShowFailed);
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
        NoteAnswers(ad);
        ad.Opened += revenue => SendAdQualityRevenue(AdQualityType.REWARDED_VIDEO, revenue ?? 0);
        ad.Ready += () => _rewardRetryAttempt = 0;
        ad.LoadFailed += error =>
        {
            RetryLoadAds(LoadReward, RetryDelayMs(++_rewardRetryAttempt));
            RaiseRewardFailed(_keysForMediation.RewardUnit, FailInfo(error));
        };
        ad.ShowFailed += OnRewardedShowFailed;
        ad.Clicked += RaiseRewardClick;
        ad.Closed += () =>
        {
            LoadReward();
            RaiseRewardHidden();
        };
        ad.RewardGranted += RaiseRewardReceived;
        ad.VideoEnded += RaiseRewardShow;
        LoadReward();
    }

    private void InitializeInterstitialAds()
    {
        var ad = _mediation.Interstitial;
        NoteAnswers(ad);
        ad.Opened += revenue => SendAdQualityRevenue(AdQualityType.INTERSTITIAL, revenue ?? 0);
        ad.Ready += () => _interRetryAttempt = 0;
        ad.LoadFailed += error =>
        {
            RetryLoadAds(LoadInterstitial, RetryDelayMs(++_interRetryAttempt));
            RaiseInterstitialFailed(_keysForMediation.InterstitialUnit, FailInfo(error));
        };
        ad.ShowFailed += OnInterstitialShowFailed;
        ad.Closed += () =>
        {
            LoadInterstitial();
            RaiseInterstitialClosed();
        };
        ad.ShowSucceeded += RaiseInterstitialShow;
        LoadInterstitial();
    }

    private void OnRewardedShowFailed(AdError error)
    {
        LoadReward();
        RaiseRewardDisplayFailed(_keysForMediation.RewardUnit, FailInfo(error));
    }

    private void OnInterstitialShowFailed(AdError error)
    {
        LoadInterstitial();
        RaiseInterstitialDisplayFailed(_keysForMediation.InterstitialUnit, FailInfo(error));
    }

    private void ShowIfReady(IFullScreenAd ad, string? unit, Action<AdError> fail)
    {
        if (ad.IsReady)
        {
            DetachedRoutines.Start(FailIfUnanswered(ad, fail));
            ad.Show(unit ?? "");
        }
    }

    private void NoteAnswers(IFullScreenAd ad)
    {
        ad.Opened += _ => _unansweredShows.Remove(ad);
        ad.ShowFailed += _ => _unansweredShows.Remove(ad);
    }

    // The game stands still from the request to its first event, so a silent service would stop it for good.
    private IEnumerator<Wait> FailIfUnanswered(IFullScreenAd ad, Action<AdError> fail)
    {
        var request = _unansweredShows[ad] = new object();
        yield return Wait.RealSeconds(SilenceLimit);
        if (_unansweredShows.GetValueOrDefault(ad) == request)
        {
            fail(NoAnswer);
        }
    }

    private void SendAdQualityRevenue(AdQualityType type, double revenue)
    {
        EngineLog.Info($"[VQZ] Ad quality Type: {type}, ad revenue: {revenue}");
        _mediation.ReportAdQualityRevenue(new AdQualityRevenue("AdMob", type, revenue));
    }

    private AdsFailInfo FailInfo(AdError error) =>
        new() { Code = error.Code.ToString(CultureInfo.InvariantCulture), Message = error.Description, Platform = PlatformName };

    private static int RetryDelayMs(int attempt) => FirstRetryDelayMs << Math.Min(MaxRetryDoublings, attempt);
}
