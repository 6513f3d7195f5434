/*
 * Plays through the moments when one screen gives way to another and taps at once, checking that
 * no menu, ad or result screen is touched or left over by mistake. Most tests bring the game to
 * such a moment and then tap by position or on the first frame a button is usable.
 * ClaimAndPlayAtOnce serves the tests that leave pop-ups for a race, and DrumThroughTheEnd keeps a
 * finger on one spot while a race ends. Where ads matter, the interstitial's fault and pacing are
 * cleared and one is loaded first, since otherwise no ad could come and the checks would prove
 * nothing.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;
using Quorvel.Race;
using Quorvel.Services;

namespace Quorvel.Tests;

/// <summary>Taps that land in the one frame between two screens.</summary>
public sealed class HastyPlayerTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void PlayAsTheChestsCloseLeavesNoMenuOverTheRace() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        // A full set of keys is what brings the chests window when the level is created.
        game.Save.Keys = Save.MAX_KEYS_COUNT;
        G.Instance.Game.CreateLevel();
        game.Until<ChestsWindow>();

        ClaimAndPlayAtOnce(game);
    });

    [Fact]
    public void PlayAsTheLastPopUpClosesLeavesNoMenuOverTheRace()
    {
        _installation.Play(game => game.ToOrdinaryMenu());
        // The same installation is played again 25 hours later, so the daily window comes first
        // and the offline one after it.
        _installation.Now += TimeSpan.FromHours(25);
        _installation.Play(game =>
        {
            game.Until<DailyWindow>();
            game.Tap("Claim");
            game.Until<OfflineWindow>();

            ClaimAndPlayAtOnce(game);
        });
    }

    [Fact]
    public void TwoFormsChosenInOneFrameAtTheHintStillStartTheRace() => _installation.Play(game =>
    {
        game.JumpToLevel(2);
        game.Tap("Play");
        game.Until<LandingForPlayWindow>();
        var (car, boat) = (game.FormButton(game.Player.Vehicles[0])!, game.FormButton(game.Player.Vehicles[1])!);
        game.Until(() => GameRun.CanTap(car._button) && GameRun.CanTap(boat._button), 1);

        // Two clicks in one frame: at 30 frames a second, or in a long frame, that takes no more than a quick double click.
        game.Stage.Input.PointerDown(GameRun.PointOf(boat._button));
        // No frame is run between this release and the next tap, so both choices reach the game
        // together.
        game.Stage.Input.PointerUp(GameRun.PointOf(boat._button));
        game.Tap(GameRun.PointOf(car._button));

        game.Until(() => game.IsRacing, 2);
        // The car was clicked last, and it is the form the race must start with.
        Assert.Same(game.Player.Vehicles[0], game.Player.CurrentConfig);
    });

    [Theory]
    [InlineData("Shop")]
    [InlineData("Map")]
    public void PlayTappedStraightAfterLeavingTheShopOrTheMapStartsTheRaceWithNoAdBetween(string place) =>
        _installation.Play(game =>
        {
            game.ToOrdinaryMenu();
            (game.Mediation.Interstitial.Fault, game.Mediation.InterstitialPacing) = (AdFault.None, AdPacing.None);
            game.Until(Ads.HasInterstitialVideo, 2);
            // The point is taken while the button can be found. The later tap goes to this spot
            // whatever is there by then.
            var play = GameRun.PointOf(GameRun.UsableButton("Play")!);
            game.Tap(place);
            game.Wait(0.5f);
            // Going into the shop or the map may itself bring an ad. It is put away here so that a
            // card seen later can only come from the way back.
            if (game.Mediation.OpenCard is not null)
            {
                game.AbandonVideo();
            }

            // A player who knows the way taps PLAY a moment after the close, without waiting to see what comes.
            game.Tap("Close");
            game.Wait(HitTest.SettleSeconds);
            game.Tap(play);
            // Looks for an ad in each frame until the race starts, because one that opened and
            // closed in between would be missed by a single check at the end.
            for (var end = Time.RealElapsed + 5; !game.IsRacing; game.Frame())
            {
                Assert.True(Time.RealElapsed < end, "The race never started.");
                Assert.Null(game.Mediation.OpenCard);
            }
        });

    [Fact]
    public void TapsOnAFormButtonAsRacesEndReachNothingThatComesInItsPlace() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        (game.Mediation.Interstitial.Fault, game.Mediation.InterstitialPacing) = (AdFault.None, AdPacing.None);
        foreach (var (wins, holds) in (ReadOnlySpan<(bool, bool)>)[(true, false), (false, false), (true, true), (false, true)])
        {
            // The previous pass used up an interstitial, so the next one has to load before this
            // race ends.
            game.Until(Ads.HasInterstitialVideo, 5);
            game.StartRace();
            var point = GameRun.PointOf(game.FormButton(game.Player.CurrentConfig)!._button);
            // Taken before the finish, so that a stray tap that collects coins or moves on shows
            // as a difference. A win may add one level, from 7 to 8 in the first pass, and a loss
            // none.
            var (purse, level) = (game.Save.Coins, game.Save.LevelNumber);
            (wins ? game.Session.PlayerLevel : game.Session.AgentLevel!).PutPastFinish();

            var adClicks = DrumThroughTheEnd(game, point, holds);

            var situation = $"{(wins ? "won" : "lost")}, {(holds ? "held" : "tapped")}";
            Assert.True(game.Mediation.OpenCard is { IsClosed: false }, $"{situation}: the interstitial was closed.");
            Assert.Equal((0, purse, level + (wins ? 1 : 0)), (adClicks, game.Save.Coins, game.Save.LevelNumber));
            Assert.True(wins ? game.Shows<WinWindow>() : game.Shows<LoseWindow>(), $"{situation}: the result screen went.");
            game.AbandonVideo();
            Assert.Null(game.Mediation.OpenCard);
            game.ToMenu();
        }
    });

    /// <summary>
    /// A finger on a form's button as the race ends: it drums ten times a second, or rests pressed, through the finish
    /// gauge and whatever shows no button under it, and goes on for a reaction time after a button comes under it. Gives
    /// the clicks the ad has had.
    /// </summary>
    private static int DrumThroughTheEnd(GameRun game, Vector2 point, bool holds)
    {
        const float Reaction = 0.3f;
        // Infinity keeps the loop going until something comes under the finger. If that happens at
        // second 12, the loop runs on to 12.3.
        var (adClicks, seen, card) = (0, double.PositiveInfinity, (AdCard?)null);
        if (holds)
        {
            game.Stage.Input.PointerDown(point);
        }

        // The wait sets the pace of ten taps a second, and the assertion below ends a run in which
        // nothing appears.
        for (var end = Time.RealElapsed + 10; Time.RealElapsed < seen + Reaction; game.Wait(0.1f))
        {
            Assert.True(Time.RealElapsed < end, "No screen came after the race.");
            // Subscribes once for each new card. Without the comparison, a card open for several
            // passes would count one click many times.
            if (game.Mediation.OpenCard is { } open && open != card)
            {
                (card = open).Clicked += () => adClicks++;
            }

            // The race's own buttons and the gauge do not count as something new. The pattern also
            // holds when nothing is under the point, which is why null is ruled out separately.
            var under = HitTest.At(point)?.GetInParents<IPointerHandler>() as Component;
            if (seen == double.PositiveInfinity && under?.SceneObject.GetInParents<Window>() is not (VehicleButtonsView or Speedometer)
                && under is not null)
            {
                seen = Time.RealElapsed;
            }

            if (!holds)
            {
                game.Tap(point);
            }
        }

        if (holds)
        {
            // The held finger lifts only now, over whatever has come, and the extra frame lets a
            // wrong click take effect before the caller checks.
            game.Stage.Input.PointerUp(point);
            game.Frame();
        }

        return adClicks;
    }

    private static void ClaimAndPlayAtOnce(GameRun game)
    {
        // Play is tried first on each turn, so it is tapped on the first one that finds it usable.
        // Otherwise TapWayOn gets the turn, and a plain frame passes if it had nothing to tap.
        for (var turn = 0; !game.Session.GameIsOn; turn++)
        {
            Assert.True(turn < 1000, "The race never started.");
            if (GameRun.UsableButton("Play") is { } play)
            {
                game.Tap(play);
            }
            else if (!game.TapWayOn(turn))
            {
                game.Frame();
            }
        }

        // Gives a menu that opens late the time to show itself over the race.
        game.Wait(0.5f);
        Assert.False(game.Shows<MainWindow>());
    }
}
