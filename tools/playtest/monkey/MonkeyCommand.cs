/*
 * Plays one installation again and again, each time for a random length of life, until the tallied
 * seconds reach the limit or something throws. Run turns the outcome into an exit code, 1 for a
 * failure, but lets an ArgumentException through to its caller. Play shares one seeded Random with
 * the set-up and with each Monkey, so adding or moving a draw changes what a seed plays.
 */
namespace Quorvel.Playtest;

/// <summary>The "monkey" command: one installation, started, abused and quit until the time is up.</summary>
internal static class MonkeyCommand
{
    private const int ShortLifeSeconds = 4;
    private const int LongLifeSeconds = 480;

    public static int Run(Options options)
    {
        var seed = options.Number("--seed", 1);
        try
        {
            var tally = Play(seed, 60 * options.Number("--minutes", 5.0), options.Has("--faults"), options.Has("--trace"));
            Console.WriteLine($"Seed {seed} passed: {tally}");
            return 0;
        }
        catch (Exception failure) when (failure is not ArgumentException)
        {
            Console.Error.WriteLine($"Seed {seed} failed. {(failure is PlaytestFailure ? failure.Message : failure)}");
            return 1;
        }
    }

    private static Tally Play(int seed, double seconds, bool faults, bool traces)
    {
        var random = new Random(seed);
        using var installation = new Installation();
        var tally = new Tally();
        while (tally.Seconds < seconds)
        {
            installation.Seed = random.Next();
            installation.FrameTime = 1f / random.Pick([30, 30, 60]);
            installation.Now += TimeSpan.FromHours(random.Pick([0, 0, 0.1, 3, 25, 60]));

            // Some runs end on the loading screen.
            var life = random.NextDouble() * (random.OneIn(5) ? ShortLifeSeconds : LongLifeSeconds);
            // Cuts the last life to what is left: with 300 seconds asked for and 290 tallied, a
            // draw of 50 becomes 10.
            life = Math.Min(life, seconds - tally.Seconds);
            var before = tally;
            tally = installation.Play(
                game => new Monkey(game, random, faults, traces).Live(life, before),
                setUp: () => Connect(random, faults));
        }

        return tally;
    }

    private static void Connect(Random random, bool faults)
    {
        // The ledger wraps the analytics in place at this moment and passes each report on to it.
        Outside.Services = Outside.Services with { ProductAnalytics = new CoinLedger(Outside.ProductAnalytics) };
        if (faults)
        {
            Saboteur.Install(random);
        }
    }
}
