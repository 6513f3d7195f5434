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
