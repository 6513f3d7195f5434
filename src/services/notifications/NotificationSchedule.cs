/*
 * Holds the state LocalNotifications turns into JSON; properties absent from the file keep the
 * defaults given here.
 */
namespace Quorvel.Services;

/// <summary>What <see cref="LocalNotifications"/> keeps between runs.</summary>
internal sealed class NotificationSchedule
{
    public int LastId { get; set; }
    public Dictionary<string, NotificationChannel> Channels { get; init; } = [];
    public Dictionary<int, Notification> Pending { get; init; } = [];
}
