namespace Quorvel.Services;

/// <summary>An ad service with no network behind it: its ads are the game's own tip cards, taken from the resources.</summary>
public sealed class LocalAdMediation : IAdMediation
{
    public const string BannerPath = "Ads/Banner";
    public const string RewardedPath = "Ads/Rewarded";
    public const string InterstitialPath = "Ads/Interstitial";

    private const string Network = "local";
    private const float StartUpSeconds = 0.05f;

    private readonly EventLog _log;
    private SceneObject? _bannerTemplate;
    private SceneObject? _banner;

    public LocalAdMediation(EventLog log)
    {
        _log = log;
        Rewarded = new LocalFullScreenAd(this, RewardedPath, ImpressionReport.RewardedVideo);
        Interstitial = new LocalFullScreenAd(this, InterstitialPath, ImpressionReport.Interstitial);
    }

    public event Action? Initialized;
    public event Action<ImpressionReport?>? ImpressionReported;

    public LocalFullScreenAd Rewarded { get; }
    public LocalFullScreenAd Interstitial { get; }

    /// <summary>US dollars reported for each impression.</summary>
    public double ImpressionRevenue { get; set; }

    /// <summary>While set, the service does not finish starting.</summary>
    public bool IsSilent { get; set; }

    /// <summary>How often interstitials may come.</summary>
    public AdPacing InterstitialPacing
    {
        get => Pacer.Pacing;
        set => Pacer.Pacing = value;
    }

    /// <summary>Seconds played over every run, as the pacing counts them.</summary>
    public double PlaySeconds => Pacer.Clock.Seconds;

    public bool IsBannerVisible => _banner is { IsActive: true };

    /// <summary>The full-screen ad that is on the screen.</summary>
    public AdCard? OpenCard { get; internal set; }

    internal AdPacer Pacer { get; } = new();

    IFullScreenAd IAdMediation.Rewarded => Rewarded;
    IFullScreenAd IAdMediation.Interstitial => Interstitial;

    public void Initialize(string appKey)
    {
        Pacer.Clock.Start();
        DetachedRoutines.Start(StartUp());
    }

    public void InitializeAdQuality(string appKey) => _log.Write("ad-quality", "initialize");

    public void ReportAdQualityRevenue(AdQualityRevenue revenue) => _log.Write("ad-quality", "revenue", revenue);

    public void LoadBanner(string placement) => _bannerTemplate = Resources.Find<SceneObject>(BannerPath);

    public void ShowBanner()
    {
        if (_banner is null && _bannerTemplate is not null)
        {
            _banner = Scene.Instantiate(_bannerTemplate);
            Application.Post(() => ReportImpression(ImpressionReport.Banner));
        }

        _banner?.SetActive(true);
    }

    public void HideBanner() => _banner?.SetActive(false);

    // The unit is named after the format: the placement that the game passes is its app key, which must stay out of the log.
    internal void ReportImpression(string format) =>
        ImpressionReported?.Invoke(new ImpressionReport(format, Network, $"{Network} {format}", ImpressionRevenue));

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.RealSeconds(StartUpSeconds);
        yield return Wait.Until(() => !IsSilent);
        Initialized?.Invoke();
    }
}
