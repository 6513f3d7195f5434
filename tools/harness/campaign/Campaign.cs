/*
 * Plays the game by script, once per seed, and turns what went wrong into a list of faults and an
 * exit code. Run picks one of two modes and makes a new Campaign for each seed: PlayThrough
 * advances on its own winnings, while TryOut enters chosen levels through Replay. Both reach Play,
 * which sets up an installation and runs a script in it, and the script takes its levels through
 * PlayLevel. Play also adds to _closing and _pacingFaults, so Run reads those lists only once a
 * mode has returned.
 */
using System.Globalization;
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Playtest;

/// <summary>The "campaign" command: plays level after level with no window, and reports what a player would have met.</summary>
internal sealed partial class Campaign(int seed, float frameTime, bool traces)
{
    /// <summary>The tutorial, the whole default sequence and a block of the reshuffled one.</summary>
    private const int AllLevels = 55;
    private const int MostTries = 3;

    /// <summary>A run through the levels takes about an hour of the clock.</summary>
    private const double HoursBeforeShift = 0.5;

    /// <summary>
    /// These take a value in both modes. Options.Allow skips the word after each of them, so a
    /// switch listed here would let the next word pass unchecked.
    /// </summary>
    private static readonly string[] EitherWay = ["--levels", "--seed", "--seeds", "--fps"];

    /// <summary>What each run met, said once all runs are over.</summary>
    private readonly List<string> _closing = [];

    /// <summary>Interstitials that came sooner than the pacing lets them.</summary>
    private readonly List<string> _pacingFaults = [];

    /// <summary>The machine that a seed plays on.</summary>
    private Locale Locale { get; } = Locale.Draw(new(seed));

    public static int Run(Options options)
    {
        // Has compares whole words, so --levels alone still means the full campaign.
        var isTryOut = options.Has("--level");
        if (isTryOut)
        {
            // Unknown words are refused before anything is played, so a mistyped option cannot go
            // unnoticed through a long run.
            options.Allow(["--trace"], [.. EitherWay, "--level", "--driver", "--speed"], TryOutRefuses);
        }
        else
        {
            options.Allow(["--contest", "--trace"], EitherWay, PlayThroughRefuses);
        }

        // The seeds are consecutive: --seed 5 with --seeds 3 plays 5, 6 and 7.
        var firstSeed = options.Number("--seed", 1);
        List<string> faults = [];
        List<string> closing = [];
        foreach (var seed in Enumerable.Range(firstSeed, options.Number("--seeds", 1)))
        {
            // The option counts frames per second but Campaign takes seconds per frame, so 60
            // becomes about 0.0167.
            var campaign = new Campaign(seed, 1 / options.Number("--fps", 60f), options.Has("--trace"));
            // Both modes return a finished list, so the pacing faults are complete by the time
            // AddRange walks the joined sequence.
            faults.AddRange((isTryOut ? campaign.TryOut(options) : campaign.PlayThrough(options))
                .Concat(campaign._pacingFaults)
                .Select(fault => $"Seed {seed}, under {campaign.Locale}. {fault}"));
            closing.AddRange(campaign._closing);
        }

        Console.WriteLine();
        closing.ForEach(Console.WriteLine);
        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine(faults.Count == 0 ? "Passed." : $"Failed: {faults.Count} faults.");
        // The exit code is 1 if any seed had a fault, so a calling script can tell without reading
        // the text.
        return faults.Count == 0 ? 0 : 1;
    }

    private static string PlayThroughRefuses(string word) => word is "--driver" or "--speed"
        ? $"{word} applies to one try at each level, from --level N on (campaign --level 6 --levels 40 {word} ...). "
            + "The whole campaign is played by the sharp driver, and --contest replays it with the sluggish and the idle one."
        : $"The campaign does not know {word}. It takes --levels, --seed, --seeds, --fps, --contest and --trace, "
            + "or --level N with --driver and --speed.";

    private static string TryOutRefuses(string word) => word is "--contest"
        ? "--contest replays the whole campaign, so it goes without --level."
        : $"One try at each level does not know {word}. It takes --level, --levels, --driver, --speed, --seed, --seeds, "
            + "--fps and --trace.";

    /// <summary>A driver by name, or by its reaction time in seconds.</summary>
    private static (string Name, float Reaction) DriverOf(string? word) => word switch
    {
        null or "sharp" => ("sharp", Driver.Sharp),
        "sluggish" => ("sluggish", Driver.Sluggish),
        "idle" => ("idle", Driver.Idle),
        _ when float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && float.IsFinite(seconds) && seconds >= 0 => ($"{seconds.ToString(CultureInfo.InvariantCulture)} s", seconds),
        _ => throw new ArgumentException(
            $"--driver {word} is neither a driver nor a time: it is sharp, sluggish, idle, or a reaction time in seconds "
            + "such as 0.7."),
    };

