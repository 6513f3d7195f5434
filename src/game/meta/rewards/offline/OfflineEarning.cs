using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

/// <summary>Coins for each whole hour since the last bonus, or since the first run, up to a day.</summary>
public sealed class OfflineEarning
{
    public const string TIME_KEY = "entry_time";

    /// <summary>Coins an hour without the upgrade.</summary>
    public const int EARNING_BONUS = 10;

    private const int MostHours = 24;

    private readonly DateTime _lastEntryTime = LoadEntryTime();

    public bool HasBonus() => HoursAway() >= 1;

    /// <summary>Uses the bonus up: the clock restarts whenever the result is not 0.</summary>
    public int CalculateBonus()
    {
        var hours = HoursAway();
        if (hours < 1)
        {
            return 0;
        }

        ResetTime();
        var upgrade = GameSettings.Buffs.TryGetBuff<OfflineEarningBuff>(out var buff) ? buff.BonusValue : 0;
        return (int)((EARNING_BONUS + upgrade) * Math.Min(hours, MostHours));
    }

    /// <summary>When the bonus stops growing, counted from the entry time that this run started with.</summary>
    public DateTime GetMaxBonusDate() => _lastEntryTime.AddHours(MostHours);

    public TimeSpan CalculateOfflineTime() => NetTime.Instance.Time - LoadEntryTime();

    public static void ResetTime() => StoredSettings.SetString(TIME_KEY, TimeText.Of(NetTime.Instance.Time));

    /// <summary>A missing or unreadable time restarts the clock.</summary>
    private static DateTime LoadEntryTime()
    {
        if (TimeText.Parse(StoredSettings.GetString(TIME_KEY)) is { } stored)
        {
            return stored;
        }

        ResetTime();
        return NetTime.Instance.Time;
    }

    private int HoursAway() => (int)CalculateOfflineTime().TotalHours;
}
