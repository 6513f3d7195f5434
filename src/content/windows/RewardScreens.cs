/*
 * Builds the three pop-ups that pay out coins or prizes: the daily rewards, the chests and the
 * offline earnings. The first two share Board, which gives three rows of empty cells, and store
 * beside them a template from Day or Chest that is as large as one cell. Offer and Claim put the
 * buttons at the same heights on all three screens. Nothing is filled in or paid here; the window
 * classes get the rows, templates, texts and buttons through their fields.
 */
using Quorvel.Metagame;

namespace Quorvel.Content;

/// <summary>The pop-ups that pay out before the menu. Each brings its own dimming, to stand under the counter.</summary>
internal static class RewardScreens
{
    /// <summary>
    /// Three cells and two gaps make 3 * 196 + 2 * 12 = 612 units, which leaves 24 on either side
    /// of the 660 wide board. A larger cell needs a larger board.
    /// </summary>
    private const float Cell = 196;
    private const float CellGap = 12;
    /// <summary>
    /// The middle of the title lies 38 units above the board's upper edge, which is at -555 + 690 /
    /// 2 = -210.
    /// </summary>
    private const float TitleDepth = -172;

    public static DailyWindow Daily() => Ui.Window<DailyWindow>(window =>
    {
        Ui.Backdrop(Palette.Night);
        Ui.Rays(Color.Hex("#7FD0FF55"), 1500).At(Anchor.Top, y: -480);
        (window._row1, window._row2, window._row3) = Board(Palette.Paper);
        window._viewPrefab = Day();
        window._title = Ui.Ribbon("DailyTitle", Palette.Purple).At(Anchor.Top, y: TitleDepth).SceneObject;
        window._rewardButton = Offer("ClaimDouble", out window._rewardIcon, out window._loadIcon);
        window._claimButton = Claim();
    });

    public static ChestsWindow Chests() => Ui.Window<ChestsWindow>(window =>
    {
        Ui.Backdrop(Palette.Shade(Palette.Shade(Palette.Purple)).WithAlpha(0.94f));
        Ui.Rays(Palette.Coin.WithAlpha(0.22f), 1500).At(Anchor.Top, y: -480);
        (window._row1, window._row2, window._row3) = Board(Palette.Purple);
        window._viewPrefab = Chest();
        window._title = Ui.Ribbon("ChestsTitle", Palette.Video).At(Anchor.Top, y: TitleDepth).SceneObject;
        window._message = Ui.Label("ChestsHint", 42, 620).At(Anchor.Bottom, y: Ui.PlainChoiceHeight + 10).Breathing().SceneObject;
        window._counter = Ui.Box(420, 124).At(Anchor.Bottom, y: Ui.OfferHeight - 10).With(() =>
        {
            // The radius is half of the height, so the ends are round. The outer keys reach 120 +
            // 48 = 168 from the middle, 42 short of the edge.
            Ui.Rounded(Palette.Ink.WithAlpha(0.7f), 62);
            (window._key1, window._key2, window._key3) = (Key(-120), Key(0), Key(120));
        }).SceneObject;
        // These buttons take the places of the key counter and the hint, so showing both sets at
        // once would lay one over the other. The group lets the window switch both buttons through
        // one object.
        window._buttons = Ui.Group("Buttons").With(() =>
        {
            window._keysButton = Offer("MoreKeys", out window._keysRewardIcon, out window._keysLoadIcon);
            window._claimButton = Claim();
        }).SceneObject;
    });

    public static OfflineWindow Offline() => Ui.Window<OfflineWindow>(window =>
    {
        Ui.Backdrop(Palette.Night);
        Ui.Rays(Color.Hex("#7FD0FF66"), 1400).At(Anchor.Top, y: -450);
        Ui.Glow(Palette.Coin.WithAlpha(0.7f), 640).At(Anchor.Top, y: -450);
        Ui.Ribbon("OfflineTitle", Palette.Go).At(Anchor.Top, y: TitleDepth - 20);
        Ui.Picture(Art("savings"), 420, 350).At(Anchor.Top, y: -450).Rect.PoppingIn();
        Ui.Panel(580, 220).At(Anchor.Top, y: -755).PoppingIn().With(() =>
        {
            Ui.Label("OfflineMessage", 32, 520).Plain().At(Anchor.Top, y: -48);
            Ui.Amount("coin", out window._coinsEarn, 320, 92).At(Anchor.Bottom, y: 84);
        });
        window._rewardButton = Offer("ClaimDouble", out window._rewardIcon, out window._loadIcon);
        window._claimButton = Claim();
    });

    /// <summary>
    /// For example, "day" becomes "rewards/day".
    /// </summary>
    private static Sprite Art(string name) => Sprite.Named("rewards/" + name);

