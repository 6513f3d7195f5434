/*
 * Checks the advertising totals and play-time milestones that must survive a restart. An
 * Installation keeps its stored settings from one Play to the next, so a second Play stands for a
 * restart, and setUp writes settings before the game reads them. The tests then compare the
 * recorded events, the stored values and the log. One more test pins the size and the extremes of
 * the revenue tables.
 */
using System.Globalization;
using Quorvel.Advertising;
using ConfRevenues = Quorvel.Advertising.ConfRevenues;

namespace Quorvel.Tests;

public sealed class MilestoneTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void RevenueMilestonesFireOnceAcrossRestartsUnderAnyNumberFormat()
    {
        int[] ecpms = [5, 15, 25, 35, 45, 65, 85, 100];
        string[] first = ["ad_revenue_05_usd", .. ecpms.Select(usd => $"ecpm_{usd}_usd"), "ad_impressions_1"];

        Assert.Equal(first, _installation.Play(WatchOneAd));
        // The events of the first play are still listed, so each milestone must appear once,
        // followed by the new one: 0.6 + 0.6 = 1.2 passes 1.
        Assert.Equal([.. first, "ad_revenue_1_usd"], _installation.Play(WatchOneAd));

        static List<string> WatchOneAd(GameRun game)
        {
            var usual = CultureInfo.CurrentCulture;
            // With a decimal comma, a number written or read by the current culture would differ
            // from what the game expects.
            CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = "," } };
            game.Mediation.ImpressionRevenue = 0.6;
            game.ToMenu();
            AdSteps.RequestReward();
            game.WatchVideo();
            CultureInfo.CurrentCulture = usual;

            var tokens = AdjustIdConstants.AdjustEventTokensForOther;
            var sent = game.Events("general").FindAll(tokens.ContainsKey);
            // Each milestone must also reach attribution, as its token and in the same order.
            Assert.Equal(sent.Select(name => tokens[name]), game.Events("attribution").Where(tokens.Values.Contains));
            return sent;
        }
    }

    [Theory]
    [InlineData(299, "")]
    [InlineData(359, "PlayTime_5")]
    [InlineData(1499, "PlayTime:25minutes PlayTime_5 PlayTime_10 PlayTime_20")]
    [InlineData(7499, "PlayTime_5 PlayTime_10 PlayTime_20 PlayTime_40 PlayTime_80")]
    public void AMinuteIsReportedOnceEvenIfTimeStopsOnItAndMilestonesOnceForGood(int seconds, string expected)
    {
        Assert.Equal(expected, PlayToNextMinute(seconds));
        // Returning to an earlier time must add nothing. 419 seconds runs on to 7 minutes, which
        // would earn PlayTime_5 in the row that expects none, so that row goes back to 59.
        Assert.Equal(expected, PlayToNextMinute(seconds == 299 ? 59 : 419));
    }

    [Fact]
    public void ADamagedPlayTimeStartsAgain() => _installation.Play(
        game => game.Until(() => StoredSettings.GetString("playTime") == """{"value":2}""", 3),
        setUp: () => StoredSettings.SetString("playTime", """{"value":"soon"""));

    [Fact]
    public void TotalsThatNoPlayCanReachAreRepairedAndTheRepairIsStored()
    {
        _installation.Play(
            game =>
            {
                game.ToMenu();
                Assert.Equal(0, StoredSettings.GetInt("userRewardedImpressions"));
                Assert.Equal((0f, 0f), (Float("userRewardedAdRevenue"), Float("userRewardedECPM")));
                // The infinite value is worked out again from the sound totals: 0.5 over 1
                // impression, times 1000, is 500.
                Assert.Equal((0.5f, 500f), (Float("userInterAdRevenue"), Float("userInterECPM")));
                Assert.Matches("""^{"value":[0-9]}$""", StoredSettings.GetString("playTime"));
                // Seven values are set up, but the interstitial count and revenue are sound, which
                // leaves five to warn about.
                Assert.Equal(5, game.Logged(LogLevel.Warning).Count(line => line.Contains("damaged")));
            },
            setUp: () =>
            {
                StoredSettings.SetInt("userRewardedImpressions", -3);
                StoredSettings.SetFloat("userRewardedAdRevenue", float.NaN);
                StoredSettings.SetFloat("userRewardedECPM", float.NegativeInfinity);
                StoredSettings.SetInt("userInterImpressions", 1);
                StoredSettings.SetFloat("userInterAdRevenue", 0.5f);
                StoredSettings.SetFloat("userInterECPM", float.PositiveInfinity);
                StoredSettings.SetString("playTime", """{"value":-50}""");
            });

        _installation.Play(game =>
        {
            game.ToMenu();
            Assert.DoesNotContain(game.Logged(LogLevel.Warning), line => line.Contains("damaged"));
        });

        static float Float(string key) => StoredSettings.GetFloat(key);
    }

    [Fact]
    public void TheRevenueTablesAreWhole() => _installation.Play(_ =>
    {
        var (casual, idle) = (ConfRevenues.revenues_HC, ConfRevenues.revenues_IDLE);

        Assert.Equal((576, 519, 139), (casual.Count, idle.Count, idle.Count(row => row.placement == "banner")));
        Assert.Equal(new("TW", "rewarded_video", 0.04088689f), casual.MaxBy(row => row.revenue));
        Assert.Equal(new("MC", "banner", 0.000012f), casual.MinBy(row => row.revenue));
        Assert.Equal(new("ZM", "rewarded_video", 0.19283769f), idle.MaxBy(row => row.revenue));
        Assert.Equal(new("MZ", "banner", 0.0000063658f), idle.MinBy(row => row.revenue));
    });

    private string PlayToNextMinute(int seconds) => _installation.Play(
        game =>
        {
            game.Until(() => game.Logged(LogLevel.Info).Any(line => line.Contains("PlayTime: ")), 2);
            // Stops time on the minute itself, so that a report made in every frame of that minute
            // would show up more than once.
            Time.Scale = 0;
            game.Wait(0.2f);
            return string.Join(' ', game.Events("general").Where(name => name.StartsWith("PlayTime")));
        },
        setUp: () => StoredSettings.SetString("playTime", $$"""{"value":{{seconds}}}"""));
}
