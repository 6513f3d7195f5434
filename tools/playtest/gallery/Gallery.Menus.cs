/*
 * Walks through the settings, the information window and the map in one game, then shows two more
 * windows directly from code.
 */
using Quorvel.Metagame;

namespace Quorvel.Playtest;

// The settings, the map, and the two windows that nothing opens.
internal sealed partial class Gallery
{
    [GalleryScene(
        "settings", "settings-languages", "information", "information-no-browser", "map", "map-scrolled", "tracking", "debug")]
    private void SettingsAndMap() => Play(game =>
    {
        // Leaves interstitials without an ad to show, so that none covers a picture.
        game.Mediation.Interstitial.Fault = AdFault.NoFill;
        game.JumpToLevel(19);
        game.Tap("Settings");
        game.Tap("VibrationSwitch");
        PictureSettled(game, "settings");
        game.Tap("Language");
        PictureSettled(game, "settings-languages");
        // Picks the gallery's own language, so that the pictures after the list keep to it.
        game.Tap(language);
        game.Tap("Information");
        PictureSettled(game, "information");
        game.Tap("Privacy");
        PictureSettled(game, "information-no-browser");
        game.ToMenu();

        game.Tap("Map");
        PictureSettled(game, "map");
        game.Drag(new(0.5f, 0.7f), new(0.5f, 0.35f), frames: 90);
        PictureSettled(game, "map-scrolled");
        game.ToMenu();

        // Shown by hand, and left by its own button before the debug window comes up.
        var tracking = game.Windows.RequireWindow<IDFAWindow>();
        tracking.Show();
        PictureSettled(game, "tracking");
        game.Tap("TrackingDeny");
        game.Windows.RequireWindow<DebugWindow>().Show();
        PictureSettled(game, "debug");
    });
}
