/*
 * Checks the coins earned while the game is closed. PlayAfter moves the clock on and then starts a
 * new run over the same stored data, so each call is a return after that many minutes. The tests
 * cover whole hours, the daily limit, the doubling video and a damaged entry time.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;

namespace Quorvel.Tests;

public sealed class OfflineEarningTests : IDisposable
{
    private readonly Installation _installation = new() { FrameTime = 1 / 30f };

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void WholeHoursAwayArePaidOnceAndAShortVisitDoesNotRestartTheClock()
    {
        // Past the tutorial, since the bonus queues behind the first daily gift.
        PlayAfter(0, game => game.ToOrdinaryMenu());
        PlayAfter(59, ExpectNoBonus);
        // 59 + 161 is 220 minutes, three whole hours at 10 coins each. Had the short visit
        // restarted the clock, 161 minutes would pay only 20.
        PlayAfter(161, game =>
        {
            Assert.Equal("30", game.Until<OfflineWindow>()._coinsEarn.Value);
            var before = game.Save.Coins;
            game.Wait(1.8f);
            Assert.Null(GameRun.UsableButton("Claim"));
            game.Tap("Claim", patience: 0.4f);
            game.Until<MainWindow>();
            Assert.Equal(before + 30, StoredSettings.GetInt(Save.COIN_KEY));
        });
        // The 40 minutes left over are not carried on: with these 30 they would make an hour and
        // bring a bonus.
        PlayAfter(30, ExpectNoBonus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheVideoDoublesADaysUpgradedEarningsOnceHoweverItAnswers(bool closesFirst)
    {
        PlayAfter(0, game =>
        {
            game.ToOrdinaryMenu();
            StoredSettings.SetInt(nameof(OfflineEarningBuff), 1);
        });
        PlayAfter(30 * 60, game =>
        {
            game.Until<DailyWindow>();
            game.Tap("Claim");
            var window = game.Until<OfflineWindow>();
            Assert.True(GameSettings.Buffs.TryGetBuffByLevel<OfflineEarningBuff>(1, out var upgrade));
            // Coins are read after the daily gift is claimed, so that it stays out of the sum.
            // Thirty hours away count as 24.
            var (before, bonus) = (game.Save.Coins, (10 + upgrade.BonusValue) * 24);

            game.GarbleVideoAnswers(closesFirst);
            game.Tap("ClaimDouble");
            game.WatchVideo();
            game.Until(() => !window._rewardButton.IsActiveAndEnabled);
            game.WatchStayUnusable(window._claimButton, window);
            Assert.Equal(before + 2 * bonus, StoredSettings.GetInt(Save.COIN_KEY));
        });

        // The doubled bonus must be logged as a single gain, naming both the bonus and the video.
        var report = Assert.Single(
            File.ReadLines(Path.Combine(_installation.DataFolder, EventLog.FileName)), line => line.Contains("\"resource\""));
        Assert.Matches("offline_bonus.*video_ad", report);
    }

    [Fact]
    public void AnUnreadableEntryTimeRestartsTheClock()
    {
        _installation.Play(
            game => game.ToOrdinaryMenu(), setUp: () => StoredSettings.SetString(OfflineEarning.TIME_KEY, "31/31/31"));
        // The first run replaced the bad time with its own, so 61 minutes later one hour is paid.
        PlayAfter(61, game => Assert.Equal("10", game.Until<OfflineWindow>()._coinsEarn.Value));
    }

    private static void ExpectNoBonus(GameRun game)
    {
        var coins = game.Save.Coins;
        game.ToMenu();
        Assert.Equal(coins, game.Save.Coins);
    }

    private void PlayAfter(int minutes, Action<GameRun> script)
    {
        _installation.Now += TimeSpan.FromMinutes(minutes);
        _installation.Play(script);
    }
}
