/*
 * Runs a seeded series of game starts on one installation and turns the result into an exit code:
 * 0 for a pass, 1 for any exception. Play loops until the tallied seconds reach the limit, each
 * time changing the clock and locale, perhaps damaging the stored files, and handing the game to a
 * new Monkey. The Tally carries progress from one start to the next.
 */
using System.Globalization;

namespace Quorvel.Playtest;

/// <summary>The "monkey" command: one installation, started, abused and quit until the time is up.</summary>
internal static class MonkeyCommand
{
    private const int ShortLifeSeconds = 4;
    private const int LongLifeSeconds = 480;

    /// <summary>A machine whose zone changes for the summer starts this close before the change, at most.</summary>
    private const double HoursBeforeShift = 30;

    public static int Run(Options options)
    {
        options.Allow(["--faults", "--trace"], ["--seed", "--minutes"]);
        // A value here means that a child process has already done the whole run, and its exit
        // code stands for this one.
        if (options.Has("--faults") && SettingsSaboteur.RunBoundByFileModes() is { } exitCode)
        {
            return exitCode;
        }

        var seed = options.Number("--seed", 1);
        var seconds = 60 * options.Number("--minutes", 5.0);
        // Set through the callback before each start, so a failure names the machine in use; it is
        // still null if nothing had started.
        Locale? locale = null;
        List<Locale> machines = [];

        // The options are read by now, so that whatever a run throws, even an argument fault, fails its seed.
        try
        {
            var tally = Play(seed, seconds, options.Has("--faults"), options.Has("--trace"), each => machines.Add(locale = each));
            var cultures = machines.Select(machine => machine.Culture.Name).Distinct();
            var zones = machines.Select(machine => machine.Zone.Id).Distinct();
            Console.WriteLine($"Seed {seed} passed under {string.Join(" ", cultures)} in {string.Join(" ", zones)}: {tally}");
            return 0;
        }
        catch (Exception failure)
        {
            // A PlaytestFailure speaks for itself; anything else is printed with its stack trace.
            var message = failure is PlaytestFailure ? failure.Message : failure.ToString();
            Console.Error.WriteLine($"Seed {seed} failed under {locale}. {message}");
            return 1;
        }
    }

    private static Tally Play(int seed, double seconds, bool faults, bool traces, Action<Locale> started)
    {
        var random = new Random(seed);
        using var installation = new Installation();
        using var folder = faults ? new FolderSaboteur(installation, seed) : null;
        var locale = Locale.Draw(random);
        locale.SetClockBeforeShift(installation, random, HoursBeforeShift);

        var tally = new Tally();
        while (tally.Seconds < seconds)
        {
            installation.Seed = random.Next();
            installation.FrameTime = 1f / random.Pick([30, 30, 60]);
            installation.Now += TimeSpan.FromHours(random.Pick([0, 0, 0.1, 3, 25, 60]));
            // The first start keeps the locale for which the clock was set above.
            locale = tally.Starts == 0 ? locale : locale.Vary(random);
            locale.Apply(installation);
            started(locale);
            // Follows the locale, because the jump works out the due day in the installation's
            // time zone.
            var giftClock = faults ? GiftClock.Jump(installation, tally.Dates, random) : null;

            // Some runs end on the loading screen.
            var life = random.NextDouble() * (random.OneIn(5) ? ShortLifeSeconds : LongLifeSeconds);
            // Keeps the last run within the time left: with 300 seconds asked and 290 played, a
            // draw of 200 becomes 10.
            life = Math.Min(life, seconds - tally.Seconds);
            // May rewrite the tally to match the damage done, so it must precede the copy in
            // before, against which the referee checks the start.
            var disk = folder?.BeforeStart(ref tally);
            // Depends on the wording of the message that BeforeStart returns.
            var isSecondCopy = disk?.Contains("another copy") == true;
            var isUnreadable = folder?.IsUnreadable == true;
            var before = tally;
            var machine = string.Create(CultureInfo.InvariantCulture, $"{locale}, clock {installation.Now:u}{giftClock}{disk}");
            tally = installation.Play(
                game =>
                {
                    if (faults)
                    {
                        FolderSaboteur.Watch(game, isSecondCopy, isUnreadable);
                    }

                    return new Monkey(game, random, faults, traces).Live(life, before, machine);
                },
                setUp: () => Connect(random, faults));
            // Without faults there is no folder saboteur, and the tally stays as the run returned
            // it.
            tally = folder?.AfterQuit(tally) ?? tally;
        }

        return tally;
    }

    private static void Connect(Random random, bool faults)
    {
        // The referee casts the analytics service to CoinLedger, so this wrapper must be in place
        // before a Monkey comes to life, with or without faults.
        Outside.Services = Outside.Services with { ProductAnalytics = new CoinLedger(Outside.ProductAnalytics) };
        if (faults)
        {
            Saboteur.Install(random);
        }
    }
}
