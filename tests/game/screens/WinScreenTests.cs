/*
 * Drives the win screen from the end of a race to the next menu or the shop: plain collecting, the
 * video that multiplies the earnings, the countdown of its factor, interstitials and the bar that
 * offers an item. Tests that need a certain ad behaviour set it on the mediation before Win, since
 * the screen's countdowns depend on whether a video is to be had. Expected totals are worked out
 * from the saved coins and the session's earnings before the tap that banks them, because both
 * change afterwards.
 */
using System.Globalization;
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Tests;

public sealed class WinScreenTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void CollectingWaitsThreeSecondsThenBanksTheRaceAndLeadsToTheNextMenu() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        var window = game.Win();
        var total = game.Save.Coins + game.Session.EarnedCoins;
        var counter = game.Until<CoinsCounterWindow>();
        var fontSize = counter._coinsCount.FontSize;

        game.Wait(2.8f);
        Assert.Null(GameRun.UsableButton("Collect"));
        // Collect was still unusable after 2.8 seconds, and 0.4 seconds of patience end at 3.2, so
        // the button has to appear around the third second.
        game.Tap("Collect", patience: 0.4f);
        game.Until(() => Scene.FindAll<Coin>().Count(coin => coin.SceneObject.Layer == Layers.Ui) == 15, 1);
        game.Until(() => !window.IsVisible());

        Assert.Equal(total, StoredSettings.GetInt(Save.COIN_KEY));
        // The font size was read before the tap; whatever the counter does with it while counting,
        // it has to end where it began.
        Assert.Equal(($"{total}", fontSize), (counter._coinsCount.Value, counter._coinsCount.FontSize));
        Assert.EndsWith(" 3", game.Until<MainWindow>().currentLevelText.Value);
    });

    [Theory]
    [InlineData("x4", 4, false)]
    [InlineData("x3", 3, true)]
    public void TheVideoPaysTheFactorShownAtTheTapOnce(string shown, int factor, bool closesFirst) => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        game.GarbleVideoAnswers(closesFirst);
        var window = game.Win();
        // The factor applies to the earnings and not to the balance: 100 saved and 30 earned give
        // 100 + 30 * 4 = 220 at x4.
        var total = game.Save.Coins + game.Session.EarnedCoins * factor;
        // Without earnings each factor would lead to the same total, and the final check would
        // show nothing.
        Assert.True(game.Session.EarnedCoins > 0);

        game.Until(() => window._rewardText.Value == shown);
        game.Tap("Multiply");
        game.WatchVideo();
        game.Until(() => !window.rewardButton.IsActiveAndEnabled);
        // Collect would pay the same race a second time, so it must not become usable after the
        // video has paid.
        game.WatchStayUnusable(window.collectButton, window);

        Assert.Equal(total, game.Save.Coins);
    });

    [Fact]
    public void TheCountdownWaitsForAVideoAndStartsOverWhenOneIsAbandoned() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        game.Mediation.Rewarded.Fault = AdFault.NoFill;
        var window = game.Win();
        game.Wait(4);
        // Four seconds have passed without a video and the factor is still the highest, so the
        // countdown has not begun.
        Assert.Equal("x5", window._rewardText.Value);
        Assert.True(window._loadIcon.IsActiveAndEnabled && !window.rewardButton.Interactable);

        game.Mediation.Rewarded.Fault = AdFault.None;
        game.Wait(5);
        // Once videos are to be had the countdown runs, and five seconds bring it from x5 down to
        // x2.
        Assert.Equal("x2", window._rewardText.Value);

        game.Tap("Multiply");
        game.AbandonVideo();
        game.Until(() => window._rewardText.Value == "x5", 1);
        Assert.Null(GameRun.UsableButton("Collect"));
    });

    [Fact]
    public void UnderAnInterstitialTheGameStandsStillAndTheCountdownsWaitForIt() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        (game.Mediation.Interstitial.Fault, game.Mediation.InterstitialPacing) = (AdFault.None, AdPacing.None);
        var window = game.Win();
        game.Until(() => game.Mediation.OpenCard is not null, 1);
        var covered = Time.Elapsed;
        game.Wait(4.5f);

        // The wait of 4.5 seconds has not moved the game's clock. The scale is still 1, so the
        // standstill does not come from a scale of 0.
        Assert.Equal((1f, covered), (Time.Scale, Time.Elapsed));
        game.AbandonVideo();
        Assert.Equal("x5", window._rewardText.Value);
        Assert.Null(GameRun.UsableButton("Collect"));
        // These 2.5 seconds stay below the three that Collect waits, and the tap's patience of 1
        // reaches past them. Had the time under the ad counted, the button would be usable
        // already.
        game.Wait(2.5f);
        Assert.Null(GameRun.UsableButton("Collect"));
        game.Tap("Collect", patience: 1);
    });

    [Fact]
    public void ARewardThatComesAfterThePlainCollectPaysNothing() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        (game.Mediation.Rewarded.ClosesBeforeReward, game.Mediation.Rewarded.EventDelay) = (true, 3.5f);
        game.Win();
        var total = game.Save.Coins + game.Session.EarnedCoins;

        game.Tap("Multiply");
        game.WatchVideo();
        // The video has closed but its reward is still on its way, delayed by 3.5 seconds, so the
        // plain collect can come first.
        game.Tap("Collect");
        game.ToMenu();

        Assert.Equal((total, 0), (game.Save.Coins, game.Session.EarnedCoins));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFullBarOffersItsItemAndThenLeadsToAnother(bool takesIt) => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        // Remembered now, because a full bar moves on to another item whether this one is taken or
        // declined.
        var item = game.Save.ItemRewardProgress!._itemConfigID;
        game.Save.ItemRewardProgress._progress = 0.9f;
        var window = game.Win();

        // The multiplier's video is over before the bar is full; the offer must outlast the coin shower.
        game.Tap("Multiply");
        game.WatchVideo();
        game.Until<CompletedItemProgressWindow>();
        // The offer cannot be declined the moment it opens; the tap after the wait finds the
        // button usable.
        Assert.Null(GameRun.UsableButton("DeclineItem"));
        game.Wait(5);
        game.Tap(takesIt ? "TakeItem" : "DeclineItem");
        if (takesIt)
        {
            game.WatchVideo();
        }

        game.Until<MainWindow>();
        // Taking the item marks it as used and shows its container on the win screen, and
        // declining does neither.
        Assert.Equal((takesIt, takesIt), (game.Save.IsUsedItem(item), window._newItemContainer.IsActiveSelf));
        Assert.NotEqual(item, game.Save.ItemRewardProgress._itemConfigID);
        Assert.Equal(0, game.Save.ItemRewardProgress._progress);
    });

    [Fact]
    public void AFullBarOffersItsItemOnlyOnceTheWinScreenIsDoneWithSoThatMultiplyKeepsItsPress() =>
        _installation.Play(game =>
        {
            game.ToOrdinaryMenu();
            game.Save.ItemRewardProgress!._progress = 0.9f;
            var window = game.Win();
            var (earned, pressed) = (game.Session.EarnedCoins, "");
            // Goes frame by frame, since the offer must not open at any moment of these 2.5
            // seconds. The factor is kept from the last frame, so the tap without patience falls
            // on the value in "pressed".
            for (var end = Time.Elapsed + 2.5f; Time.Elapsed < end; game.Frame())
            {
                Assert.False(game.Shows<CompletedItemProgressWindow>());
                pressed = window._rewardText.Value;
            }

            game.Tap("Multiply", patience: 0);
            game.WatchVideo();
            // Cutting off the leading "x" leaves the number, so "x4" multiplies the earnings by 4.
            Assert.Equal(earned * int.Parse(pressed[1..], CultureInfo.InvariantCulture), game.Session.EarnedCoins);
            game.Until<CompletedItemProgressWindow>();
        });

    [Fact]
    public void WithoutAVideoTheBarStopsShortOfTheItem() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        game.Mediation.Rewarded.Fault = AdFault.NoFill;
        game.Save.ItemRewardProgress!._progress = 0.89f;
        var window = game.Win();
        game.Wait(2);

        // An item is taken by watching a video, so without one the bar that began at 0.89 halts at
        // 94% and makes no offer.
        Assert.Equal("94%", window._rewardProgressView._progressBar._percentText.Value);
        Assert.False(game.Shows<CompletedItemProgressWindow>());
    });

    [Fact]
    public void TheLastTutorialWinLeadsIntoTheShopWithoutTheRaceMusic() => _installation.Play(game =>
    {
        game.Mediation.Interstitial.Fault = AdFault.NoFill;
        game.JumpToLevel(5);
        game.Save.Coins = 300;
        var music = Session.RaceMusic;
        var window = game.Win();
        game.Tap("Collect");
        game.Until<Shop>();

        Assert.False(AudioManager.instance.IsPlaying(music));
        Assert.True(window.IsVisible());
        game.ToMenu();
    });
}
