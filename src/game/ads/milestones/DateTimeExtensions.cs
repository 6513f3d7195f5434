namespace Quorvel.Advertising;

public static class DateTimeExtensions
{
    /// <summary>Seconds since 1 January of year 1.</summary>
    public static double TotalSeconds(this DateTime time) => (time - DateTime.MinValue).TotalSeconds;
}
