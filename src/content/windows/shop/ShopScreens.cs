/*
 * Lays out the shop window, the question asked before a purchase and the page that a tab opens,
 * and stores their pieces in fields of the window objects. Shop makes the showroom first, then the
 * controls, the tabs and the shelf, and later pieces cover earlier ones. Children are made in the
 * callback given to With, so where a call stands decides both its parent and its place in the
 * drawing order.
 */
using Quorvel.Metagame;

namespace Quorvel.Content;

/// <summary>The shop: a showroom above, and below it a shelf of cards under a row of tabs.</summary>
internal static class ShopScreens
{
    private const float ShelfWidth = 692;
    private const float ShelfHeight = 484;
    /// <summary>
    /// Measured up from the bottom of the window. The shelf is placed by its centre, half its
    /// height below this, so its lower edge comes to BannerHeight + 14.
    /// </summary>
    private const float ShelfTop = Ui.BannerHeight + 14 + ShelfHeight;
    private const float PageWidth = 676;
    private const float PageHeight = 456;
    private const float CardSpacing = 16;

    public static Shop Shop() => Ui.Window<Shop>(window =>
    {
        Showroom(window);
        Ui.Amount("coin", out window.coinsText, 200, 64).At(Anchor.TopLeft, 124, -66);
        // Narrow enough to keep clear of the coin counter on its left.
        Ui.Label("Shop", 64, 210).At(Anchor.Top, y: -66);
        window._closeButton = Ui.CloseButton().At(Anchor.TopRight, -66, -66);
        UpgradeButtons.CoinGrant().At(Anchor.TopLeft, 104, -210);

        // The tabs come first, so that the shelf hides their lower corners.
        window.tabsContainer = Ui.Row(ShelfWidth, 140, spacing: 10).At(Anchor.Bottom, y: ShelfTop + 66);
        // The row is 140 high and centred 66 above the shelf's top, so it reaches 4 below that
        // edge. Aligned to the bottom, the tabs stand there with their feet behind the shelf.
        window.tabsContainer.Alignment = Anchor.Bottom;
        window._tabPref = Tab();
        Ui.Panel(ShelfWidth, ShelfHeight).At(Anchor.Bottom, y: ShelfTop - ShelfHeight / 2).With(() =>
            window._subWindowsContainer = Ui.Box(PageWidth, PageHeight).At(Anchor.Center, y: 5).SceneObject);
    });

    public static ShopConfirmationWindow Confirmation() => Ui.Window<ShopConfirmationWindow>(window =>
    {
        Ui.Backdrop();
        Ui.Dialog("BuyQuestion", 600, 660, Palette.Purple).At(Anchor.Center, y: 40).With(() =>
        {
            window.closeButton = Ui.CloseButton();
            Ui.Rays(Palette.Coin.WithAlpha(0.7f), 420).At(Anchor.Top, y: -240);
            window.image = Ui.Picture(null, 400, 340).At(Anchor.Top, y: -240);
            Ui.Amount("coin", out window.priceText, 250, 72).At(Anchor.Bottom, y: 216);
            window.buyButton = Ui.TextButton("Buy").At(Anchor.Bottom, y: 100);
        });
    });

    /// <summary>What one tab opens. Rows that do not fit make further pages, which are dragged in from the right.</summary>
    public static ShopSubWindow Page() => Ui.Template<ShopSubWindow>(PageWidth, PageHeight, page =>
    {
        page._needConfirmation = true;
        page._mask = Ui.Scroll(PageWidth, PageHeight, Pages, horizontal: true).Rect;
        page.itemListPrefab = Ui.Template<ItemList>(PageWidth, ShopCards.Size, row =>
        {
            row.itemsContainer = Ui.Row(PageWidth, ShopCards.Size, CardSpacing);
            row.itemIconPrefs = ShopCards.ByGrade();
        });

        // Makes the content of the scroll area, and sets page.tabsContainer on the way, to a
        // column inside the row of pages.
        UiRect Pages()
        {
            var pages = Ui.Row(PageWidth, PageHeight, spacing: 0);
            pages.FitsContent = true;
            return pages.Rect.With(() => page.tabsContainer = Ui.Column(PageWidth, PageHeight, CardSpacing));
        }
    });

    private static void Showroom(Shop window)
    {
        const float Middle = -340;
        Ui.Backdrop(Palette.Shade(Palette.Purple));
        Ui.Rays(Color.White.WithAlpha(0.2f), 1400).At(Anchor.Top, y: Middle);
        Ui.Glow(Color.Hex("#FFC9F5B0"), 720).At(Anchor.Top, y: Middle);
        // The rig comes before the picture, which shows the preview that it hands out.
        window._previewPrefab = PreviewRig.Build(stand: 1, out var preview);
        Ui.Picture(preview, 540, 540).At(Anchor.Top, 30, Middle + 5).Rect.PoppingIn();
    }

    private static TabItem Tab() => Ui.Template<TabItem>(196, 68, tab =>
    {
        var closed = Color.Lerp(Palette.Slate, Palette.Mist, 0.45f);
        tab.button = tab.SceneObject.Add<Button>();
        tab.inactiveObject = Face(closed, () => tab._inactiveIcon = Ui.Picture(null, 92, 92).At(Anchor.Center, y: -2));
        tab.activeObject = Face(Palette.Paper, () => tab._activeIcon = Ui.Picture(null, 136, 136));

        static SceneObject Face(Color color, Action icon) => Ui.Group().With(() =>
        {
            // The slab reaches 30 below the tab, so it is 98 high for a tab of 68 and its lower
            // corners fall behind the shelf. It is made before the icon so as to lie under it.
            Ui.Group().Inset(bottom: -30).With(() => Ui.Slab(color, 26, edge: 0));
            icon();
        }).SceneObject;
    });
}
