/*
 * Decides which revenue, eCPM and impression milestones the player has reached, and reports each
 * one. After every ad report, CheckMilestones compares the combined rewarded and interstitial
 * totals with the milestones still open and calls the handler for each type. A handler that finds
 * its threshold reached first announces the milestone to the analytics services, then has Achieve
 * send the attribution event and set the flag. The dictionary p passes the current milestone's
 * label from CheckMilestones to Announce.
 */
using static System.FormattableString;

namespace Quorvel.Advertising;

public sealed partial class ImpressionAchivements
{
    /// <summary>
    /// Holds the label of the milestone being checked, and is cleared after each one so that no
    /// event carries the label of another.
    /// </summary>
    private readonly Dictionary<string, object?> p = [];

    // The second number of each names its stored flag, so it must never change.
    private readonly List<ImpressionAchivement> Achivements =
    [
        .. Milestones(
            ImpressionAchivementType.TotalRevenue,
            (0.5f, 8), (1, 9), (2, 10), (4, 11), (6, 12), (7, 13), (10, 14), (15, 15)),
        .. Milestones(
            ImpressionAchivementType.TotalEcpm,
            (5, 0), (15, 1), (25, 2), (35, 3), (45, 4), (65, 5), (85, 6), (100, 7)),
        .. Milestones(
            ImpressionAchivementType.TotalImpressions,
            (1, 16), (5, 17), (10, 18), (20, 24), (25, 19), (45, 20), (100, 21), (200, 22), (500, 23)),
    ];

    public enum ImpressionAchivementType
    {
        TotalRevenue = 0,
        TotalEcpm = 1,
        TotalImpressions = 2,
    }

    private static IEnumerable<ImpressionAchivement> Milestones(
        ImpressionAchivementType type, params (float Value, int Number)[] rows) =>
        rows.Select(row => new ImpressionAchivement(type, row.Value, row.Number));

    private void CheckMilestones()
    {
        var count = userRewardedImpressions + userInterImpressions;
        var revenue = userRewardedAdRevenue + userInterAdRevenue;
        // Worked out over both kinds together, not averaged from the two stored values: 0.03 USD
        // from 4 impressions gives 0.03 / 4 * 1000 = 7.5, which reaches the milestone at 5 but not
        // the one at 15. With no impressions it is 0, below every threshold.
        var ecpm = Ecpm(revenue, count);
        EngineLog.Warning($"total rev: {revenue} ecpm: {ecpm} impression: {count}");

        // One pass can unlock several milestones: revenue that jumps from 0.4 to 1.2 reaches both
        // 0.5 and 1.
        foreach (var milestone in Achivements.Where(milestone => !milestone.Achived))
        {
            switch (milestone.Type)
            {
                case ImpressionAchivementType.TotalRevenue:
                    p["Ad Revenue"] = Invariant($"> {milestone.Value}$");
                    HandleTotalRevenueAchivement(milestone, revenue);
                    break;
                case ImpressionAchivementType.TotalEcpm:
                    p["eCPM"] = Invariant($"> {milestone.Value}$");
                    HandleTotalEcpmAchivement(milestone, ecpm);
                    break;
                case ImpressionAchivementType.TotalImpressions:
                    p["Ad Impressions"] = Invariant($"> {milestone.Value}");
                    HandleTotalImpressionAchivement(milestone, count);
                    break;
            }

            p.Clear();
        }
    }

    private void HandleTotalRevenueAchivement(ImpressionAchivement milestone, float total)
    {
        // Equality is enough: a total of exactly 2 unlocks the milestone at 2.
        if (total >= milestone.Value)
        {
            // The name is also the key of the attribution token, so its format must match that
            // table: 0.5 gives "ad_revenue_05_usd".
            var name = $"ad_revenue_{milestone.ValueWithoutComma}_usd";
            Announce(name, total, new() { ["currency"] = Currency, ["value"] = Invariant($"{milestone.Value}") });
            Achieve(milestone, name, Invariant($"ad_revenue_{milestone.Value}$"));
        }
    }

    private void HandleTotalEcpmAchivement(ImpressionAchivement milestone, float total)
    {
        if (total >= milestone.Value)
        {
            var name = Invariant($"ecpm_{milestone.Value}_usd");
            Announce(name, total);
            Achieve(milestone, name, Invariant($"eCPM > {milestone.Value}$"));
        }
    }

    private void HandleTotalImpressionAchivement(ImpressionAchivement milestone, float total)
    {
        if (total >= milestone.Value)
        {
            var name = Invariant($"ad_impressions_{milestone.Value}");
            Announce(name, total);
            Outside.ProductAnalytics.Design(name);
            Achieve(milestone, name, name);
        }
    }

    /// <summary>
    /// General analytics gets the caller's parameters, which are null for eCPM and impressions,
    /// while the other two services get p. The social event alone carries the total actually
    /// reached.
    /// </summary>
    private void Announce(string name, float total, Dictionary<string, object?>? parameters = null)
    {
        Outside.GeneralAnalytics.LogEvent(name, parameters);
        Outside.AppMetrics.ReportEvent("impressionAchivements", p);
        Outside.Social.LogAppEvent("fb_mobile_achievement_unlocked", total, p);
    }

    private static void Achieve(ImpressionAchivement milestone, string name, string description)
    {
        Outside.Attribution.TrackEvent(AdjustIdConstants.AdjustEventTokensForOther[name]);
        EngineLog.Warning("Achivement unlocked and send: " + description);
        // Set in memory so that the next check skips this milestone, and in the settings so that
        // OnStarted restores it in later runs.
        milestone.Achived = true;
        StoredSettings.SetInt(milestone.Key, 1);
    }

    public sealed record ImpressionAchivement(ImpressionAchivementType Type, float Value, int NumberOfAchivement)
    {
        public bool Achived { get; set; }

        /// <summary>The same under every number format: 0.5 gives "05".</summary>
        public string ValueWithoutComma => FormattableString.Invariant($"{Value}").Replace(".", "");

        /// <summary>
        /// Built from the number, not the threshold: the 0.5 USD milestone is stored under
        /// "impressionAchivement_8". All three types share this prefix, so a number must be unique
        /// across them.
        /// </summary>
        internal string Key => $"impressionAchivement_{NumberOfAchivement}";
    }
}
