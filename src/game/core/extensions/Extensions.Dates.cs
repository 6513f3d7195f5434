namespace Quorvel.Core;

public static partial class Extensions
{
    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    /// <summary>Seconds since the epoch, with their fraction.</summary>
    public static double ToStamp(this DateTime date) => (date.ToUniversalTime() - UnixEpoch).TotalSeconds;

    public static DateTime ToDateTime(this double seconds) => seconds.ToDateTimeUTC().ToLocalTime();

    public static DateTime ToDateTime(this uint seconds) => ((double)seconds).ToDateTime();

    public static DateTime ToDateTimeUTC(this double seconds) => UnixEpoch.AddSeconds(seconds);

    public static DateTime ToDateTimeUTC(this uint seconds) => ((double)seconds).ToDateTimeUTC();

    /// <summary>Compares the dates as they stand, without converting time zones.</summary>
    public static bool IsSameDay(this DateTime date, DateTime other) => date.Date == other.Date;

    public static DateTime Max(this DateTime date, DateTime other) => date > other ? date : other;

    public static TimeSpan Max(this TimeSpan span, TimeSpan other) => span > other ? span : other;

    /// <summary>Whether the date lies after the epoch, which is what an unset stamp turns into.</summary>
    public static bool IsValid(this DateTime date) =>
        date > (date.Kind == DateTimeKind.Local ? UnixEpoch.ToLocalTime() : UnixEpoch);
}
