using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

/// <summary>
/// A cycle of daily gifts, each due a day after the last was taken. Whoever misses the calendar day on which one falls
/// due starts over.
/// </summary>
public sealed class DailyReward
{
    public const string LAST_ENTRY_TIME_KEY = "last_entry";
    public const string NEXT_REWARD_TIME_KEY = "next_daily";
    public const string DAY_INDEX_KEY = "daily_reward";

    /// <summary>Stands for the item of a day that pays coins.</summary>
    public const int NoItem = -1;

    public readonly ConfDailyRewards daily_rewards = G.Instance.configs.Get<ConfDailyRewards>("@daily_rewards");

    private int _dayIndex;
    private string _lastEntryTime;

    public DailyReward()
    {
        _lastEntryTime = LoadLastEntry();
        _dayIndex = LoadDayIndex();
        if (RewardIsWaste() || _dayIndex < 0 || _dayIndex >= daily_rewards.items.Count)
        {
            ResetReward();
        }
    }

    /// <summary>The day whose reward is next, from 0.</summary>
    public int current_day_index => _dayIndex;

    private static Save Save => G.Instance.Save;

    public static string LoadLastEntry()
    {
        if (!StoredSettings.Has(LAST_ENTRY_TIME_KEY))
        {
            StoredSettings.SetString(LAST_ENTRY_TIME_KEY, GetCurrentTime());
        }

        return StoredSettings.GetString(LAST_ENTRY_TIME_KEY);
    }

    public static int LoadDayIndex()
    {
        if (!StoredSettings.Has(DAY_INDEX_KEY))
        {
            StoredSettings.SetInt(DAY_INDEX_KEY, 0);
        }

        return StoredSettings.GetInt(DAY_INDEX_KEY);
    }

    /// <summary>When the next gift falls due. A stored time that cannot be read counts as now.</summary>
    public static DateTime GetNextRewardDate() => NextRewardTimes().Earliest;

    /// <summary>
    /// An old text that may name either of two days costs the player nothing: the gift falls due from the earlier, and
    /// the streak holds until the later has passed.
    /// </summary>
    private static StoredTime NextRewardTimes()
    {
        if (!StoredSettings.Has(NEXT_REWARD_TIME_KEY))
        {
            CalculateNextRewardTime();
        }

        return TimeText.Read(StoredSettings.GetString(NEXT_REWARD_TIME_KEY)) ?? StoredTime.At(Time.Now);
    }

    public static void CalculateNextRewardTime() =>
        StoredSettings.SetString(NEXT_REWARD_TIME_KEY, TimeText.Of(NetTime.Instance.Time.AddDays(1)));

    public static string GetCurrentTime() => TimeText.Of(NetTime.Instance.Time);

    public static bool RewardIsWaste() => NextRewardTimes().Latest.Date < NetTime.Instance.Time.Date;

    public void ResetReward()
    {
        SetDay(0);
        RestartClock();
    }

    /// <summary>The first day of the cycle never has to be waited for.</summary>
    public bool HasRewardNotReceived() => GetNextRewardDate() <= NetTime.Instance.Time || _dayIndex == 0;

    /// <summary>The first of the day's items that the player lacks, or <see cref="NoItem"/>.</summary>
    public int GetItemForTheDay(int day) => daily_rewards.items[day].items.FirstOrDefault(id => !Save.HaveItem(id), NoItem);

    /// <summary>What the day pays when it has no item to give.</summary>
    public int GetCoinsForTheDay(int day) => (int)daily_rewards.items[day].value;

    public void TakeReward(int coinsMultiplier)
    {
        GetReward(coinsMultiplier);
        IncReward();
    }

    /// <summary>Gives today's reward and starts the wait for the next, without moving on to the next day.</summary>
    public void GetReward(int coinsMultiplier)
    {
        var id = GetItemForTheDay(_dayIndex);
        if (id == NoItem)
        {
            Save.ChangeCoinsAmount(coinsMultiplier * GetCoinsForTheDay(_dayIndex));
        }
        else
        {
            Save.AddItem(G.Instance.Configs.AllItems.GetConfigFromID(id)!);
        }

        Save.Update();
        RestartClock();
    }

    public void IncReward() => SetDay((_dayIndex + 1) % daily_rewards.items.Count);

    private void SetDay(int index)
    {
        _dayIndex = index;
        StoredSettings.SetInt(DAY_INDEX_KEY, index);
    }

    private void RestartClock()
    {
        _lastEntryTime = GetCurrentTime();
        StoredSettings.SetString(LAST_ENTRY_TIME_KEY, _lastEntryTime);
        CalculateNextRewardTime();
    }
}
