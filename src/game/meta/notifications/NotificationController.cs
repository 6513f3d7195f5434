using Quorvel.Advertising;
using Quorvel.Core;
using static Quorvel.Metagame.NotificationSettings;

namespace Quorvel.Metagame;

/// <summary>Schedules the reminders that are not pending yet at start-up, and all of them again in a new language.</summary>
public sealed class NotificationController : Singleton<NotificationController>
{
    /// <summary>The first hour at which a reward may be announced.</summary>
    public const int EARLIER_NOTIFICATION_TIME = 8;

    /// <summary>The first hour at which it no longer may.</summary>
    public const int LATE_NOTIFICATION_TIME = 22;

    public const string DAILY_REWARD_KEY = "daily";
    public const string OFFLINE_REWARD_KEY = "offline";

    internal NotificationSettings _settings = null!;

    private static readonly DateTime _notificationTime = Now.Date.AddHours(20);

    private NotificationChannel _defaultNotificationChannel = NotificationChannel.None;

    /// <summary>The device's time, since the device's clock fires the notifications.</summary>
    public static DateTime Now => Time.Now;

    public static string NotificationsChannelName => Application.Identifier.Replace(".", "") + "_channel";

    public void TryPushDefaultNotifications()
    {
        EnsureChannel();
        ScheduleDefaultNotifications(_settings._notifications, () => _notificationTime);
    }

    public void TryPushRewardNotifications()
    {
        try
        {
            EnsureChannel();
            ScheduleRewardNotifications(_settings._dailyReward, DailyReward.GetNextRewardDate(), DAILY_REWARD_KEY);
            ScheduleRewardNotifications(_settings._offlineReward, G.Instance.OfflineReward.GetMaxBonusDate(), OFFLINE_REWARD_KEY);
        }
        catch (Exception)
        {
            EngineLog.Error("Exception when try push reward notification.");
        }
    }

    /// <summary>Day 1 is the next time that the notification time comes round: today if it is still ahead.</summary>
    public static void ScheduleDefaultNotifications(NotificationDescription[]? descriptions, Func<DateTime> notificationTime)
    {
        var time = notificationTime();
        foreach (var description in descriptions ?? [])
        {
            var day = Now > time ? description.Day : description.Day - 1;
            if (!IsPending($"{day}"))
            {
                Send(description, Now.Date.AddDays(day) + time.TimeOfDay, $"{day}");
            }
        }
    }

    /// <summary>Sends one of the descriptions, drawn at random. A date in the night waits for the morning.</summary>
    public static void ScheduleRewardNotifications(NotificationDescription[]? descriptions, DateTime date, string suffix)
    {
        if (descriptions is not { Length: > 0 } || IsPending(suffix))
        {
            return;
        }

        var hour = date.Hour switch
        {
            < EARLIER_NOTIFICATION_TIME => EARLIER_NOTIFICATION_TIME,
            >= LATE_NOTIFICATION_TIME => 24 + EARLIER_NOTIFICATION_TIME,
            _ => date.Hour,
        };
        Send(Rng.Pick(descriptions), date.Date + new TimeSpan(hour, date.Minute, date.Second), suffix);
    }

    public void OnChangeLanguage()
    {
        Outside.Notifications.CancelAll();
        PushAll();
    }

    protected override void OnStarted() => StartRoutine(FirstRun());

    protected override void OnDestroyed() => Localisation.LanguageChanged -= OnChangeLanguage;

    private IEnumerator<Wait> FirstRun()
    {
        yield return Wait.Until(() => G.Instance.OfflineReward is not null);
        Localisation.LanguageChanged += OnChangeLanguage;
        PushAll();
    }

    private void PushAll()
    {
        TryPushDefaultNotifications();
        TryPushRewardNotifications();
    }

    private void EnsureChannel()
    {
        _defaultNotificationChannel = Outside.Notifications.GetChannel(NotificationsChannelName);
        if (_defaultNotificationChannel.Id == "")
        {
            Outside.Notifications.RegisterChannel(
                new(NotificationsChannelName, Application.ProductName + " Channel", "For Generic notifications"));
        }
    }

    /// <summary>Forgets a notification that has been shown or cancelled.</summary>
    private static bool IsPending(string suffix)
    {
        var key = KeyOf(suffix);
        if (StoredSettings.Has(key) && !Outside.Notifications.IsScheduled(StoredSettings.GetInt(key)))
        {
            StoredSettings.Delete(key);
        }

        return StoredSettings.Has(key);
    }

    private static void Send(NotificationDescription description, DateTime fireTime, string suffix)
    {
        var notification = new Notification(
            Localisation.Translate(description.TitleTerm), Localisation.Translate(description.MessageTerm), fireTime);
        StoredSettings.SetInt(KeyOf(suffix), Outside.Notifications.Send(notification, NotificationsChannelName));
    }

    private static string KeyOf(string suffix) => $"{NotificationsChannelName}_{suffix}";
}
