/*
 * Builds the win screen, the lose screen and the offer of a new vehicle. In each, the backdrop
 * comes first and the later widgets are drawn over it; the parts that change at run time go into
 * the window's fields. The win and vehicle screens put the paid-for offer at OfferHeight and the
 * plain choice at PlainChoiceHeight, whereas the lose screen derives its offer's height from the
 * race's form bar. ItemProgress and MultiplierButton build the two larger pieces of the win
 * screen.
 */
using Quorvel.Metagame;

namespace Quorvel.Content;

/// <summary>The screens that end a race. They stand under the coin counter, so each brings its own dimming.</summary>
internal static class ResultScreens
{
    public static WinWindow Win() => Ui.Window<WinWindow>(window =>
    {
        Ui.Backdrop(Palette.Night);
        Ui.Rays(Color.Hex("#7FD0FF66"), 1300).At(Anchor.Top, y: -250);
        Ui.Glow(Palette.Coin.WithAlpha(0.7f), 460).At(Anchor.Top, y: -220);
        Ui.Picture(Sprite.Named("results/trophy"), 230, 230).At(Anchor.Top, y: -215).Rect.PoppingIn();
        Ui.Ribbon("Victory", Palette.Go).At(Anchor.Top, y: -375);

        Ui.Box(520, 280).At(Anchor.Top, y: -600).PoppingIn().With(() =>
        {
            window._rewardProgressView = ItemProgress();
            // Has the same place and size as the progress view and is made after it, so it covers
            // that view while both are visible. Neither is hidden here.
            window._newItemContainer = Ui.Panel(520, 280, Palette.Purple).With(() =>
            {
                Ui.Glow(Color.White, 330).At(Anchor.Center, y: 35);
                window._spriteImage = Ui.Picture(null, 300, 220).At(Anchor.Center, y: 35);
                Ui.Label("ItemUnlocked", 42, 460).At(Anchor.Bottom, y: 52);
            }).SceneObject;
        });
        window._receivedCoinsContainer = Ui.Amount("coin", out window._coinsCount, 320, 88).At(Anchor.Top, y: -818).SceneObject;

        window.rewardButton = MultiplierButton(window).At(Anchor.Bottom, y: Ui.OfferHeight);
        window.collectButton = Ui.TextButton("Collect", Palette.Blue, 340, 92).At(Anchor.Bottom, y: Ui.PlainChoiceHeight);
    });

    public static LoseWindow Lose() => Ui.Window<LoseWindow>(window =>
    {
        Ui.Backdrop(Palette.Night);
        Ui.Glow(Palette.Danger.WithAlpha(0.6f), 760).At(Anchor.Top, y: -380);
        Ui.Picture(Sprite.Named("results/sad-tyre"), 320, 320).At(Anchor.Top, y: -324).Rect.PoppingIn();
        // Made after the tyre, so a running video covers nearly all of it: the panel reaches from
        // 116 to 480 below the top, the tyre from 164 to 484.
        window.videoMediator = PromoPanel.Build().At(Anchor.Top, y: -298);
        Ui.Ribbon("YouLost", Palette.Danger).At(Anchor.Top, y: -560);
        Ui.Label("LoseAdvice", 36).Wrapped().Sized(560, 120).At(Anchor.Top, y: -720);
        // The height is measured to the button's middle, so half of its 136 units is added to keep
        // its lower edge 24 above the form bar. Change both 136s together.
        window._skipButton = Ui.RewardButton("SkipLevel", out window._skipIcon, out window._loadIcon, 500, 136)
            .At(Anchor.Bottom, y: RaceHud.FormBarTop + 24 + 136 / 2);
        window.playButton = Ui.TextButton("TryAgain", width: 380, height: 96).At(Anchor.Bottom, y: Ui.PlainChoiceHeight);
    });

    public static CompletedItemProgressWindow CompletedItem() => Ui.Window<CompletedItemProgressWindow>(window =>
    {
        Ui.Backdrop(Palette.Shade(Palette.Purple));
        Ui.Rays(Color.White.WithAlpha(0.25f), 1500).At(Anchor.Center, y: 50);
        Ui.Glow(Palette.Coin.WithAlpha(0.8f), 760).At(Anchor.Center, y: 50);
        Ui.Ribbon("NewVehicle", Palette.Blue).At(Anchor.Top, y: -230);
        // This is a live rig in the world, not a template. The window shows only the texture that
        // the rig's camera renders into.
        window._previewPrefab = PreviewRig.Build(stand: 0, out var preview);
        Ui.Picture(preview, 700, 700).At(Anchor.Center, y: 50).Rect.PoppingIn();
        window._showADSButton = Ui.RewardButton("TakeItem", out window._rewardIcon, out window._loadIcon, 500, 136)
            .At(Anchor.Bottom, y: Ui.OfferHeight);
        window._noClaimButton = Ui.QuietButton("DeclineItem").At(Anchor.Bottom, y: Ui.PlainChoiceHeight);
        window._delayForShowNoClaimButton = 2;
    });

    private static LevelRewardProgressView ItemProgress() => Ui.Part<LevelRewardProgressView>(520, 280, view =>
    {
        Ui.Panel(520, 280);
        Ui.Label("NextVehicle", 30, 460).Plain().At(Anchor.Top, y: -38);
        Ui.Glow(Palette.Blue.WithAlpha(0.35f), 240).At(Anchor.Center, y: 8);
        view.itemIcon = Ui.Picture(null, 280, 180).At(Anchor.Center, y: 8);
        view._progressBar = Ui.Part<ProgressBarWithPercent>(440, 46, bar =>
        {
            Ui.Bar(440, 46, Palette.Go, out bar._fillingImage);
            // Made after the bar, so the number stays readable over the filling.
            bar._percentText = Ui.Value("", 30);
        }).At(Anchor.Bottom, y: 54);
    });

    /// <summary>
    /// Besides returning the button, it fills the window's icon, countdown and colour fields, so
    /// the caller has only to place it.
    /// </summary>
    private static Button MultiplierButton(WinWindow window)
    {
        (window._countdownColor, window._finalColor) = (new(0.94f, 0.21f, 0.27f), Color.White);
        var button = Ui.RewardButton("Multiply", out window._rewardIcon, out window._loadIcon, 540, 136);
        // Leaves 540 - 118 - 132 = 290 units for the label. The countdown disc takes 66 + 54 = 120
        // units on the right, so 12 stay free. It runs before the countdown's number is added, so
        // it cannot pick up that text instead.
        button.SceneObject.GetInChildren<Text>()!.Inset(118, 4, 132, 4);
        // The disc stays inside the button's face, above its darker lower edge.
        return button.With(() => Ui.Disc(Palette.Ink, 108).At(Anchor.Right, -66, 5).With(() =>
        {
            // The discs form a ring: the smaller dark one covers the middle and leaves (100 - 80)
            // / 2 = 10 units of the radial filler in view. This plain white disc shows wherever
            // the filler is not drawn.
            Ui.Disc(Color.White, 100);
            window._rewardTimeFiller = Ui.Disc(Color.White, 100);
            window._rewardTimeFiller.FillMethod = FillMethod.Radial;
            Ui.Disc(Palette.Ink, 80);
            window._rewardText = Ui.Value("", 46, 70).Plain();
        }));
    }
}
