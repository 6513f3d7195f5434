/*
 * Checks buying, equipping and previewing looks in the shop, its page layout, and the way through
 * it after the tutorial. OpenShop sets the purse before it taps the button, so a test knows
 * exactly what is affordable; Offer, Owns and Card then find an item in the config, the save and
 * the window by the same name. The purchase tests change coins or ownership between the question
 * and its answer, since the state at the tap on Buy must decide. A second Play on the same
 * Installation shows what was stored.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Tests;

public sealed class ShopTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void ALookBoughtWithTheLastCoinIsShownStoredAndRacedInAndTheOldOneCanBeEquippedAgain()
    {
        _installation.Play(game =>
        {
            // The purse holds exactly Hopper's price, so the purchase must bring it to 0 and leave
            // Puddles out of reach.
            var shop = OpenShop(game, coinsFor: "Hopper");
            game.BuyLook("Hopper");

            Assert.Equal("0", shop.coinsText.Value);
            Assert.Equal((IconShopState.Bougth, IconShopState.Active), (Card(shop, "Scarlet").State, Card(shop, "Hopper").State));
            Assert.Equal(IconShopState.UnboughtHaventMoney, Card(shop, "Puddles").State);
            Assert.True(Card(shop, "Hopper").buyVFX.Particles.Length > 0);
            Assert.StartsWith("Hopper", PreviewedLook());
            Assert.Single(game.Events("product"), "resource");

            game.ToMenu();
            // Leaving the shop must take the preview vehicle out of the scene.
            Assert.Null(Scene.Find<VehiclePreviewObject>());
            Assert.True(game.Shows<CoinsCounterWindow>());
            game.StartRace();
            Assert.Equal("Hopper", game.Player.CurrentConfig.Name);
            game.Drive();
            Assert.True(game.FinishRace());
        });

        _installation.Play(game =>
        {
            game.ToOrdinaryMenu();
            Assert.Equal("Hopper", game.Player.CurrentConfig.Name);
            var coins = game.Save.Coins;
            game.Tap("Shop");
            game.TapLook("Scarlet");
            // Scarlet is already owned, so the tap equips it at once and costs nothing.
            Assert.Equal(("Scarlet", coins), (game.Player.CurrentConfig.Name, game.Save.Coins));
            game.Tap("Boats");
            Assert.StartsWith("Marlin", PreviewedLook());
        });
    }

    [Fact]
    public void OnlyAConfirmedPurchaseOfAnUnownedAffordableLookIsPaidAndOnlyOnce() => _installation.Play(game =>
    {
        var shop = OpenShop(game, coinsFor: "Hopper");
        var purse = game.Save.Coins;
        // One coin short of the price, which is the nearest case in which the question must not
        // come up.
        game.Save.Coins = Offer("Orbit").Price - 1;
        game.TapLook("Orbit");
        Assert.False(game.Shows<ShopConfirmationWindow>());
        game.Save.Coins = purse;

        game.TapLook("Hopper");
        game.Tap("Close");
        Assert.True(shop.IsVisible());
        Assert.False(Owns(game, "Hopper"));

        game.TapLook("Hopper");
        // The coins go while the question is open. Buy must check the purse again, and neither
        // sell the look nor take the last coin.
        game.Save.Coins = 1;
        game.Tap("Buy");
        Assert.Equal((false, 1), (Owns(game, "Hopper"), game.Save.Coins));

        game.Save.Coins = purse;
        game.TapLook("Hopper");
        // The look becomes owned while the question is open, so Buy must charge nothing.
        game.Save.AddItem(Offer("Hopper").Item);
        game.Tap("Buy");
        Assert.Equal(purse, game.Save.Coins);

        // With its backdrop out of the way, a card behind the question can be tapped.
        var riches = Offer("Apex").Price + Offer("Baron").Price;
        // Enough for both looks, so paying for the wrong one or for both would show in the
        // remainder.
        game.Save.Coins = riches;
        game.TapLook("Apex");
        game.Until<ShopConfirmationWindow>().SetMouseInteraction(false);
        game.TapLook("Baron");
        // Restored so that Buy can be tapped. The question must now stand for Baron, the later
        // choice.
        game.Until<ShopConfirmationWindow>().SetMouseInteraction(true);
        game.Tap("Buy");
        Assert.Equal((false, true), (Owns(game, "Apex"), Owns(game, "Baron")));
        Assert.Equal(riches - Offer("Baron").Price, game.Save.Coins);
    });

    [Fact]
    public void AShopMadeEarlierOpensUpToDateAndItsButtonPulsesWhileSomethingIsAffordable() => _installation.Play(game =>
    {
        var shop = OpenShop(game);
        // The shop is only hidden, so what it shows later must be refreshed and not left from the
        // time of the empty purse.
        shop.Hide();
        var menu = game.Windows.RequireWindow<MainWindow>();
        menu.Show();
        game.Wait(0.1f);
        var pulse = menu.shopButton.Require<Animator>();
        Assert.False(pulse.GetBool("Pulsing"));

        game.Save.Coins = Offer("Hopper").Price;
        game.Frame();
        Assert.True(pulse.GetBool("Pulsing"));
        game.Tap("Shop");
        game.Wait(0.1f);

        // The state was set with no coins before. At exactly the price it must read as affordable.
        Assert.Equal(($"{game.Save.Coins}", IconShopState.Unbought), (shop.coinsText.Value, Card(shop, "Hopper").State));
        Assert.StartsWith("Scarlet", PreviewedLook());
    });

    /// <summary>
    /// Only whole rows count: 3.5 rows in view give pages of 3, so seven cards split into 3, 3 and
    /// 1. With half a row in view a page still takes one card, which gives seven pages.
    /// </summary>
    [Theory]
    [InlineData(3.5f, new[] { 3, 3, 1 })]
    [InlineData(0.5f, new[] { 1, 1, 1, 1, 1, 1, 1 })]
    public void RowsAreSplitIntoPagesByTheHeightInView(float rowsInView, int[] pages) => _installation.Play(game =>
    {
        var cars = OpenShop(game).SceneObject.GetInChildren<ShopSubWindow>()!;
        var config = G.Instance.Configs.ShopConfig[0];
        var window = Scene.Instantiate(config.WindowPref, cars.Transform.Parent);
        // A row takes up the card's height and the gap after it, so the mask's height is a plain
        // multiple of this.
        var rowHeight = ((UiRect)window.itemListPrefab.Transform).Size.Y + window.tabsContainer.Spacing;
        window._mask.SizeDelta = new(600, rowsInView * rowHeight);

        // Seven copies of one tab are enough, as only their number matters to the split.
        window.SetConfig(new() { tabs = [.. Enumerable.Repeat(config[0], 7)] });

        Assert.Equal(pages, window.SceneObject.GetAllInChildren<VerticalLayout>().Select(page => page.Transform.ChildCount));
    });

    [Fact]
    public void SkippingTheLastTutorialLevelLeadsThroughTheShopToTheNextRace() => _installation.Play(game =>
    {
        game.JumpToLevel(5);
        game.Save.Coins = Offer("Hopper").Price;
        // This test does not pass through ToOrdinaryMenu, so it has to keep interstitials away
        // itself.
        game.Mediation.Interstitial.Fault = AdFault.NoFill;
        game.Lose();
        game.Tap("SkipLevel");
        game.WatchVideo();
        game.Until<Shop>();
        game.BuyLook("Hopper");
        game.ToMenu();

        game.StartRace();
        // The skip counts level 5 as done, and the race at 6 uses the look bought on the way.
        Assert.Equal((6, "Hopper"), (game.Save.LevelNumber, game.Player.CurrentConfig.Name));
    });

    /// <summary>
    /// Without a name the purse is emptied, so no look with a price can be bought.
    /// </summary>
    private static Shop OpenShop(GameRun game, string? coinsFor = null)
    {
        game.ToOrdinaryMenu();
        game.Save.Coins = coinsFor is null ? 0 : Offer(coinsFor).Price;
        game.Tap("Shop");
        game.Wait(0.1f);
        return game.Until<Shop>();
    }

    /// <summary>
    /// Fails on a missing or repeated name, so a test cannot go on with the wrong item.
    /// </summary>
    private static ShopItem Offer(string name) =>
        G.Instance.Configs.ShopConfig.GetAllShopItems().Single(item => item.Name == name);

    private static bool Owns(GameRun game, string name) => game.Save.HaveItem(Offer(name).Item.InstanceID);

    /// <summary>
    /// Includes inactive cards, so one that is not on show can be checked too.
    /// </summary>
    private static ItemIcon Card(Shop shop, string name) =>
        shop.SceneObject.GetAllInChildren<ItemIcon>(includeInactive: true).Single(card => card.SceneObject.Name == name);

    /// <summary>
    /// Fails unless exactly one preview is in the scene. The last child is the look on show, so one
    /// added later replaces the answer.
    /// </summary>
    private static string PreviewedLook() =>
        Assert.Single(Scene.FindAll<VehiclePreviewObject>())._vehicleViewContainer.Children[^1].SceneObject.Name;
}
