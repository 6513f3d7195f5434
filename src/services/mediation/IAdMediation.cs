namespace Quorvel.Services;

/// <summary>
/// Banner, rewarded and interstitial ads. Every event is raised on the main thread, after the call that led to it.
/// </summary>
public interface IAdMediation
{
    event Action? Initialized;

    /// <summary>One report for each ad seen, banners included.</summary>
    event Action<ImpressionReport?>? ImpressionReported;

    IFullScreenAd Rewarded { get; }
    IFullScreenAd Interstitial { get; }

    void Initialize(string appKey);

    void InitializeAdQuality(string appKey);

    void ReportAdQualityRevenue(AdQualityRevenue revenue);

    /// <summary>Prepares a banner of the standard size at the bottom of the screen.</summary>
    void LoadBanner(string placement);

    void ShowBanner();

    void HideBanner();
}
