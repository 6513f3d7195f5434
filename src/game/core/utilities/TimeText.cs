using System.Globalization;

namespace Quorvel.Core;

/// <summary>
/// The form in which stored times are kept: the moment to the second with the offset of the zone it was written in,
/// in the Gregorian calendar whatever the device's culture, so that any device reads back the same moment. Texts that
/// earlier builds wrote in the device culture's own form are still read (<see cref="LegacyTimeText"/>).
/// </summary>
internal static class TimeText
{
    private const string Form = "yyyy'-'MM'-'dd'T'HH':'mm':'sszzz";

    /// <summary>The earliest time the rewards handle: a year of room, so that no day or hour added to it overflows.</summary>
    public static readonly DateTime Earliest = DateTime.MinValue.AddYears(1);

    /// <inheritdoc cref="Earliest"/>
    public static readonly DateTime Latest = DateTime.MaxValue.AddYears(-1);

    private static TimeZoneInfo Zone => Time.WallClock.LocalTimeZone;

    /// <param name="local">A time in the device's zone.</param>
    public static string Of(DateTime local)
    {
        var time = DateTime.SpecifyKind(Carried(local), DateTimeKind.Unspecified);
        return new DateTimeOffset(time, Zone.GetUtcOffset(time)).ToString(Form, CultureInfo.InvariantCulture);
    }

    /// <summary>The stored moment in the device's zone, the earliest it may mean; null for a text that is no time.</summary>
    public static DateTime? Parse(string? text) => Read(text)?.Earliest;

    /// <summary>
    /// The moments the stored text may mean in the device's zone; null for a text that is no time, or one out of range.
    /// Only an old text can mean more than one.
    /// </summary>
    public static StoredTime? Read(string? text)
    {
        if (!DateTimeOffset.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment))
        {
            return LegacyTimeText.Read(text, Time.Now);
        }

        var local = TimeZoneInfo.ConvertTime(moment, Zone).DateTime;
        return local >= Earliest && local <= Latest ? StoredTime.At(local) : null;
    }

    /// <summary>The nearest time within the range that the rewards handle.</summary>
    public static DateTime Carried(DateTime time) =>
        time < Earliest ? Earliest : time > Latest ? Latest : time;
}