    private static Button Offer(string term, out Image videoIcon, out Image loadIcon) =>
        Ui.RewardButton(term, out videoIcon, out loadIcon, 500, 124).At(Anchor.Bottom, y: Ui.OfferHeight - 10);

    private static Button Claim() =>
        Ui.TextButton("Claim", width: 380, height: 100).At(Anchor.Bottom, y: Ui.PlainChoiceHeight - 4);

    /// <summary>A panel with three rows of three places.</summary>
    private static (Transform, Transform, Transform) Board(Color color)
    {
        (Transform, Transform, Transform) rows = default;
        // The rows are created inside the callback to become children of the panel, and are
        // returned from top to bottom: their middles lie at 200, -8 and -216.
        Ui.Panel(660, 690, color).At(Anchor.Top, y: -555).PoppingIn().With(() => rows = (Row(1), Row(0), Row(-1)));
        return rows;

        static UiRect Row(int height) => Ui.Box(3 * Cell + 2 * CellGap, Cell)
            .At(Anchor.Center, y: height * (Cell + CellGap) - 8)
            .With(() =>
            {
                // Runs from left to right, with middles at -208, 0 and 208, so the order of a
                // row's children is the order in which they are read.
                for (var column = -1; column <= 1; column++)
                {
                    Ui.Box(Cell, Cell).At(Anchor.Center, column * (Cell + CellGap));
                }
            });
    }

    /// <summary>
    /// The shine and both markers start hidden, so a fresh copy looks neutral until its view shows
    /// them.
    /// </summary>
    private static DailyRewardView Day() => Ui.Template<DailyRewardView>(Cell, Cell, day =>
    {
        (day._defaultBackground, day._getBackground, day._coinsIcon) = (Art("day"), Art("day-earned"), Art("coins"));
        day._background = Ui.Picture(day._defaultBackground, Cell, Cell);
        // Lies between the background and the icon, so the light never covers the reward. The
        // frame is 16 units larger than the cell and stands out by 8 on each side.
        day._newVFX = Ui.Group("Shining").With(() =>
        {
            Ui.Glow(Palette.Coin, 190).At(Anchor.Center, y: -20);
            Ui.Rays(Color.White, 150).At(Anchor.Center, y: -20);
            Ui.Picture(Art("day-frame"), Cell + 16, Cell + 16).Breathing();
        }).Hidden().SceneObject;
        day._icon = Ui.Picture(null, 156, 156).At(Anchor.Center, y: -20);
        day._time = Ui.Value("", 28, 150).At(Anchor.Top, y: -27);
        day._message = Ui.Value("", 40, 170).At(Anchor.Bottom, y: 36);
        day._newMarker = Ui.Icon("gift", 48).At(Anchor.TopRight, -14, -8).Turned(-14).Breathing(0.8f).Hidden().SceneObject;
        day._receivedMarker = Ui.Disc(Palette.Ink, 58).At(Anchor.Right, -36, 14).With(() =>
        {
            Ui.Disc(Palette.Go, 51);
            Ui.Icon("check", 38);
        }).Hidden().SceneObject;
    });

    private static ChestView Chest() => Ui.Template<ChestView>(Cell, Cell, chest =>
    {
        (chest._closedIcon, chest._openedIcon) = (Art("chest"), Art("chest-open"));
        var tile = Ui.Rounded(Palette.Shade(Palette.Purple), 28);
        chest._openVFX = Ui.Group("Shining").With(() =>
        {
            Ui.Glow(Palette.Coin, 230);
            Ui.Rays(Color.White, 200);
        }).SceneObject;
        chest._icon = Ui.Picture(chest._closedIcon, 176, 176).At(Anchor.Center, y: 6);
        Ui.Amount("coin", out chest._message, 150, 48).At(Anchor.Bottom, y: 28);
        // The button sits on the chest's own object and comes last, as it refers to the tile and
        // the icon. Its face is the icon alone, so the tile and the amount are not part of what
        // sinks.
        chest.SceneObject.Add<Button>(
            button => (button.TargetGraphic, button.Face, button.SinkDepth) = (tile, chest._icon.Rect, 6));
    }).Named("Chest");

    /// <summary>
    /// The second, hidden picture is the same key in half-transparent black, which darkens the
    /// first without another sprite. The window receives only the box and can reach the two
    /// pictures just through its children, so take care with their order.
    /// </summary>
    private static UiRect Key(float x) => Ui.Box(96, 96).At(Anchor.Center, x).With(() =>
    {
        Ui.Icon("key", 96);
        Ui.Icon("key", 96).Tinted(Color.Black.WithAlpha(0.45f)).Hidden();
    });
}
