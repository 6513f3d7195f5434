/*
 * Sends Escape to the running game and checks that it acts as the close of the front window, and
 * does nothing where that window has no close. The first test goes through the bare menu, three
 * windows opened from it, the win screen, the race and the restart question. The second puts an ad
 * over the map, where presses must be taken in order: none while the ad's close is missing, then
 * the ad, then the map. Both rely on PressEscape, which runs a frame after the key so that the
 * game sees it.
 */
using Quorvel.Metagame;

namespace Quorvel.Tests;

/// <summary>The Escape key, as the desktop reports it to the engine.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void EscapeDoesWhatTheFrontWindowsCloseDoesAndNothingWhereThereIsNone() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        PressEscape(game);
        Assert.True(GameRun.MenuIsUsable);

        foreach (var (button, window) in (ValueTuple<string, Type>[])
            [("Map", typeof(MapWindow)), ("Shop", typeof(Shop)), ("Settings", typeof(MenuWindow))])
        {
            game.Tap(button);
            game.Wait(0.5f);
            Assert.True(IsShown(game, window));
            PressEscape(game);
            game.Wait(0.3f);
            Assert.False(IsShown(game, window), $"{window.Name} is still shown.");
            // The menu has to be usable again before the next pass taps one of its buttons.
            game.Until(() => GameRun.MenuIsUsable, HitTest.SettleSeconds);
        }

        var win = game.Win();
        game.Wait(4);
        PressEscape(game);
        game.Wait(0.5f);
        Assert.True(win.IsVisible());

        game.ToMenu();
        game.StartRace();
        PressEscape(game);
        Assert.True(game.IsRacing);
        // The restart question stops time, so Escape must both close it and set the scale back to
        // 1.
        game.Tap("Restart");
        Assert.Equal(0, Time.Scale);
        PressEscape(game);
        game.Wait(0.3f);
        Assert.False(game.Shows<ConfirmationWindow>());
        Assert.Equal(1, Time.Scale);
    });

    [Fact]
    public void UnderAnAdEscapeWaitsForTheAdsOwnClose() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        game.Tap("Map");
        (game.Mediation.Interstitial.Fault, game.Mediation.InterstitialPacing) = (AdFault.None, AdPacing.None);
        // ToOrdinaryMenu turned interstitials off, so one has to load after the fault is cleared.
        game.Until(Ads.HasInterstitialVideo, 2);
        Ads.ShowInterstitial("test");

        // The map lies under the ad and must not take the press that the ad is not ready for.
        PressEscape(game);
        Assert.True(game.Shows<MapWindow>());
        Assert.NotNull(game.Mediation.OpenCard);

        game.Until(() => GameRun.UsableButton("AdClose") is not null, 2);
        PressEscape(game);
        game.Until(() => game.Mediation.OpenCard is null, 1);
        Assert.True(game.Shows<MapWindow>());

        PressEscape(game);
        game.Wait(0.3f);
        Assert.False(game.Shows<MapWindow>());
    });

    /// <summary>
    /// Compares exact types, so a window of a derived class does not count as shown.
    /// </summary>
    private static bool IsShown(GameRun game, Type window) =>
        game.Windows.GetVisibleStack().Any(shown => shown.GetType() == window);

    private static void PressEscape(GameRun game)
    {
        game.Stage.Input.KeyDown(KeyboardKey.Escape);
        game.Stage.Input.KeyUp(KeyboardKey.Escape);
        game.Frame();
    }
}
