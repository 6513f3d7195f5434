/*
 * Adds up played time and reports it to the analytics services by the minute. Update gathers frame
 * time until at least a second has passed, then adds the whole seconds to the stored total. When
 * that total lands on a multiple of 60, ReportMinute sends the periodic event, updates the user
 * profile and checks the milestones. OnCreated must run first: it repairs a negative total and
 * restores the flags that keep a milestone from being sent twice. The counters are static, so they
 * are shared by all instances.
 */
using static System.FormattableString;

namespace Quorvel.Advertising;

/// <summary>Counts the game time played over all runs, and reports every whole minute and each milestone.</summary>
public sealed class PlaytimeAchivements : Component
{
    private const string FlagPrefix = "playTimeAchivements_";
    /// <summary>
    /// Together with the limit below, this gives events at 25, 50, 75 and 100 minutes.
    /// </summary>
    private const int EventEveryMinutes = 25;
    private const int LastEventMinute = 100;

    private static readonly Saveable<double> startTime = new("startTime", 0);
    private const string PlayTimeKey = "playTime";

    /// <summary>
    /// Counted in seconds; ReportMinute gets it divided by 60.
    /// </summary>
    private static readonly Saveable<int> playTime = new(PlayTimeKey, 0);
    private static float oneSec;

    // The second number of each names its stored flag, so it must never change.
    private readonly List<PlaytimeAchivement> Achivements =
        [new(5, 5), new(10, 6), new(20, 7), new(40, 0), new(80, 1), new(150, 2), new(250, 3), new(400, 4)];

    public static PlaytimeAchivements? instance { get; private set; }

    protected override void OnCreated()
    {
        instance ??= this;
        // Only a run that finds no stored start time sets one, so the first start is kept.
        if (!startTime.IsSetted())
        {
            startTime.value = Time.UtcNow.TotalSeconds();
        }

        // Play time only grows from 0.
        if (playTime.value < 0)
        {
            EngineLog.Warning($"The stored \"{PlayTimeKey}\" was damaged and has been repaired.");
            playTime.Save(0);
        }

        // The flag numbered 0, that of the 40-minute milestone, stands for the whole set, since
        // all flags are first written together below.
        if (StoredSettings.Has(FlagPrefix + 0))
        {
            Achivements.ForEach(milestone => milestone.Achived = StoredSettings.GetInt(milestone.Key) == 1);
        }
        else
        {
            Achivements.ForEach(milestone => StoredSettings.SetInt(milestone.Key, 0));
        }

        StoredSettings.Save();
    }

    protected override void Update()
    {
        oneSec += Time.Delta;
        if (oneSec < 1)
        {
            return;
        }

        // Only the frame that completes a minute reports it, however long game time then stands still.
        playTime.SaveInPassing(playTime.value + (int)oneSec);
        oneSec = 0;
        // At least one second has just been added, so the total cannot be 0 here. A total of 120
        // seconds reports minute 2.
        if (playTime % 60 == 0)
        {
            ReportMinute(playTime / 60);
        }
    }

    private void ReportMinute(int minutes)
    {
        EngineLog.Info($"<color=blue>PlayTime: {minutes} min.</color>");
        // Minute 50 sends the event; minute 125 is also a multiple of 25 but lies past the limit.
        if (minutes % EventEveryMinutes == 0 && minutes <= LastEventMinute)
        {
            Outside.GeneralAnalytics.LogEvent($"PlayTime:{minutes}minutes");
        }

        ReportProfile(minutes);
        CheckPlayTimeAchievements(minutes);
    }

    private static void ReportProfile(int minutes)
    {
        var profile = new Dictionary<string, double> { ["PlayTime"] = minutes };
        // Both densities are minutes per impression. The pattern fails on a missing instance as
        // well as on a count of 0, so the entry is then left out and nothing is divided by zero.
        if (ImpressionAchivements.instance?.RewardedImpressions() is >= 1 and int rewarded)
        {
            profile["Rewarded Density"] = minutes / rewarded;
        }

        if (ImpressionAchivements.instance?.InterImpressions() is >= 1 and int interstitials)
        {
            profile["Inter Density"] = minutes / interstitials;
        }

        Outside.AppMetrics.ReportUserProfile(profile);
        Outside.AppMetrics.SendBufferedEvents();
    }

    private void CheckPlayTimeAchievements(int minutes)
    {
        Achivements.ForEach(milestone => HandlePlaytimeAchivement(milestone, minutes));
        // Saves once after all milestones, as the handler only sets the flags.
        StoredSettings.Save();
    }

    private static void HandlePlaytimeAchivement(PlaytimeAchivement milestone, int minutes)
    {
        // Equality is not enough here, unlike for the ad milestones: the 5-minute milestone is
        // still closed at minute 5 and unlocks at minute 6.
        if (milestone.Achived || milestone.Value >= minutes)
        {
            return;
        }

        Outside.GeneralAnalytics.LogEvent(Invariant($"PlayTime_{milestone.Value}"));
        EngineLog.Warning($"Achivement unlocked and send: PlayTime_{milestone.Value}");
        // The token key starts in lower case, "playtime_5", while the analytics event above is
        // "PlayTime_5"; the two must not be merged.
        Outside.Attribution.TrackEvent(AdjustIdConstants.AdjustEventTokensForPlaytime[Invariant($"playtime_{milestone.Value}")]);
        milestone.Achived = true;
        StoredSettings.SetInt(milestone.Key, 1);
    }

    /// <param name="Value">Minutes, which must be exceeded.</param>
    public sealed record PlaytimeAchivement(float Value, int NumberOfAchivement)
    {
        public bool Achived { get; set; }

        /// <summary>
        /// The number is not the minutes: the 10-minute milestone is stored under
        /// "playTimeAchivements_6".
        /// </summary>
        internal string Key => FlagPrefix + NumberOfAchivement;
    }
}
