/*
 * Translates ad formats into placement names and storage keys, and offers revenue functions that
 * keep nothing. Both translations lower-case the format first but treat an unknown one
 * differently: GetPlacementString gives null, GetKeyByAdFormat the banner key. GetRevenueList
 * throws whenever it is called.
 */
namespace Quorvel.Advertising;

/// <summary>The names by which revenue is attributed. This build keeps no revenue under them, so the figures are all 0.</summary>
public static class AdjustConversions
{
    /// <summary>
    /// The three formats are matched against lower-cased text, so they must be lower case
    /// themselves or their cases could not be reached.
    /// </summary>
    public const string INTERSTITIAL_FORMAT = ImpressionReport.Interstitial;
    public const string REWARD_VIDEO_FORMAT = ImpressionReport.RewardedVideo;
    public const string BANNER_FORMAT = ImpressionReport.Banner;

    public const string KeyPrefix = "AdjustConversions:";
    public const string IsFirstRunKey = "is_first_run";
    public const string CollectedPointsKey = "collected_points";
    public const string SentPointsKey = "sent_points";
    public const string CountryKey = "country";
    public const string InterstitialKey = "full";
    /// <summary>
    /// Differs from the placement "rewarded_video" that GetPlacementString gives, so a key cannot
    /// stand in for a placement.
    /// </summary>
    public const string RewardVideoKey = "reward_video";
    public const string BannerKey = "banner";

    /// <summary>The format's placement in <see cref="ConfRevenues"/>.</summary>
    public static string? GetPlacementString(string adFormat) => adFormat.ToLowerInvariant() switch
    {
        INTERSTITIAL_FORMAT => "full",
        REWARD_VIDEO_FORMAT => "rewarded_video",
        BANNER_FORMAT => "banner",
        _ => null,
    };

    public static string GetKeyByAdFormat(string adFormat)
    {
        EngineLog.Info("AdjustConversions:GetKeyByAdFormat:" + adFormat);
        // The banner key is also the fallback, so a misspelt format is filed as a banner without
        // an error.
        return adFormat.ToLowerInvariant() switch
        {
            INTERSTITIAL_FORMAT => InterstitialKey,
            REWARD_VIDEO_FORMAT => RewardVideoKey,
            _ => BannerKey,
        };
    }

    public static IReadOnlyList<ConfRevenueItem> GetRevenueList() =>
        throw new ArgumentException("Error: Revenues should be set in Ondrak settings");

    public static string GetCountry() => "";

    public static float GetSumRevenueByAdFormat(string adFormat) => 0;

    public static float GetAverageRevenueByAdFormat(string adFormat) => 0;

    public static float GetRevenueByCountry(string country, string adFormat) => 0;

    public static void IncValue(string adFormat) { }

    public static void SyncValue() { }

    public static void SendValue() { }

    public static void SaveRevenue(string adFormat, float revenue) { }
}
