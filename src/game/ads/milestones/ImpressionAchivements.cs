/*
 * Takes each impression report from the mediation service, passes it on to analytics and adds it
 * to running totals that survive restarts. OnCreated subscribes, and OnStarted loads the stored
 * totals and milestone flags, or creates them on a first run. Each report is then forwarded,
 * counted and saved before the milestones are checked against the new totals. Rewarded and
 * interstitial ads are totalled apart; PlaytimeAchivements reads both counts through the static
 * instance.
 */
using static System.FormattableString;

namespace Quorvel.Advertising;

/// <summary>Forwards every ad impression to the analytics services and keeps the totals that the milestones measure.</summary>
public sealed partial class ImpressionAchivements : Component
{
    /// <summary>
    /// Also the mark of an earlier run: OnStarted looks for this key alone, so renaming it would
    /// reset every stored total and milestone flag.
    /// </summary>
    private const string RewardedImpressionsKey = "userRewardedImpressions";
    private const string RewardedRevenueKey = "userRewardedAdRevenue";
    private const string RewardedEcpmKey = "userRewardedECPM";
    private const string InterImpressionsKey = "userInterImpressions";
    private const string InterRevenueKey = "userInterAdRevenue";
    private const string InterEcpmKey = "userInterECPM";
    private const string Currency = "USD";

    private int userRewardedImpressions;
    private int userInterImpressions;
    private float userRewardedAdRevenue;
    private float userRewardedECPM;
    private float userInterAdRevenue;
    private float userInterECPM;

    /// <summary>
    /// The first component created takes this place, and later ones leave it alone.
    /// </summary>
    public static ImpressionAchivements? instance { get; private set; }

    public int RewardedImpressions() => userRewardedImpressions;

    public int InterImpressions() => userInterImpressions;

    public void OnIronSourceImpressionTrackedEvent(ImpressionReport? report)
    {
        if (report is null)
        {
            return;
        }

        EngineLog.Info("[Ondrak SDK] ImpressionSuccessEvent: " + report.InstanceName);
        Forward(report);
        // Must come before the save and the milestone check, as both work on the totals it
        // updates.
        Count(report);
        StoredSettings.Save();
        CheckMilestones();
    }

    /// <summary>
    /// The event's own value is 0; the amount travels as text in the parameter.
    /// </summary>
    public void LogFBAdRevenueEvent(string revenue) =>
        Outside.Social.LogAppEvent("Ad Revenue", 0, new Dictionary<string, object?> { ["AdRevenue"] = revenue });

    protected override void OnCreated()
    {
        instance ??= this;
        Outside.Mediation.ImpressionReported += OnIronSourceImpressionTrackedEvent;
    }

    protected override void OnStarted()
    {
        // One key answers for all, because the totals and flags are first written together in the
        // branch below.
        if (StoredSettings.Has(RewardedImpressionsKey))
        {
            LoadTotals();
            Achivements.ForEach(milestone => milestone.Achived = StoredSettings.GetInt(milestone.Key) != 0);
        }
        else
        {
            // Creates the keys at once, so that the next run takes the loading branch even if no
            // ad is seen in this one.
            StoreRewardedTotals();
            StoreInterTotals();
            Achivements.ForEach(milestone => StoredSettings.SetInt(milestone.Key, 0));
        }

        StoredSettings.Save();
    }

    /// <summary>
    /// Without this, the mediation service would go on calling a destroyed component.
    /// </summary>
    protected override void OnDestroyed() => Outside.Mediation.ImpressionReported -= OnIronSourceImpressionTrackedEvent;

    /// <summary>
    /// Runs for every format, banners included, unlike the counting that follows it.
    /// </summary>
    private void Forward(ImpressionReport report)
    {
        var revenue = report.Revenue ?? 0;
        var parameters = new Dictionary<string, object?>
        {
            ["ad_platform"] = "ironSource",
            ["ad_source"] = report.AdNetwork,
            ["ad_unit_name"] = report.AdUnit,
            ["ad_format"] = report.InstanceName,
            ["currency"] = Currency,
            ["value"] = revenue,
        };
        // Formats the nullable revenue itself, so a report without revenue sends empty text here,
        // while the other services get 0.
        LogFBAdRevenueEvent(Invariant($"{report.Revenue}"));
        Outside.GeneralAnalytics.LogEvent("ad_impression_mediation", parameters);
        Outside.GeneralAnalytics.LogEvent("ad_impression", parameters);
        Outside.GeneralAnalytics.LogEvent(
            "total_revenue", new Dictionary<string, object?> { ["value"] = revenue, ["currency"] = Currency });
        Outside.AppMetrics.ReportEvent("ad_impression_mediation", parameters);
    }

