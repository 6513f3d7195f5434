using Quorvel.Metagame;

namespace Quorvel.Content;

/// <summary>The notifications. Each number picks a title and a message in text/notifications.json.</summary>
internal static class Reminders
{
    public static NotificationSettings Build() => new()
    {
        Name = "Notifications",
        _notifications = [new(1), new(3), new(7)],
        _dailyReward = [new(101), new(102)],
        _offlineReward = [new(201), new(202)],
    };
}
