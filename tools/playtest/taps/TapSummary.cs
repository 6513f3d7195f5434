/*
 * Turns the judged clicks into one text: a header that counts each verdict, a table of clicks and
 * faults by situation, and a line for each fault.
 */
using Quorvel.Core;

namespace Quorvel.Playtest;

/// <summary>The record in a few lines: what became of the clicks, in each situation.</summary>
internal static class TapSummary
{
    public static string Of(List<TapRecord> records)
    {
        var verdicts = records.GroupBy(record => record.Verdict).Select(group => $"{group.Key} {group.Count()}");
        var lines = new List<string> { $"{records.Count} clicks: {string.Join(", ", verdicts)}.", "", $"{"situation",-22}{"clicks",7}{"faults",8}" };
        foreach (var situation in records.SelectMany(record => record.Situations).Distinct().Order(StringComparer.Ordinal))
        {
            // A click is counted in a row for each situation it carries, so the column can add up
            // to more than the total in the header.
            var those = records.Where(record => record.Situations.Contains(situation)).ToList();
            lines.Add($"{situation,-22}{those.Count,7}{those.Count(record => record.IsFault),8}");
        }

        lines.AddRange(records.Where(record => record.IsFault).Select(record =>
            $"Click {record.Click} on the {record.Target} at level {record.Level}, {record.Fps} fps: {record.Verdict}"
            + (record.Hit is null ? "" : $", hit {record.Hit}")));
        return string.Join('\n', lines);
    }
}
