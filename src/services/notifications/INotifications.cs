namespace Quorvel.Services;

/// <summary>Reminders shown by the system. Channels and the schedule outlive the run.</summary>
public interface INotifications
{
    /// <summary>The registered channel, or one with an empty id when there is none.</summary>
    NotificationChannel GetChannel(string id);

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules the notification and returns its id. One whose time is past falls due at once.</summary>
    int Send(Notification notification, string channelId);

    /// <summary>False once it was shown or cancelled.</summary>
    bool IsScheduled(int id);

    void CancelAll();
}
