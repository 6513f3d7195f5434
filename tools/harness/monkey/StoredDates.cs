using Quorvel.Core;
using Quorvel.Metagame;

namespace Quorvel.Playtest;

/// <summary>The times in the stored settings that decide the daily gift and the offline bonus.</summary>
public sealed record StoredDates(int Day, StoredDate? NextGift, StoredDate? LastEntry, StoredDate? Entry, StoredDate? FirstDay)
{
    /// <summary>A time that is still the text that <paramref name="before"/> saw keeps the zone that it was stored in.</summary>
    public static StoredDates Read(string zone, StoredDates? before) => new(
        StoredSettings.GetInt(DailyReward.DAY_INDEX_KEY),
        Date(DailyReward.NEXT_REWARD_TIME_KEY, zone, before?.NextGift),
        Date(DailyReward.LAST_ENTRY_TIME_KEY, zone, before?.LastEntry),
        Date(OfflineEarning.TIME_KEY, zone, before?.Entry),
        Date(GameSettings.START_GAME_STAMP, zone, before?.FirstDay));

    /// <summary>Says which time is stored in a form that a machine of another culture would misread.</summary>
    public string? Misformed()
    {
        (string Key, StoredDate? Date)[] times =
        [
            (DailyReward.NEXT_REWARD_TIME_KEY, NextGift),
            (DailyReward.LAST_ENTRY_TIME_KEY, LastEntry),
            (OfflineEarning.TIME_KEY, Entry),
        ];
        var bad = times.FirstOrDefault(time => time.Date is { } date && date.Moment() is null);
        return bad.Date is { } wrong ? Misformed(bad.Key, wrong)
            : FirstDay is { IsDay: false } day ? Misformed(GameSettings.START_GAME_STAMP, day)
            : null;
    }

    private static string Misformed(string key, StoredDate date) =>
        $"\"{key}\" is stored as \"{date.Text}\", which is no time in the invariant round-trip form";

    private static StoredDate? Date(string key, string zone, StoredDate? before) => StoredSettings.Has(key)
        ? StoredSettings.GetString(key) is var text && text == before?.Text ? before : new(text, zone)
        : null;
}
