using Quorvel;
using Quorvel.Core;

namespace Kestrum.VQZ.Advertising;

/// <summary>
/// The game's door to advertising. A request with a placement stops game time until the ad's first event. Each answer
/// goes to the request it belongs to, and only while that is the latest of its format. The facade keeps each request's
/// state: an offer made through <see cref="OfferReward"/> pays once, and its callers need no guard of their own.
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
    /// Before initialisation nothing happens and no callback follows. Received and hidden come in either order, and every
    /// answer reaches its callback, repeated and late ones too.
    /// </summary>
    public static void ShowReward(string placement, Action? onReceived, Action? onFail, Action? onHidden) =>
        RequestReward(placement, new(AdRequest.Answers.Every, onReceived, onFail, onHidden));

    /// <summary>Leaves game time running.</summary>
    public static void ShowReward(Action? onReceived, Action? onFail, Action? onHidden)
    {
        var request = Replace(ref _reward, new(AdRequest.Answers.Every, onReceived, onFail, onHidden));
        if (CanShow())
        {
            FailUnless(_sdk.HasReward(), () => AnswerReward(request, AdRequest.Outcome.Failure));
            _sdk.ShowReward();
            OnRewardShowed?.Invoke();
        }
    }

    /// <summary>
    /// Offers the player a rewarded video. The reward is paid once, also when it comes after the close; the first failure
    /// or close before it is reported. Once the owner is hidden, no answer reaches the offer.
    /// </summary>
    public static AdRequest OfferReward(
        string placement, Window? owner, Action onReward, Action? onFail = null, Action? onClose = null) =>
        Offer(placement, owner, new(AdRequest.Answers.RewardOnce, onReward, onFail, onClose));

    /// <summary>For an offer in a race, which goes on at the first answer: only that answer counts.</summary>
    public static AdRequest OfferRewardForFirstAnswer(string placement, Window? owner, Action onReward, Action onRefusal) =>
        Offer(placement, owner, new(AdRequest.Answers.FirstOnly, onReward, onRefusal, onRefusal));

    /// <summary>The player has chosen otherwise: no later answer reaches the offer, unless it has been paid.</summary>
    public static void Withdraw(AdRequest? offer) => offer?.Withdraw();

    public static void ShowInterstitial(string placement)
    {
        if (CanShow())
        {
            var request = Replace(ref _interstitial, new(AdRequest.Answers.Every));
            Time.Scale = 0;
            FailUnless(_sdk.HasInterstitial(), () => AnswerInterstitial(request, AdRequest.Outcome.Failure, OnInterstitialFailed));
            _sdk.ShowInterstitial(new ShowInterParams(new() { [PlacementKey] = placement }));
            OnInterstitialShow?.Invoke();
        }
    }

    /// <summary>Leaves game time running.</summary>
    public static void ShowInterstitial()
    {
        if (CanShow())
        {
            var request = Replace(ref _interstitial, new(AdRequest.Answers.Every));
            FailUnless(_sdk.HasInterstitial(), () => AnswerInterstitial(request, AdRequest.Outcome.Failure, OnInterstitialFailed));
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

    /// <summary>Before initialisation the offer is made, and stays waiting: no callback follows.</summary>
    private static AdRequest Offer(string placement, Window? owner, AdRequest offer)
    {
        offer.BelongTo(owner);
        RequestReward(placement, offer);
        return offer;
    }

    private static void RequestReward(string placement, AdRequest request)
    {
        if (!CanShow())
        {
            return;
        }

        Replace(ref _reward, request);
        Time.Scale = 0;
        FailUnless(_sdk.HasReward(), () => AnswerReward(request, AdRequest.Outcome.Failure));
        _sdk.ShowReward(new ShowRewardParams(new() { [PlacementKey] = placement }));
        OnRewardShowed?.Invoke();
    }

    /// <summary>The new request becomes the latest of its format; the one before it hears nothing more.</summary>
    private static AdRequest Replace(ref AdRequest? latest, AdRequest request)
    {
        latest?.Withdraw();
        return latest = request;
    }

    // The adapter raises the events of its latest showing only, which answers the latest request of its format.
    private static void SubscribeToRewardEvents()
    {
        _sdk.OnRewardReceived += () =>
        {
            AnswerReward(_reward, AdRequest.Outcome.Reward);
            Outside.AppMetrics.ReportEvent("reward_completed");
        };
        _sdk.OnRewardFailed += (_, _) => AnswerIfWaiting(_reward, () => AnswerReward(_reward, AdRequest.Outcome.Failure));
        _sdk.OnRewardDisplayFailed += (_, _) => AnswerReward(_reward, AdRequest.Outcome.Failure);
        _sdk.OnRewardHidden += () => AnswerReward(_reward, AdRequest.Outcome.Close);
    }

    private static void SubscribeToInterstitialEvents()
    {
        _sdk.OnInterstitialShow += () => AnswerInterstitial(_interstitial, AdRequest.Outcome.Shown, OnInterstitialShow);
        _sdk.OnInterstitialClosed += () =>
        {
            AnswerInterstitial(_interstitial, AdRequest.Outcome.Close, null);
            Outside.AppMetrics.ReportEvent("inter_completed");
        };
        _sdk.OnInterstitialFailed += (_, _) => AnswerIfWaiting(
            _interstitial, () => AnswerInterstitial(_interstitial, AdRequest.Outcome.Failure, OnInterstitialFailed));
        _sdk.OnInterstitialDisplayFailed += (_, _) =>
            AnswerInterstitial(_interstitial, AdRequest.Outcome.Failure, OnInterstitialFailed);
    }

    // A load that fails in the background answers no one, unless a request is waiting for what it would have brought.
    private static void AnswerIfWaiting(AdRequest? latest, Action answer)
    {
        if (latest is { HoldsPause: true })
        {
            answer();
        }
    }

    /// <summary>Does nothing for a request that a later one has replaced.</summary>
    private static void AnswerReward(AdRequest? request, AdRequest.Outcome outcome)
    {
        if (request is not null && request == _reward)
        {
            Defer();
            request.Answer(outcome);
        }
    }

    private static void AnswerInterstitial(AdRequest? request, AdRequest.Outcome outcome, Action? then)
    {
        if (request is not null && request == _interstitial)
        {
            Defer();
            request.Answer(outcome);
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
