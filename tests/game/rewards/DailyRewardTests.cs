/*
 * Checks the daily gift: when it falls due, how the streak advances, breaks and wraps, and what a
 * claim or a video pays. Each Play is a fresh run of the game over the data the last one stored,
 * so a test moves Now or Culture between runs to imitate a player coming back. Claim gathers what
 * the first row showed and what was paid. Where a test needs stored values in place before the
 * game starts, it writes them in setUp.
 */
using System.Globalization;
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;

namespace Quorvel.Tests;

public sealed class DailyRewardTests : IDisposable
{
    private readonly Installation _installation = new() { FrameTime = 1 / 30f, Now = new(2026, 1, 31, 10, 0, 0) };

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void AStreakGoesOnDayByDayAndStartsOverAfterAMissedDay()
    {
        _installation.Play(game =>
        {
            // The first menu comes before any gift, with no coins; going on to the ordinary menu
            // claims day one, which pays 50 and moves the index to 1.
            game.ToMenu();
            Assert.Equal(0, game.Save.Coins);
            game.ToOrdinaryMenu();
            Assert.Equal((50, 1), (game.Save.Coins, G.Instance.DailyReward.current_day_index));
        });

        // Twenty-three hours after the first claim the next gift is not yet due, so the index
        // stays at 1; two hours later, in the next run, it can be claimed.
        _installation.Now = new(2026, 2, 1, 9, 0, 0);
        _installation.Play(game =>
        {
            game.ToMenu();
            Assert.Equal(1, G.Instance.DailyReward.current_day_index);
        });

        _installation.Now = new(2026, 2, 1, 11, 0, 0);
        _installation.Play(game => Assert.Equal(("Earned Today Day 3", 100), Claim(game)));

        _installation.Now = new(2026, 2, 2, 23, 0, 0);
        _installation.Play(game =>
        {
            // The third gift is a look, not coins, so the stored amount does not change and item
            // 201 is owned instead.
            Assert.Equal(("Earned Earned Today", 0), Claim(game));
            Assert.True(game.Save.HaveItem(201));
            game.ToMenu();
        });

        // Only 25 and a half hours have passed since the claim at 23:00 on the 2nd, but the whole
        // of the 3rd went by without one. A missed calendar day breaks the streak, however few the
        // hours.
        _installation.Now = new(2026, 2, 4, 0, 30, 0);
        _installation.Play(game => Assert.Equal(("Today Day 2 Day 3", 50), Claim(game)));
    }

    [Fact]
    public void AGiftClaimedUnderOneCultureFallsDueADayLaterUnderAnother()
    {
        (_installation.Now, _installation.Culture) = (new(2026, 1, 6, 10, 0, 0), CultureInfo.GetCultureInfo("en-US"));
        _installation.Play(game =>
        {
            game.ToMenu();
            game.ToOrdinaryMenu();
            Assert.Equal(1, G.Instance.DailyReward.current_day_index);
        });

        // The gift is due on 7 January. Stored month first, as 1/7/2026, that would be read as 1
        // July under the British culture and the gift would be withheld.
        _installation.Now += TimeSpan.FromHours(25);
        _installation.Culture = CultureInfo.GetCultureInfo("en-GB");
        _installation.Play(game => Assert.Equal(("Earned Today Day 3", 100), Claim(game)));
    }

    /// <summary>
    /// An earlier build stored the time in its culture's form, and the device may read it as another day: the player
    /// neither loses the streak nor waits for the gift.
    /// </summary>
    [Theory]
    [InlineData("12/1/2026 3:04:05 PM", "en-AU", "2026-12-01T16:00")]
    [InlineData("12/1/2026 3:04:05 PM", "en-AU", "2026-12-01T10:00")]
    [InlineData("12/1/2026 3:04:05 PM", "en-GB", "2026-12-01T10:00")]
    [InlineData("1/12/2026 3:04:05 pm", "en-US", "2026-12-01T16:00")]
    public void AnOldTimeThatCulturesReadAsDifferentDaysKeepsTheStreakAndGivesTheGift(string stored, string device, string at)
    {
        // Read day first, 12/1/2026 is 12 January, a gap that would end the streak; read month
        // first, it is 1 December at 15:04, which at 10:00 would mean a wait of five hours.
        // Neither may happen.
        _installation.Culture = CultureInfo.GetCultureInfo(device);
        _installation.Now = DateTime.Parse(at, CultureInfo.InvariantCulture);
        _installation.Play(
            game =>
            {
                // A broken streak would show "Today Day 2 Day 3". Three earned days and an index
                // going from 3 to 4 show that the fourth gift was given.
                Assert.Equal("Earned Earned Earned", Claim(game).Labels);
                Assert.Equal(4, StoredSettings.GetInt(DailyReward.DAY_INDEX_KEY));
            },
            setUp: () =>
            {
                PassTutorial();
                StoredSettings.SetInt(DailyReward.DAY_INDEX_KEY, 3);
                StoredSettings.SetString(DailyReward.NEXT_REWARD_TIME_KEY, stored);
            });
    }

