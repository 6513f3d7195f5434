namespace Quorvel.Tests;

public sealed class PlayClockTests : IDisposable
{
    // As earlier builds stored them: whole seconds, as ints.
    private const string PlayedKey = "mediationPlaySeconds";
    private const string LastInterstitialKey = "mediationLastInterstitial";

    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void InterstitialsAskedForAtEveryTurnNeverComeCloserThanThePacingAcrossARestart()
    {
        List<double> openings = [];
        _installation.Play(
            game =>
            {
                game.ToMenu();

                // The first opens in the middle of a second, which a clock of whole seconds would lose.
                game.Until(() => game.Mediation.PlaySeconds % 1 > 0.5);
                AskUntilOpened(game, openings, 2);
            },
            setUp: () =>
            {
                StoredSettings.SetInt(PlayedKey, Earlier);
                StoredSettings.SetInt(LastInterstitialKey, Earlier - 500);
            });

        // Measured on the game's time, which goes on over the restart, and not on the clock that paces.
        _installation.Play(game =>
        {
            game.ToMenu();
            AskUntilOpened(game, openings, 3);

            var every = game.Mediation.InterstitialPacing.EverySeconds;
            Assert.InRange(openings[0], 0, 30);
            Assert.All(openings.Zip(openings.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, every, every + 1));
        });
    }

    /// <summary>Play time only grows, and the last interstitial came within it.</summary>
    [Theory]
    [InlineData("-40", null, 0, PlayedKey)]
    [InlineData("NaN", null, 0, PlayedKey)]
    [InlineData("Infinity", "-3", 0, PlayedKey)]
    [InlineData("soon", null, 0, PlayedKey)]
    [InlineData("500.25", "900", 500.25, LastInterstitialKey)]
    [InlineData("500.25", "400.5", 500.25, null)]
    public void DamagedPlayTimesAreRepairedAndTheRepairIsStored(
        string played, string? last, double expected, string? damaged)
    {
        _installation.Play(
            game =>
            {
                game.ToMenu();
                Assert.InRange(game.Mediation.PlaySeconds, expected, expected + 30);
                Assert.Equal(damaged, game.Logged(LogLevel.Warning).Select(Key).SingleOrDefault(key => key is not null));
            },
            setUp: () =>
            {
                StoredSettings.SetString(PlayedKey, played);
                if (last is not null)
                {
                    StoredSettings.SetString(LastInterstitialKey, last);
                }
            });

        _installation.Play(game =>
        {
            game.ToMenu();
            Assert.DoesNotContain(game.Logged(LogLevel.Warning), line => Key(line) is not null);
        });

        static string? Key(string line) => new[] { PlayedKey, LastInterstitialKey }.FirstOrDefault(line.Contains);
    }

    /// <summary>Seconds played by earlier builds, past the wait for the first interstitial.</summary>
    private static int Earlier => (int)((LocalAdMediation)Outside.Mediation).InterstitialPacing.FirstAfterSeconds + 1000;

    /// <summary>Asks for an interstitial at every turn, and leaves each as soon as it opens.</summary>
    private static void AskUntilOpened(GameRun game, List<double> openings, int count)
    {
        game.Mediation.Interstitial.Fault = AdFault.None;
        game.NoteInterstitials(openings);

        for (var end = Time.RealElapsed + 400; openings.Count < count; game.Frame())
        {
            Assert.True(Time.RealElapsed < end, "No interstitial opened");
            Ads.ShowInterstitial("test");
            game.Until(() => Time.Scale > 0 || game.Mediation.OpenCard is not null, 1);
            if (game.Mediation.OpenCard is not null)
            {
                game.AbandonVideo();
            }
        }
    }
}
