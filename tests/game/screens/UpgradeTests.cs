/*
 * Plays the menu's upgrade buttons and the shop's coin grant, and checks coins, levels, button
 * texts and race results. The tests of one fixture instance share an Installation, and a second
 * Play on it serves as a later start of the game, which shows what was stored and what hours away
 * have earned. Level reads the saved level of a buff for the asserts, while Winnings makes an
 * installation of its own for each race it compares.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;

namespace Quorvel.Tests;

public sealed class UpgradeTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void SpeedBoughtWithTheLastCoinCountsInTheVeryNextRaceAndIsStored()
    {
        _installation.Play(game =>
        {
            game.ToOrdinaryMenu();
            var button = Scene.Find<SpeedBuffPresenter>()!;
            // Kept before the tap, because the price and bonus compared below must be those of the
            // level being bought.
            var bought = button.Target;
            game.Save.Coins = bought.Price;

            game.Tap("SpeedUpgrade");
            // The coins were set to exactly the price, so a right charge leaves 0. The label
            // counts from one: it reads "Lvl 2" where the stored level, checked in the second run,
            // is 1.
            Assert.Equal((0, "Speed", "Lvl 2"), (game.Save.Coins, button._title.Value, button._value.Value));
            Localisation.CurrentLanguage = Localisation.Languages[2];
            Assert.Equal("Tempo", button._title.Value);

            game.StartRace();
            Assert.Equal(game.Player.CurrentConfig.Behaviour.maxSpeed + bought.BonusValue, game.Player.Behaviour.DefaultMaxSpeed);
        });

        _installation.Play(game =>
        {
            game.ToMenu();
            Assert.Equal(1, Level<MaxSpeedBuff>());
        });
    }

    [Fact]
    public void AJumpTrackBoughtToItsEndSellsNoMoreAndCarriesTheCarToABetterPrize() =>
        Assert.True(Winnings(buysJump: true) > Winnings(buysJump: false) + 100);

    [Fact]
    public void TwoQuickTapsBuyOnceAndAButtonHiddenInBetweenStillWorks() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        game.Save.Coins = 9000;
        game.Tap("OfflineUpgrade");
        // Follows the first tap without a wait and must not count: the level is 1 after both, and
        // 2 only after the tap that follows hiding and showing the menu.
        game.Tap("OfflineUpgrade");
        Assert.Equal(1, Level<OfflineEarningBuff>());

        var menu = game.Until<MainWindow>();
        menu.Hide();
        game.Wait(0.5f);
        menu.Show();
        game.Tap("OfflineUpgrade");
        Assert.Equal(2, Level<OfflineEarningBuff>());
    });

    [Fact]
    public void AnOfflineLevelRaisesWhatHoursAwayPay()
    {
        var perHour = _installation.Play(game =>
        {
            game.ToOrdinaryMenu();
            var bought = Scene.Find<OfflineBuffPresenter>()!.Target;
            game.Save.Coins = bought.Price;
            game.Tap("OfflineUpgrade");
            return OfflineEarning.EARNING_BONUS + bought.BonusValue;
        });

        _installation.Now += TimeSpan.FromHours(3.5);
        _installation.Play(game =>
        {
            game.ToMenu();
            // Three and a half hours pay for three, as the part of an hour is dropped. The
            // purchase spent the whole balance, so the coins found here are the earnings alone.
            Assert.Equal(3 * perHour, game.Save.Coins);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutCoinsOnlyAVideoWatchedToItsEndBuysALevelAndOnlyOne(bool closesFirst) => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        game.GarbleVideoAnswers(closesFirst);
        // Five coins do not reach the price, which is why the button comes to offer the level as
        // "Free" for a video.
        game.Save.Coins = 5;
        var button = Scene.Find<JumpBuffPresenter>()!;
        game.Until(() => button._price.Value == "Free");
        game.Tap("JumpUpgrade");
        game.AbandonVideo();
        game.Wait(1);
        Assert.Equal(0, Level<JumpBuff>());

        game.Until(() => button._price.Value == "Free");
        game.Tap("JumpUpgrade");
        game.WatchVideo();
        // From here the last tap has neither enough coins nor a video to pay with, so the level
        // stays at 1, the 5 coins remain and the price is back in red.
        game.Mediation.Rewarded.Fault = AdFault.NoFill;
        game.Wait(1);
        game.Tap("JumpUpgrade");

        Assert.Equal((1, 5), (Level<JumpBuff>(), game.Save.Coins));
        Assert.Equal(($"{button.Target.Price}", new Color(1, 0, 0)), (button._price.Value, button._price.Color));
    });

    [Theory]
    [InlineData(AdFault.FailToShow)]
    [InlineData(AdFault.None)]
    public void AVideoThatAnswersAgainLatePaysOnlyItsOwnUpgrade(AdFault next) => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        var ad = game.Mediation.Rewarded;
        (ad.RepeatsEvents, ad.EventDelay) = (true, 1);
        game.Save.Coins = 5;
        var speed = Scene.Find<SpeedBuffPresenter>()!;
        game.Until(() => Scene.Find<JumpBuffPresenter>()!._price.Value == "Free");
        game.Tap("JumpUpgrade");
        game.WatchVideo();
        game.Until(() => Level<JumpBuff>() == 1, 2);

        // The next video is asked for while the first one's repeated reward is still on its way.
        game.Until(() => ad.IsReady && speed._price.Value == "Free", 2);
        ad.Fault = next;
        game.Tap("SpeedUpgrade");
        // Only a video that was shown can be abandoned; the FailToShow case goes straight on to
        // the wait.
        if (next == AdFault.None)
        {
            game.AbandonVideo();
        }

        // Four seconds outlast the event delay of 1, so late and repeated answers have come by the
        // time the levels are compared. The speed level must still be 0, since its own video
        // failed or was abandoned.
        game.Wait(4);
        Assert.Equal((1, 0), (Level<JumpBuff>(), Level<MaxSpeedBuff>()));
    });

    [Fact]
    public void TheCoinGrantPaysAtOnceAndAlsoWhenItsRewardComesAfterTheShopHasClosed() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        game.Save.Coins = 200;
        game.Tap("Shop");
        game.Tap("CoinGrant");
        game.WatchVideo();
        var shop = game.Until<Shop>();
        // The grant adds 150 to the 200 coins. Reading the stored setting as well as the text
        // shows that the sum is saved while the game is still running.
        Assert.Equal(("350", 350), (shop.coinsText.Value, StoredSettings.GetInt(Save.COIN_KEY)));
        Assert.Contains(shop.SceneObject.GetAllInChildren<ItemIcon>(), card => card.State == IconShopState.Unbought);

        game.Until(Ads.HasReward);
        game.Wait(0.2f);
        game.Tap("CoinGrant");
        game.Wait(1);
        shop.Close();
        game.WatchVideo();
        // The second grant adds 175 to the 350 coins. The shop was closed before the video ended,
        // so the payment cannot hang on the open window.
        Assert.Equal((525, 2), (game.Save.Coins, Level<EarningBuff>()));
    });

    /// <summary>
    /// A buff without a stored level counts as level 0, so tests can compare before anything was
    /// bought.
    /// </summary>
    private static int Level<T>() where T : BaseBuff => Save.TryGetBuffLevel<T>(out var level) ? level : 0;

    private static int Winnings(bool buysJump)
    {
        using var installation = new Installation();
        return installation.Play(game =>
        {
            game.ToOrdinaryMenu();
            game.Save.Coins = 99_000;
            var button = Scene.Find<JumpBuffPresenter>()!;
            // With buysJump false the condition fails at once and nothing is bought. The wait
            // after each tap is needed because two quick taps buy only one level.
            for (var level = 0; buysJump && level < GameSettings.Buffs.GetMaxLevelBuff<JumpBuff>(); level++)
            {
                game.Tap("JumpUpgrade");
                game.Wait(0.2f);
            }

            Assert.Equal((buysJump ? "MAX" : "", !buysJump), (button._message.Value, button._price.IsActiveAndEnabled));
            Assert.Equal(buysJump, GameRun.UsableButton("JumpUpgrade") is null);
            return game.Race().Coins;
        });
    }
}
