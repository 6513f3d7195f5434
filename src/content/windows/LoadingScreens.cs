/*
 * Builds the start-up window with its poster, vehicles and progress bar, the curtain window, and
 * the logo that the main menu borrows too. The windows are made with their fade-in off, and later
 * pictures lie over earlier ones, so the order of the calls matters.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>The start-up screen, and the curtain that falls between two levels.</summary>
internal static class LoadingScreens
{
    public static LoadWindow StartUp(ItemsSet vehicles) => Ui.Window<LoadWindow>(fadesIn: false, build: window =>
    {
        Ui.Element<Image>("Poster", image => image.Texture = Sprite.Named("poster")).Stretch();
        Ui.Picture(IconOf<PlaneVehicleConfig>(vehicles), 300, 300).At(Anchor.Center, 130, 90).Turned(-10);
        Ui.Picture(IconOf<BoatVehicleConfig>(vehicles), 210, 210).At(Anchor.Center, 250, -150);
        // The car's shadow: a disc squashed from 300 to 108 high, placed 60 below the car's centre
        // and added before it so that it lies underneath.
        Ui.Disc(Palette.Ink.WithAlpha(0.25f), 300).At(Anchor.Center, -110, -310).Transform.LocalScale = new(1, 0.36f, 1);
        Ui.Picture(IconOf<CarVehicleConfig>(vehicles), 360, 360).At(Anchor.Center, -110, -250);
        Logo().At(Anchor.Top, y: -250);
        Ui.Label("Tagline", 40, 660).At(Anchor.Top, y: -390);
        Ui.Label("Loading", 38).At(Anchor.Bottom, y: 205);
        Ui.Bar(520, 48, Palette.Coin, out window._bar).At(Anchor.Bottom, y: 148);
    });

    public static WaitingWindow Curtain() => Ui.Window<WaitingWindow>(fadesIn: false, build: window =>
    {
        // The curtain and its wheel both start with alpha 0, so nothing shows until their colours
        // are changed.
        window._shadow = Ui.Backdrop(Color.White.WithAlpha(0));
        window._shadow.Texture = Sprite.Named("curtain");
        window._icon = Ui.Picture(Sprite.Named("hud/wheel"), 220, 220).Tinted(Color.White.WithAlpha(0)).Spinning(0.8f);
    });

    /// <summary>The game's name, which is the same in every language.</summary>
    public static UiRect Logo() => Ui.Box(640, 200).Turned(4).With(() =>
    {
        Ui.Picture(Sprite.Named("logo-plate"), 660, 200);
        // The dark copy comes first and sits 9 lower, so it shows as a shadow under the bright
        // one. Change both texts together.
        Ui.Value("QUORVEL", 104, 540).Tinted(Palette.Ink).At(Anchor.Center, y: -6);
        Ui.Value("QUORVEL", 104, 540).Tinted(Palette.Coin).At(Anchor.Center, y: 3);
    });

    /// <summary>
    /// Takes the first item of that type in the set's order, and throws if there is none, so the
    /// vehicles must include a plane, a boat and a car.
    /// </summary>
    private static Texture IconOf<T>(ItemsSet items) where T : Item => items.Set.OfType<T>().First().Icon;
}
