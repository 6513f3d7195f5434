/*
 * Runs one of two checks in the real window, and returns 1 if any record is a fault, otherwise 0.
 * The usual one plays a TapRun at each frame rate, gathers the records as JSON lines, then writes,
 * reads back and sums up those lines. With "--multiply" it plays a MultiplyRun at each of two
 * rates instead. Each rate gets an installation of its own, disposed before the next begins.
 */
using System.Globalization;
using System.Text.Json;
using Quorvel.Core;

namespace Quorvel.Playtest;

/// <summary>
/// The "taps" command: clicks the form buttons of the real window through the X server, at 60 and then at 30 frames a
/// second, writes a line for each click to a file and sums them up.
/// </summary>
internal static class TapsCommand
{
    /// <summary>
    /// Shared by the writing and the reading of a record: names are matched by case, so both sides
    /// must use the same policy.
    /// </summary>
    private static readonly JsonSerializerOptions Lines = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static int Run(Options options)
    {
        options.Allow([], ["--clicks", "--fps", "--seed", "--levels", "--multiply"], operand: true);
        var file = options.Operand("file to write the clicks to");
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            throw new ArgumentException("Run it on an X server with xdotool: DISPLAY names none.");
        }

        // Branches off before the other options are read, so "--clicks", "--fps" and "--levels"
        // have no effect on this check.
        if (options.Has("--multiply"))
        {
            return PressMultiply(options, file);
        }

        var clicks = options.Number("--clicks", 400);
        var seed = options.Number("--seed", 1);
        int[] rates = options.Text("--fps") is { } rate ? [int.Parse(rate, CultureInfo.InvariantCulture)] : [60, 30];
        var levels = options.Text("--levels")?.Split(',').Select(level => int.Parse(level, CultureInfo.InvariantCulture)).ToArray()
            ?? TapRun.AllLevels;
        List<string> lines = [];
        foreach (var fps in rates)
        {
            using var installation = new Installation { Seed = seed, FrameTime = 1f / fps };
            lines.AddRange(installation.Play(game =>
            {
                using var run = new TapRun(game, fps, seed, levels);
                // The clicks are shared out by whole division: 401 over two rates gives 200 each,
                // and one is dropped.
                var records = run.Play(clicks / rates.Length, Console.WriteLine);
                return records.Select(record => JsonSerializer.Serialize(record, Lines)).ToList();
            }));
        }

        File.WriteAllLines(file, lines);
        // The summary and the exit code come from the lines read back, so they rest on what the
        // file holds; a TapRecord has to survive the round trip.
        var records = lines.Select(line => JsonSerializer.Deserialize<TapRecord>(line, Lines)!).ToList();
        Console.WriteLine(TapSummary.Of(records));
        return records.Any(record => record.IsFault) ? 1 : 0;
    }

    /// <summary>Presses Multiply on that many win screens, at 60 and then at 30 frames a second.</summary>
    private static int PressMultiply(Options options, string file)
    {
        var presses = options.Number("--multiply", 40);
        List<MultiplyRecord> records = [];
        foreach (var fps in (int[])[60, 30])
        {
            using var installation = new Installation { Seed = options.Number("--seed", 1), FrameTime = 1f / fps };
            records.AddRange(installation.Play(game =>
            {
                game.JumpToLevel(7);
                using var run = new MultiplyRun(game, fps, options.Number("--seed", 1));
                // Half for each of the two rates, rounded down: 41 gives 20 and 20.
                return run.Play(presses / 2, Console.WriteLine);
            }));
        }

        File.WriteAllLines(file, records.Select(record => record.ToString()));
        var faults = records.Count(record => record.IsFault);
        Console.WriteLine(FormattableString.Invariant(
            $"{records.Count} presses of Multiply, {faults} paid other than the factor shown: ")
            + string.Join(", ", records.GroupBy(record => record.Shown).OrderBy(group => group.Key)
                .Select(group => $"{group.Count()} at {group.Key}")));
        return faults > 0 ? 1 : 0;
    }
}