    [Fact]
    public void TheLastDayPaysCoinsWhenItsLooksAreOwnedAndTheCycleWrapsAtOnce()
    {
        _installation.Play(game =>
        {
            game.ToOrdinaryMenu();
            var looks = G.Instance.DailyReward.daily_rewards.items[8].items;
            // Owning every look of the last day beforehand leaves nothing to hand over, so the
            // claim has to pay 500 coins.
            looks.ForEach(id => game.Save.AddItem(G.Instance.Configs.AllItems.GetConfigFromID(id)!));
            // Set after the ordinary menu has claimed day one, whose own step of the index would
            // otherwise overwrite it. Indexes count from zero, so 8 is the ninth day.
            StoredSettings.SetInt(DailyReward.DAY_INDEX_KEY, 8);
        });

        _installation.Now += TimeSpan.FromHours(25);
        _installation.Play(game => Assert.Equal(("Earned Earned Earned", 500), Claim(game)));
        // The clock has not moved since the last claim: day one is offered straight after the
        // final day, without a wait.
        _installation.Play(game => Assert.Equal(("Today Day 2 Day 3", 50), Claim(game)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheVideoDoublesTheCoinsOnceHoweverItAnswers(bool closesFirst) => _installation.Play(
        game =>
        {
            var window = game.Until<DailyWindow>();
            game.GarbleVideoAnswers(closesFirst);
            game.Tap("ClaimDouble");
            game.WatchVideo();
            game.Until(() => !window._rewardButton.IsActiveAndEnabled);
            game.WatchStayUnusable(window._claimButton, window);

            // Twice the first gift of 50, and the index has moved by one only, however many
            // answers the video gave.
            Assert.Equal((100, 1), (StoredSettings.GetInt(Save.COIN_KEY), StoredSettings.GetInt(DailyReward.DAY_INDEX_KEY)));
            game.StartRace();
            Assert.False(game.Shows<MainWindow>());
        },
        setUp: PassTutorial);

    [Fact]
    public void AFailedVideoOffersThePlainClaimAtOnce() => _installation.Play(
        game =>
        {
            game.Until<DailyWindow>();
            // The fault is set before the tap so that this very video fails; the plain claim, not
            // usable until then, must appear within a second.
            game.Mediation.Rewarded.Fault = AdFault.FailToShow;
            Assert.Null(GameRun.UsableButton("Claim"));
            game.Tap("ClaimDouble");
            game.Tap("Claim", patience: 1);
            Assert.Equal(50, game.Save.Coins);
        },
        setUp: () =>
        {
            PassTutorial();
            // An index beyond the rewards and a time that is no date must not block the gift: the
            // player gets the 50 of day one.
            StoredSettings.SetInt(DailyReward.DAY_INDEX_KEY, 99);
            StoredSettings.SetString(DailyReward.NEXT_REWARD_TIME_KEY, "soon");
        });

    private static void PassTutorial() => StoredSettings.SetInt(Save.COMPLETED_LEVELS_KEY, ScreenSteps.OrdinaryLevel);

    /// <summary>The labels of the first row, and the coins that the claim has stored.</summary>
    private static (string Labels, int Coins) Claim(GameRun game)
    {
        var window = game.Until<DailyWindow>();
        // Labels are read before the tap, while the day being claimed still says Today.
        var labels = window._row1.SceneObject.GetAllInChildren<DailyRewardView>().Select(day => day._time.Value).ToArray();
        var before = game.Save.Coins;
        game.Tap("Claim");
        game.Until(() => !window.IsVisible());
        // The gain is taken from the stored coins, so a claim that was shown but not saved would
        // not count.
        return (string.Join(' ', labels), StoredSettings.GetInt(Save.COIN_KEY) - before);
    }
}
