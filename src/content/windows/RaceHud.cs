/*
 * Builds the windows that lie over a running race: the form buttons with the freeze offer, the
 * level progress bar, the restart button and the tap gauge. The public methods create the widgets
 * inside a Ui.Window callback and store them, with the tuning numbers, in the window's fields,
 * while private helpers make the repeated pieces. Widgets made later are drawn over earlier ones,
 * so the order of the calls matters. The heights of the form bar also reach the lose screen, which
 * sets its skip button above FormBarTop.
 */
using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>What is on the screen while a race runs.</summary>
internal static class RaceHud
{
    private const float FormButtonSize = 164;
    /// <summary>
    /// Measured to the middle of the buttons: with 164 units of height, their lower edge is 104 -
    /// 82 = 22 units above the banner.
    /// </summary>
    private const float FormBarHeight = Ui.BannerHeight + 104;

    /// <summary>The top edge of the form buttons: what comes in their place at the end of a race keeps above it.</summary>
    public const float FormBarTop = FormBarHeight + FormButtonSize / 2;

    public static VehicleButtonsView VehicleButtons() => Ui.Window<VehicleButtonsView>(window =>
    {
        window.container = Ui.Grid(3, 1, new(FormButtonSize), spacing: 40).At(Anchor.Bottom, y: FormBarHeight);
        window.buttonPrefab = FormButton();
        window.freezeOpponentButton =
            Ui.OfferTile("FreezeRival", () => Ui.Icon("snowflake", 92)).At(Anchor.Left, 116, 250).Breathing();
        window.minBotLevelProgressForFreeze = 0.35f;
        window.minDistanceArounAgentsForFreezeOpponent = 12;
    });

    public static LevelProgressBar ProgressBar() => Ui.Window<LevelProgressBar>(window =>
        Ui.Box(440, 32).At(Anchor.Top, y: -190).With(() =>
        {
            // A badge is 76 wide and its centre lies 52 outside the bar, which leaves 52 - 38 = 14
            // units between them.
            window.currentLevelIconObject = Badge(Palette.Go, out window.currentLevelText).At(Anchor.Left, x: -52).SceneObject;
            window.nextLevelIconObject = Badge(Palette.Slate, out window.nextLevelText).At(Anchor.Right, x: 52).SceneObject;
            Ui.Bar(440, 32, Palette.Go, out window.fillingImage).With(() =>
            {
                // Made before the markers, so a marker that reaches the finish is drawn over the
                // flag.
                Ui.Icon("flag", 56).At(Anchor.Right, 8, 30);
                // Rivals hang below the bar and the player stands above it, so they do not hide
                // each other when level.
                window._botIcon = Marker("hud/rival-pin", y: -38);
                // Smaller and lower than the pin, as its round face would otherwise touch the level's badge at the start.
                window._bossIcon = Marker("icons/skull", y: -44, size: 48);
                window._playerIcon = Marker("hud/player-pin", y: 38);
            });
        }));

    public static RepeatButtonWindow RestartButton() => Ui.Window<RepeatButtonWindow>(window =>
        window._button = Ui.IconButton("restart", size: 88).At(Anchor.TopLeft, 68, -68).Named("Restart"));

    public static Speedometer Gauge() => Ui.Window<Speedometer>(window =>
    {
        // Fills the window and comes first, so the dial and the text are drawn over it.
        window._backgroundButton = Ui.Element<Button>("Tap").Stretch();
        Ui.Label("TapFast", 76, 620).Tinted(Palette.Coin).At(Anchor.Top, y: -190).Breathing(0.35f);
        var dial = Ui.Box(440, 440).At(Anchor.Top, y: -480).PoppingIn();
        dial.SceneObject.Add<ClearOfMarks>();
        // The needle is a child of the dial picture, so whatever moves or scales the dial carries
        // the needle along.
        dial.With(() =>
            window._speedScaleObject = Ui.Picture(Sprite.Named("hud/dial"), 440, 440)
                .With(() => window._arrow = Ui.Picture(Sprite.Named("hud/needle"), 440, 440).Transform).Transform);
        TappingHand(0.25f).At(Anchor.Bottom, 30, 260);

        (window._angleRange, window._maxSpeed, window._maxFallSpeed, window._timeForFullFallSpeed) = (240, 190, 110, 0.55f);
        (window._minTForShake, window._minShakeRange, window._maxShakeRange) = (0.55f, 2, 12);
    });

    /// <summary>
    /// The scale goes from 1 at t = 0 through 0.8 at t = 0.5 back to 1 at t = 1, so the loop
    /// repeats without a jump.
    /// </summary>
    private static UiRect TappingHand(float secondsPerTap) => Ui.Box(130, 130).With(() => Ui.Icon("hand", 130).Looping(
        secondsPerTap, static (hand, t) => hand.Transform.LocalScale = new(0.9f + 0.1f * Maths.Cos(360 * t))));

    private static VehicleButton FormButton() => Ui.Template<VehicleButton>(FormButtonSize, FormButtonSize, form =>
    {
        // Made before the button and 12 units larger on each side, it shows as a rim around the
        // button's face.
        form.activeBorder =
            Ui.Rounded(Palette.Ink, 50).Stretch(-12).With(() => Ui.Rounded(Palette.Coin, 46).Stretch(4)).SceneObject;
        form._button = Ui.Button("Form", Color.White, FormButtonSize, FormButtonSize, 40).With(() =>
        {
            form.inactiveBorder = Ui.Rounded(Color.Hex("#B9CEFF"), 36).SceneObject;
            form.iconImage = Ui.Picture(null, 150, 140);
        });
        (form._activeStateScaleFactor, form._activateTime, form._inactiveTime) = (1.1f, 0.16f, 0.12f);
        (form._activeStateCurve, form._inactiveStateCurve) = (Curve.Overshoot, Curve.EaseOut);
    });

    private static Image Badge(Color color, out Text number)
    {
        // A lambda cannot capture an out parameter, so the text passes through a local. This
        // relies on With running its callback before it returns.
        Text text = null!;
        var badge = Ui.Disc(Palette.Ink, 76).With(() =>
        {
            Ui.Disc(color, 68);
            text = Ui.Value("", 36, 56);
        });
        number = text;
        return badge;
    }

    /// <summary>The game moves the marker along the bar's middle; its picture stands above or below.</summary>
    private static UiRect Marker(string sprite, float y, float size = 58) =>
        Ui.Box(0, 0).With(() => Ui.Picture(Sprite.Named(sprite), size, size).At(Anchor.Center, y: y));
}
