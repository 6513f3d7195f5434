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
    private static readonly JsonSerializerOptions Lines = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static int Run(Options options)
    {
        options.Allow([], ["--clicks", "--fps", "--seed", "--levels"], operand: true);
        var file = options.Operand("file to write the clicks to");
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            throw new ArgumentException("Run it on an X server with xdotool: DISPLAY names none.");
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
                var records = run.Play(clicks / rates.Length, Console.WriteLine);
                return records.Select(record => JsonSerializer.Serialize(record, Lines)).ToList();
            }));
        }

        File.WriteAllLines(file, lines);
        var records = lines.Select(line => JsonSerializer.Deserialize<TapRecord>(line, Lines)!).ToList();
        Console.WriteLine(TapSummary.Of(records));
        return records.Any(record => record.IsFault) ? 1 : 0;
    }
}