    /// <summary>From an empty save, with looks and upgrades bought from winnings alone.</summary>
    private List<string> PlayThrough(Options options)
    {
        var count = options.Number("--levels", AllLevels);
        var levels = Play($"Seed {seed}, the sharp driver", game =>
        {
            List<LevelRecord> played = [];
            // The player goes on only after a win: the list must be empty or end in a won level. A
            // level lost at every try is therefore the last one, and is reported below.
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
        // Pace and contests are judged only on request, and CheckContests plays the levels twice
        // more, in installations of their own.
        return options.Has("--contest") ? [.. faults, .. CheckPace(levels), .. CheckContests(levels)] : faults;
    }

    /// <summary>For tuning: one try at each of some levels, by any driver and with a given speed upgrade.</summary>
    private List<string> TryOut(Options options)
    {
        var (name, reaction) = DriverOf(options.Text("--driver"));
        var speedLevel = options.Number("--speed", 0);
        var numbers = Enumerable.Range(options.Number("--level", 1), options.Number("--levels", 1));
        var levels = Replay(name, reaction, [.. numbers.Select(number => (number, speedLevel))]);
        var contests = levels.FindAll(level => level.Last.RivalProgress is not null);
        var won = contests.Count(level => level.Last.Won);
        // The percentage is left out when no race had a rival, as there would be nothing to divide
        // by. Winning 7 of 9 prints 78 %.
        _closing.Add(FormattableString.Invariant(
            $"Seed {seed}, the {name} driver won {won} of {contests.Count} races with a rival at the first try")
            + (contests.Count > 0 ? FormattableString.Invariant($" ({100.0 * won / contests.Count:F0} %).") : "."));
        // A lost race is no fault here, since this mode measures how a driver fares.
        return [.. levels.SelectMany(level => level.Mishaps)];
    }

    /// <summary>
    /// ToList makes the lazy Select run inside the script, one level after another: set the
    /// upgrade, jump, then race.
    /// </summary>
    private List<LevelRecord> Replay(string name, float reaction, (int Number, int SpeedLevel)[] levels) =>
        Play($"Seed {seed}, the {name} driver", game => levels.Select(level =>
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(level.SpeedLevel, GameSettings.Buffs.GetMaxLevelBuff<MaxSpeedBuff>());
            // Level 0 stands for no upgrade and writes nothing. Any other level is stored before
            // PlayLevel, which reads it back into the record.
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
        Locale.SetClockBeforeShift(installation, new(seed), HoursBeforeShift);
        return installation.Play(game =>
        {
            // The game gets the list before the script starts, and it is read only after the
            // script ends.
            List<double> openings = [];
            game.NoteInterstitials(openings);
            var levels = script(game);
            _closing.Add($"{title}: {Pace(openings, game.GameSeconds)}");
            _pacingFaults.AddRange(game.PacingBroken(openings).Select(fault => $"{title}: {fault}"));
            return levels;
        });
    }

    /// <summary>When the interstitials came, in seconds of the game's time.</summary>
    private static string Pace(List<double> openings, double played)
    {
        // Openings at 100, 250 and 330 s give gaps of 150 and 80, so the closest is 80. A single
        // opening gives no gap, and Min would throw on the empty list, hence the check below.
        var gaps = openings.Zip(openings.Skip(1), (earlier, later) => later - earlier).ToList();
        var text = FormattableString.Invariant($"interstitials: {openings.Count} over {played:F0} s of game time");
        return openings.Count == 0 ? text + "." : text + FormattableString.Invariant(
            $", the first after {openings[0]:F0} s{(gaps.Count > 0 ? $", the closest {gaps.Min():F0} s apart" : "")}.");
    }

    private LevelRecord PlayLevel(GameRun game, float reaction, int mostTries)
    {
        // Taken before the first race, so coins and upgrades are those the player enters with,
        // after any shopping.
        var record = new LevelRecord(game.Save.LevelNumber, game.Save.LevelID, LevelOf<MaxSpeedBuff>(), game.Save.Coins, [])
        {
            JumpLevel = LevelOf<JumpBuff>(),
            Looks = NewLooks(game),
            HasLooksToBuy = !game.Save.AllItemsPurchased(),
        };
        // At least one race is run, so callers can rely on record.Last. Tries end with a win, with
        // a game that is still racing when Race returns, or at mostTries.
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
