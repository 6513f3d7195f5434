/*
 * Buys a look and an upgrade with coins set by the script, and pictures the shop and the buttons
 * along the way.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Playtest;

// The shop and the upgrade buttons, in each of their states.
internal sealed partial class Gallery
{
    [GalleryScene("shop-cars", "shop-confirmation", "shop-bought", "shop-boats", "upgrades", "upgrades-without-video")]
    private void ShopAndUpgrades() => Play(game =>
    {
        game.Mediation.Interstitial.Fault = AdFault.NoFill;
        game.JumpToLevel(9);
        game.Save.Coins = 900;
        game.Tap("Shop");
        PictureSettled(game, "shop-cars");
        game.Tap("Planes");
        game.Tap("Baron");
        PictureSettled(game, "shop-confirmation");
        game.Tap("Buy");
        // A short wait, to catch the moment just after the purchase.
        game.Wait(0.2f);
        Picture(game, "shop-bought");
        game.Tap("Boats");
        game.Wait(1);
        Picture(game, "shop-boats");

        // Stored before the return to the menu, so that its buttons show one upgrade at its
        // highest level and another at level 9.
        StoredSettings.SetInt(nameof(JumpBuff), GameSettings.Buffs.GetMaxLevelBuff<JumpBuff>());
        StoredSettings.SetInt(nameof(OfflineEarningBuff), 9);
        game.ToMenu();
        game.Tap("SpeedUpgrade");
        game.Wait(0.2f);
        Picture(game, "upgrades");
        // With no rewarded video to be had, the buttons change to their other state.
        game.Mediation.Rewarded.Fault = AdFault.NoFill;
        game.Wait(1);
        Picture(game, "upgrades-without-video");
    });
}
