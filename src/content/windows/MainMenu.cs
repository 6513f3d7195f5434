/*
 * Lays out the main menu and hands its controls to MainWindow through the window's fields. Build
 * places the parts from top to bottom, and small helpers make the play, shop and map buttons and
 * the strip of coming levels. What is created inside a With or Part callback becomes a child of
 * that element. Some fields are read again further down, so a button must be assigned before the
 * lines that use it.
 */
using Quorvel.Metagame;

namespace Quorvel.Content;

internal static class MainMenu
{
    /// <summary>
    /// The width of one cell in the level strip. The strip's other lengths are multiples of it, for
    /// ten cells.
    /// </summary>
    private const float StripPitch = 56;

    public static MainWindow Build() => Ui.Window<MainWindow>(window =>
    {
        window.menuButton = Ui.IconButton("settings", size: 88).At(Anchor.TopLeft, 68, -68).Named("Settings");
        // The logo takes up the same band at the top as the level label and the strip that follow.
        Ui.Part<TutorialOnly>(640, 200, notice => notice._content = LoadingScreens.Logo().SceneObject).At(Anchor.Top, y: -230);
        window.currentLevelText = Ui.Label("LevelNumber", 64, 520).At(Anchor.Top, y: -165);
        window._levelProgress = Strip().At(Anchor.Top, y: -255);
        window.mapButton = SideButton("Map", "map", Palette.Blue).At(Anchor.TopLeft, 84, -420);
        window.shopButton = ShopButton().At(Anchor.TopRight, -84, -420);
        Ui.SameSize(window.mapButton, window.shopButton);
        window._shopArrowButton =
            Ui.Part<Button>(120, 110, _ => Ui.NudgingArrow(100)).At(Anchor.TopRight, -215, -420).Named("ShopArrow");
        // The arrow's button and its object are stored separately, but they are one and the same
        // element.
        window._shopArrow = window._shopArrowButton.SceneObject;

        window._internetConnectionWarning =
            Ui.Label("NoConnection", 34, 640).Tinted(Palette.Coin).At(Anchor.Bottom, y: 500).Hidden();
        window.playButton = PlayButton().At(Anchor.Bottom, y: 400);
        // The row is 200 high and its centre is 108 above the banner, which leaves a gap of 8
        // between them.
        window._upgrades = Ui.Row(680, 200).At(Anchor.Bottom, y: Ui.BannerHeight + 108).With(() =>
        {
            UpgradeButtons.Speed();
            UpgradeButtons.Jump();
            UpgradeButtons.Offline();
        }).SceneObject;

        // Both lists are taken from the play button, so it has to exist by now. Its shine is
        // switched on here, whereas the shop button's is added without being started.
        window._animators = [window.playButton.Require<Animator>()];
        window._shinings = [window.playButton.TargetGraphic!.SceneObject.Add<Shine>(shine => shine.IsPlaying = true)];
    });

    private static Button PlayButton() => Ui.Button("Play", Palette.Go, 420, 124, 36).Breathing().With(() =>
    {
        Ui.Icon("play", 64).At(Anchor.Left, x: 66);
        Ui.Label("Play", 60).Inset(108, 4, 30, 4);
    });

    private static Button ShopButton()
    {
        var button = SideButton("Shop", "shop", Palette.Purple).PulsingWhen();
        button.TargetGraphic!.SceneObject.Add<Shine>();
        button.SceneObject.Add<ShopButtonStateController>();
        return button;
    }

    private static Button SideButton(string term, string icon, Color color) => Ui.Button(term, color, 120, 120, 32).With(() =>
    {
        Ui.Icon(icon, 80).At(Anchor.Center, y: 6);
        Ui.Label(term, 28, 120).At(Anchor.Bottom, y: -8);
    });

    /// <summary>
    /// The plate is 604 wide: ten cells of 56 and 44 to spare.
    /// </summary>
    private static LevelProgress Strip() => Ui.Part<LevelProgress>(StripPitch * 10 + 44, 76, strip =>
    {
        Ui.Rounded(Palette.Ink.WithAlpha(0.55f), 38);
        // Nine pitches, not ten: the bar runs from the centre of the first cell to the centre of
        // the last, 504 within a row of 560.
        strip.slider = Ui.Part<Slider>(StripPitch * 9, 12, slider =>
        {
            Ui.Rounded(Palette.Ink, 6);
            slider.Fill = Ui.Rounded(Palette.Go, 6).Rect;
        });
        strip.container = Ui.Row(StripPitch * 10, StripPitch, spacing: 0).Transform;
        strip.cellPrefab = Ui.Template<LevelProgressCell>(StripPitch, StripPitch, cell => cell.fitter = cell.Transform);
        strip.defaultIcon = LevelIcons.Build(size: 38);
        strip.bossIcon = LevelIcons.Build(size: 50, "skull", Palette.Danger);
        strip.bonusIcon = LevelIcons.Build(size: 48, "coin", Palette.Purple);
    });
}