    /// <summary>Banners count for nothing; a report without revenue counts as an impression that earned none.</summary>
    private void Count(ImpressionReport report)
    {
        var revenue = (float)(report.Revenue ?? 0);
        if (report.InstanceName == ImpressionReport.RewardedVideo)
        {
            userRewardedAdRevenue += revenue;
            // The revenue is added first and the count raised within the call, so both include
            // this impression: 0.01 USD from 2 impressions plus a third worth 0.02 gives 0.03 / 3
            // * 1000 = 10.
            userRewardedECPM = Ecpm(userRewardedAdRevenue, ++userRewardedImpressions);
            Outside.GeneralAnalytics.LogEvent("ad_reward");
            StoreRewardedTotals();
        }
        else if (report.InstanceName == ImpressionReport.Interstitial)
        {
            userInterAdRevenue += revenue;
            userInterECPM = Ecpm(userInterAdRevenue, ++userInterImpressions);
            StoreInterTotals();
        }
    }

    /// <summary>
    /// Totals only grow from 0, and revenue is a finite sum: a stored total that is not is damage, and starts again from 0.
    /// The eCPM follows from the others. Whatever was repaired is stored.
    /// </summary>
    private void LoadTotals()
    {
        // The count and revenue of each kind must be loaded before its eCPM, which is recalculated
        // from them when the stored one is damaged.
        userRewardedImpressions = SoundCount(RewardedImpressionsKey);
        userRewardedAdRevenue = SoundRevenue(RewardedRevenueKey);
        userRewardedECPM = SoundEcpm(RewardedEcpmKey, userRewardedAdRevenue, userRewardedImpressions);
        userInterImpressions = SoundCount(InterImpressionsKey);
        userInterAdRevenue = SoundRevenue(InterRevenueKey);
        userInterECPM = SoundEcpm(InterEcpmKey, userInterAdRevenue, userInterImpressions);
        StoreRewardedTotals();
        StoreInterTotals();
    }

    private static int SoundCount(string key) =>
        StoredSettings.GetInt(key) is var count and >= 0 ? count : Damaged(key, 0);

    /// <summary>
    /// Infinity would pass the test against 0, and no later addition could bring the total back, so
    /// the value must be finite as well.
    /// </summary>
    private static float SoundRevenue(string key) =>
        StoredSettings.GetFloat(key) is var revenue && float.IsFinite(revenue) && revenue >= 0 ? revenue : Damaged(key, 0f);

    /// <summary>
    /// With 4 impressions, 0.02 USD and a stored eCPM that is not a number, the repaired value is
    /// 0.02 / 4 * 1000 = 5.
    /// </summary>
    private static float SoundEcpm(string key, float revenue, int impressions) =>
        StoredSettings.GetFloat(key) is var ecpm && float.IsFinite(ecpm) && ecpm >= 0
            ? ecpm
            : Damaged(key, Ecpm(revenue, impressions));

    /// <summary>
    /// Only logs and hands back the replacement; LoadTotals stores it along with the rest.
    /// </summary>
    private static T Damaged<T>(string key, T repaired)
    {
        EngineLog.Warning($"The stored \"{key}\" was damaged and has been repaired.");
        return repaired;
    }

    /// <summary>
    /// Sets the values without saving: each path that leads here ends in a StoredSettings.Save by
    /// the caller.
    /// </summary>
    private void StoreRewardedTotals()
    {
        StoredSettings.SetInt(RewardedImpressionsKey, userRewardedImpressions);
        StoredSettings.SetFloat(RewardedRevenueKey, userRewardedAdRevenue);
        StoredSettings.SetFloat(RewardedEcpmKey, userRewardedECPM);
    }

    private void StoreInterTotals()
    {
        StoredSettings.SetInt(InterImpressionsKey, userInterImpressions);
        StoredSettings.SetFloat(InterRevenueKey, userInterAdRevenue);
        StoredSettings.SetFloat(InterEcpmKey, userInterECPM);
    }

    /// <summary>Revenue per thousand impressions. Not a number before the first, which reaches no milestone.</summary>
    // Before the first impression of a kind, such as when only a banner has been seen, there is no eCPM to speak of.
    private static float Ecpm(float revenue, int impressions) => impressions > 0 ? revenue / impressions * 1000 : 0;
}
