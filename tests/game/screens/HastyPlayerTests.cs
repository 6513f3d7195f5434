using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;
using Quorvel.Race;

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
        game.Save.Keys = Save.MAX_KEYS_COUNT;
        G.Instance.Game.CreateLevel();
        game.Until<ChestsWindow>();

        ClaimAndPlayAtOnce(game);
    });

    [Fact]
    public void PlayAsTheLastPopUpClosesLeavesNoMenuOverTheRace()
    {
        _installation.Play(game => game.ToOrdinaryMenu());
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

        // Two clicks in one frame: at 30 frames a second, or in a long frame, that takes no more than a quick double click.
        game.Stage.Input.PointerDown(GameRun.PointOf(boat._button));
        game.Stage.Input.PointerUp(GameRun.PointOf(boat._button));
        game.Tap(GameRun.PointOf(car._button));

        game.Until(() => game.IsRacing, 2);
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
            var play = GameRun.PointOf(GameRun.UsableButton("Play")!);
            game.Tap(place);
            game.Wait(0.5f);
            if (game.Mediation.OpenCard is not null)
            {
                game.AbandonVideo();
            }

            // A player who knows the way taps PLAY a moment after the close, without waiting to see what comes.
            game.Tap("Close");
            game.Wait(0.3f);
            game.Tap(play);
            for (var end = Time.RealElapsed + 5; !game.IsRacing; game.Frame())
            {
                Assert.True(Time.RealElapsed < end, "The race never started.");
                Assert.Null(game.Mediation.OpenCard);
            }
        });

    private static void ClaimAndPlayAtOnce(GameRun game)
    {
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

        game.Wait(0.5f);
        Assert.False(game.Shows<MainWindow>());
    }
}
