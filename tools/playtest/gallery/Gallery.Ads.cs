/*
 * Pictures the ads of the local service, and a promotion for another game whose list and clip come
 * from a loopback server.
 */
using Quorvel.Advertising;
using Quorvel.Core;
using Quorvel.Metagame;

namespace Quorvel.Playtest;

internal sealed partial class Gallery
{
    [GalleryScene("ad-banner", "ad-interstitial", "ad-billboard")]
    private void AdsOfTheLocalService() => Play(game =>
    {
        game.JumpToLevel(FirstFullRace);
        Picture(game, "ad-banner");
        // Lifts the pacing first, so that it cannot hold back the interstitial asked for next.
        game.Mediation.InterstitialPacing = AdPacing.None;
        Kestrum.VQZ.Advertising.Ads.ShowInterstitial(G.PLACEMENT_WIN);
        game.Wait(1.2f);
        Picture(game, "ad-interstitial");
        game.AbandonVideo();

        game.StartRace();
        var billboard = Scene.Find<InPlayPlacement>() ?? throw game.Failure("The level has no billboard");
        // Racers drive towards negative X, so this stops 22 units short: for a billboard at -100,
        // once the player is past -78.
        game.Drive(() => game.Player.Transform.Position.X < billboard.Transform.Position.X + 22);
        Picture(game, "ad-billboard");
    });

    [GalleryScene("ad-promo")]
    private void AdsForOtherGames()
    {
        using var server = new LoopbackServer();
        var clip = server.Serve("/clip", CrossPromotion.MakeClip());
        // The clip is served first because the list holds its address. With two dollar signs,
        // single braces stay plain JSON.
        var list = server.Serve(
            "/list", $$"""{"ads": [{"id": "card", "name": "Test Card Rally", "v": "{{clip}}", "s": "{{clip}}"}]}""");
        Play(
            game =>
            {
                game.JumpToLevel(FirstFullRace);
                // The race is lost only once the card's file is on disk.
                game.Await(() => File.Exists(ConfigController.GetPath("card")));
                game.StartRace();
                G.Instance.Game.Lose();
                game.Until<LoseWindow>();
                game.Await(() => GameRun.UsableButton("PromoPlay") is not null);
                PictureSettled(game, "ad-promo");
            },
            setUp: () => CrossPromotion.SwitchOn(list));
    }
}
