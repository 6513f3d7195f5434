/*
 * Builds the TipBanner template: a rounded strip holding one hidden group for each entry of
 * AdCards.Tips. The groups go to the banner in _tips along with the seconds per tip, and nothing
 * here shows one.
 */
namespace Quorvel.Content;

/// <summary>The strip of tips along the bottom of the screen: over the windows, and under the full-screen cards.</summary>
internal static class AdBanner
{
    public static TipBanner Build() => Ui.Template<TipBanner>(Ui.Width, Ui.Height, banner =>
    {
        // Derived from the cards' order, 18 - 1 = 17, so the strip stays beneath them if that
        // number changes.
        banner.SceneObject.Add<Canvas>(canvas => canvas.SortingOrder = AdCards.SortingOrder - 1);
        banner._secondsPerTip = 20;
        Ui.Box(Ui.Width - 24, Ui.BannerHeight - 16).At(Anchor.Bottom, y: Ui.BannerHeight / 2).With(() =>
        {
            Ui.Rounded(Palette.Ink.WithAlpha(0.85f), 18).CatchesPointer = true;
            banner._tips = [.. AdCards.Tips.Select(Tip)];
        });
    });

    private static SceneObject Tip((string Subject, string Term) tip) => Ui.Group().Hidden().With(() =>
    {
        Ui.Picture(AdCards.TipPicture(tip.Subject), 103, 70).At(Anchor.Left, x: 60);
        Ui.Label("AdTipTitle", 19, 540).Plain(Palette.Coin).Aligned(Anchor.Left).At(Anchor.Left, 400, 19);
        Ui.Label(tip.Term, 27, 540).Plain(Palette.Paper).Aligned(Anchor.Left).At(Anchor.Left, 400, -12);
    }).SceneObject;
}
