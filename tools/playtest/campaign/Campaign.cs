/*
 * Runs one campaign for each seed and turns what went wrong into a list of faults, which decides
 * the exit code. Run sends each campaign either to TryOut, for chosen levels, or to PlayThrough,
 * which shops between levels and stops at a level it cannot win. Both go through Play, which makes
 * a new installation on the seed's machine, and through PlayLevel, which races and records the
 * tries.
 */
namespace Quorvel.Playtest;

/// <summary>The "campaign" command: plays level after level with no window, and reports what a player would have met.</summary>
internal sealed partial class Campaign(int seed, float frameTime, bool traces)
{
    /// <summary>The tutorial, the whole default sequence and a block of the reshuffled one.</summary>
    private const int AllLevels = 55;
    private const int MostTries = 3;

    /// <summary>A run through the levels takes about an hour of the clock.</summary>
    private const double HoursBeforeShift = 0.5;

    /// <summary>The machine that a seed plays on.</summary>
    private Locale Locale { get; } = Locale.Draw(new(seed));

    public static int Run(Options options)
    {
        // Seeds are consecutive: --seed 5 --seeds 3 plays 5, 6 and 7.
        var firstSeed = options.Number("--seed", 1);
        List<string> faults = [];
        foreach (var seed in Enumerable.Range(firstSeed, options.Number("--seeds", 1)))
        {
            // The default is a float, so the division is not a whole-number one: 60 frames a
            // second give about 0.0167 seconds each.
            var campaign = new Campaign(seed, 1 / options.Number("--fps", 60f), options.Has("--trace"));
            faults.AddRange((options.Has("--level") ? campaign.TryOut(options) : campaign.PlayThrough(options))
                .Select(fault => $"Seed {seed}, under {campaign.Locale}. {fault}"));
        }

        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine(faults.Count == 0 ? "Passed." : $"Failed: {faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>From an empty save, with looks and upgrades bought from winnings alone.</summary>
    private List<string> PlayThrough(Options options)
    {
        var count = options.Number("--levels", AllLevels);
        var levels = Play($"Seed {seed}, the sharp driver", game =>
        {
            List<LevelRecord> played = [];
            // Goes on only from a won level, so at most the last record is a lost one. With
            // --levels 10 and level 4 lost in all its tries, the list ends at four records.
            while (played.Count < count && played is [] or [.., { Last.Won: true }])
            {
                game.ToMenu();
                GoShopping(game);
                played.Add(PlayLevel(game, Driver.Sharp, MostTries));
            }

            return played;
        });

        List<string> faults =
        [
            .. levels.SelectMany(level => level.Mishaps),
            .. levels.Where(level => !level.Last.Won).Select(level => $"Level {level.Number} was not won."),
        ];
        return options.Has("--contest") ? [.. faults, .. CheckPace(levels), .. CheckContests(levels)] : faults;
    }

    /// <summary>For tuning: one try at each of some levels, by any driver and with a given speed upgrade.</summary>
    private List<string> TryOut(Options options)
    {
        var name = options.Text("--driver") ?? "sharp";
        var reaction = name switch
        {
            "sharp" => Driver.Sharp,
            "sluggish" => Driver.Sluggish,
            "idle" => Driver.Idle,
            _ => throw new ArgumentException("The driver is sharp, sluggish or idle."),
        };
        var speedLevel = options.Number("--speed", 0);
        var numbers = Enumerable.Range(options.Number("--level", 1), options.Number("--levels", 1));
        var levels = Replay(name, reaction, [.. numbers.Select(number => (number, speedLevel))]);
        // A lost level is no fault here, unlike in PlayThrough.
        return [.. levels.SelectMany(level => level.Mishaps)];
    }

    /// <summary>
    /// All the levels share one game, so what one of them stores is there for the next. ToList runs
    /// the lazy Select inside the script, while that game is still up.
    /// </summary>
    private List<LevelRecord> Replay(string name, float reaction, (int Number, int SpeedLevel)[] levels) =>
        Play($"Seed {seed}, the {name} driver", game => levels.Select(level =>
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(level.SpeedLevel, GameSettings.Buffs.GetMaxLevelBuff<MaxSpeedBuff>());
            // Zero writes nothing and leaves the stored level as it is.
            if (level.SpeedLevel > 0)
            {
                StoredSettings.SetInt(nameof(MaxSpeedBuff), level.SpeedLevel);
            }

            game.JumpToLevel(level.Number);
            return PlayLevel(game, reaction, mostTries: 1);
        }).ToList());

    private List<LevelRecord> Play(string title, Func<GameRun, List<LevelRecord>> script)
    {
        Console.WriteLine($"\n{title}, under {Locale}\n{LevelRecord.Heading}");
        using var installation = new Installation { Seed = seed, FrameTime = frameTime };
        Locale.Apply(installation);
        // With a run of about an hour, a start half an hour early puts the shift near its middle.
        Locale.SetClockBeforeShift(installation, new(seed), HoursBeforeShift);
        return installation.Play(script);
    }

    private LevelRecord PlayLevel(GameRun game, float reaction, int mostTries)
    {
        // Taken before the first race, since a win changes the level number and the coins.
        var record = new LevelRecord(game.Save.LevelNumber, game.Save.LevelID, LevelOf<MaxSpeedBuff>(), game.Save.Coins, [])
        {
            JumpLevel = LevelOf<JumpBuff>(),
            Looks = NewLooks(game),
            HasLooksToBuy = !game.Save.AllItemsPurchased(),
        };
        // Races at least once, so the record has a last try to ask about. A race still running
        // when Race returns also ends the tries.
        do
        {
            game.ToMenu();
            record = record with { Tries = [.. record.Tries, game.Race(reaction, traces ? Console.WriteLine : null)] };
        }
        while (!record.Last.Won && !game.IsRacing && record.Tries.Length < mostTries);

        Console.WriteLine(record);
        return record;
    }
}
