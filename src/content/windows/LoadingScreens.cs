namespace Quorvel.Content;

/// <summary>The start-up screen, and the curtain that falls between two levels.</summary>
internal static class LoadingScreens
{
    public static LoadWindow StartUp() => Ui.Window<LoadWindow>(fadesIn: false, build: window =>
    {
        Ui.Element<Image>("Poster", image => image.Texture = Sprite.Named("poster")).Stretch();
        Logo().At(Anchor.Top, y: -250);
        Ui.Label("Tagline", 40, 660).At(Anchor.Top, y: -390);
        Ui.Label("Loading", 38).At(Anchor.Bottom, y: 250);
        Ui.Bar(520, 48, Palette.Coin, out window._bar).At(Anchor.Bottom, y: 190);
    });

    public static WaitingWindow Curtain() => Ui.Window<WaitingWindow>(fadesIn: false, build: window =>
    {
        window._shadow = Ui.Backdrop(Palette.Blue.WithAlpha(0));
        window._icon = Ui.Picture(Sprite.Named("hud/wheel"), 170, 170).Tinted(Color.White.WithAlpha(0)).Spinning(0.8f);
    });

    /// <summary>The game's name, which is the same in every language.</summary>
    public static UiRect Logo() => Ui.Box(640, 200).Turned(4).With(() =>
    {
        Ui.Picture(Sprite.Named("logo-plate"), 660, 200);
        Ui.Value("QUORVEL", 104, 540).Tinted(Palette.Ink).At(Anchor.Center, y: -6);
        Ui.Value("QUORVEL", 104, 540).Tinted(Palette.Coin).At(Anchor.Center, y: 3);
    });
}
