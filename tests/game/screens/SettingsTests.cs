/*
 * Checks the settings window and what is reached from it or beside it: the switches, the language
 * list, the version, the information pages and the level map. Several tests call Play twice on one
 * Installation, which works as a restart because stored data lasts between the calls. Settings and
 * browser are replaced through Outside.Services in setUp, before the game runs. OpenSettings and
 * OpenInformation lead to the windows by way of the menu, and Texts gathers what a window says so
 * that translations can be checked.
 */
using System.Globalization;
using Quorvel.Core;
using Quorvel.Metagame;

namespace Quorvel.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void TheSwitchesAndTheLanguageTakeEffectAtOnceAndOutlastARestart()
    {
        // The first run has no stored choice, so the French heading shows that the device's
        // language is followed.
        _installation.SystemLanguage = "fr";
        _installation.Play(game =>
        {
            OpenSettings(game);
            Assert.Contains("RÉGLAGES", Texts(game.Until<MenuWindow>()));
            game.Tap("SoundSwitch");
            game.Tap("VibrationSwitch");
            game.Tap("Language");
            game.Tap("German");
            game.Frame();
            AssertChanged(game);
        });
        // The device is still set to French here, so German can only come from what the first run
        // stored.
        _installation.Play(game =>
        {
            OpenSettings(game);
            AssertChanged(game);
            game.Tap("Language");
            game.Frame();
            var marked = game.Until<MenuWindow>().SceneObject.GetAllInChildren<LanguageItem>()
                .Where(item => item.currentMark!.IsActive)
                .Select(item => item.SceneObject.Name);
            Assert.Equal(["German"], marked);
        });

        // Run both right after the change and after the restart, so the two must agree in the
        // settings, the switch images and the texts.
        static void AssertChanged(GameRun game)
        {
            var window = game.Until<MenuWindow>();
            Assert.False(GameSettings.SoundIsActive || GameSettings.VibrationIsActive);
            Assert.False(
                window._soundBox._activeImage.IsActiveAndEnabled || window._vibrationBox._activeImage.IsActiveAndEnabled);
            // The first set holds what must be present. The window may show other texts too.
            Assert.Superset(new HashSet<string> { "EINSTELLUNGEN", "Deutsch" }, Texts(window));
        }
    }

    [Fact]
    public void TheSettingsTheLogAndAnalyticsNameTheVersionThatTheSaveRecords()
    {
        const string version = Kestrum.Settings.VERSION;
        _installation.Play(game =>
        {
            OpenSettings(game);
            Assert.Contains(Texts(game.Until<MenuWindow>()), text => text.EndsWith(" " + version, StringComparison.Ordinal));
            Assert.Contains($"Version: {version}", game.Logged(LogLevel.Info));
            Assert.Equal(version, G.Instance.GameData.CLIENT_VERSION);
        });

        // Read once the run is over. Single fails if the start was logged twice or not at all.
        var start = File.ReadLines(Path.Combine(_installation.DataFolder, EventLog.FileName))
            .Single(line => line.Contains("\"product\"") && line.Contains("\"initialize\""));
        Assert.Contains($"\"build\":\"{version}\"", start, StringComparison.Ordinal);
    }

    [Fact]
    public void ThePagesAreTheShippedOnesInThePlayersLanguageUnlessTheSettingsNameOthers()
    {
        _installation.SystemLanguage = "de";
        _installation.Play(
            game =>
            {
                var window = OpenInformation(game);
                game.Tap("Privacy");
                game.Tap("Terms");
                // NoBrowser keeps the requested addresses in order, so the first is the privacy
                // page and the second the terms.
                var opened = ((NoBrowser)Outside.Browser).Requested;
                // Only the terms address is replaced in setUp, so privacy must still be a local
                // file, here in German.
                Assert.Contains("Datenschutz", File.ReadAllText(new Uri(opened[0]).LocalPath), StringComparison.Ordinal);
                Assert.Equal("http://127.0.0.1/terms", opened[1]);

                // With no browser, the tap says why nothing opened, and the window says it no more once reopened.
                Assert.True(window._cannotOpen.IsActive);
                game.Tap("Close");
                Assert.False(OpenInformation(game)._cannotOpen.IsActive);
            },
            setUp: () => Outside.Services = Outside.Services with
            {
                Settings = Outside.Settings with { TermsUrl = "http://127.0.0.1/terms" },
            });

        _installation.Play(
            game =>
            {
                var window = OpenInformation(game);
                game.Tap("Privacy");
                // With a browser that accepts the page, the same tap must leave the notice hidden.
                Assert.False(window._cannotOpen.IsActive);
            },
            setUp: () => Outside.Services = Outside.Services with { Browser = new WillingBrowser() });
    }

    /// <summary>
    /// The completed count covers only the icons on the map, not the player's whole past: at level
    /// 39 the map has five blocks with 23 completed icons.
    /// </summary>
    [Theory]
    [InlineData(8, 2, 3)]
    [InlineData(39, 23, 5)]
    public void TheMapOpensOnThePlayersLevelAmongTheBlocksAroundIt(int level, int completed, int blocks) =>
        _installation.Play(game =>
        {
            game.JumpToLevel(level);
            // The second opening must give the same icons and position, even though the first one
            // was dragged away.
            for (var opening = 0; opening < 2; opening++)
            {
                game.Tap("Map");
                game.Wait(1);
                var icons = game.Until<MapWindow>().SceneObject.GetAllInChildren<LevelIcon>().ToList();
                Assert.Equal(blocks * MapContainer.LEVEL_IN_SEQUENCE, icons.Count);
                Assert.Equal(completed, icons.Count(icon => icon._completedState.IsActive));
                var current = Assert.Single(icons, icon => icon._activeState.IsActive);
                // The player's icon has to be within view, clear of the outer tenth at top and
                // bottom.
                Assert.InRange(GameRun.PointOf(current).Y, 0.1f, 0.9f);

                // Numbered one by one, and the player's as the menu counts it.
                var numbers = icons.Select(icon => int.Parse(icon._number!.Value, CultureInfo.InvariantCulture)).Order().ToList();
                // Sorted first, so the order of icons in the scene does not matter. The numbers
                // must then run on from the lowest without a gap or repeat.
                Assert.Equal(Enumerable.Range(numbers[0], icons.Count), numbers);
                Assert.EndsWith(" " + current._number!.Value, game.Windows.RequireWindow<MainWindow>().currentLevelText.Value);

                var before = GameRun.PointOf(current).Y;
                game.Drag(new(0.5f, 0.7f), new(0.5f, 0.4f));
                // The drag covers 0.3, and the icon must follow for more than 0.2 of it, which
                // shows that the map scrolls with the finger.
                Assert.True(GameRun.PointOf(current).Y < before - 0.2f);
                game.ToMenu();
            }
        });

    /// <summary>
    /// Starts from the menu whatever is open, so a test can call it again in mid-run.
    /// </summary>
    private static void OpenSettings(GameRun game)
    {
        game.ToMenu();
        game.Tap("Settings");
        game.Until<MenuWindow>();
    }

    private static GDPRWindow OpenInformation(GameRun game)
    {
        OpenSettings(game);
        game.Tap("Information");
        return game.Until<GDPRWindow>();
    }

    private static HashSet<string> Texts(Window window) =>
        [.. window.SceneObject.GetAllInChildren<Text>().Select(text => text.Value)];
}
