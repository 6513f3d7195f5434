/*
 * Describes a channel as LocalNotifications registers and stores it, by its Id.
 */
namespace Quorvel.Services;

public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public const int DefaultImportance = 3;

    public static NotificationChannel None { get; } = new("", "", "");

    public int Importance { get; init; } = DefaultImportance;
    public bool CanBypassDoNotDisturb { get; init; }
    public bool CanShowBadge { get; init; }
    public bool EnableLights { get; init; }
    public bool EnableVibration { get; init; }
    /// <summary>
    /// Record equality compares this array by reference, so equal patterns in separate arrays make
    /// channels unequal.
    /// </summary>
    public long[]? VibrationPattern { get; init; }

    /// <summary>0 is private.</summary>
    public int LockScreenVisibility { get; init; }
}
