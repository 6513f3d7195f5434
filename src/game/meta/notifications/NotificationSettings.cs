namespace Quorvel.Metagame;

/// <summary>Which reminders exist.</summary>
public sealed class NotificationSettings : Asset
{
    /// <summary>Invitations to come back, each on the evening of its day.</summary>
    internal NotificationDescription[]? _notifications;

    // One of each list is drawn. Here the day only picks the texts.
    internal NotificationDescription[]? _dailyReward;
    internal NotificationDescription[]? _offlineReward;

    public sealed class NotificationDescription(int day)
    {
        private readonly int _day = day;

        public int Day => _day;

        public string Id => $"notification_{_day}";

        public string TitleTerm => $"notificationTitle_{_day}";

        public string MessageTerm => $"notificationMessage_{_day}";
    }
}
