using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvel.Playtest;

/// <summary>A time in the stored settings, and the zone of the machine that stored it.</summary>
public sealed partial record StoredDate(string Text, string Zone)
{
    /// <summary>
    /// The one form in which any machine must store a time: the invariant round trip, in the Gregorian calendar, whole
    /// seconds or finer, with or without its offset.
    /// </summary>
    [GeneratedRegex(@"^[0-9]{4}-[0-9][0-9]-[0-9][0-9]T[0-9][0-9]:[0-9][0-9]:[0-9][0-9](\.[0-9]{1,7})?(?<offset>Z|[+-][0-9][0-9]:[0-9][0-9])?$")]
    private static partial Regex RoundTrip();

    /// <summary>A day alone, in the same form.</summary>
    [GeneratedRegex(@"^[0-9]{4}-[0-9][0-9]-[0-9][0-9]$")]
    private static partial Regex Day();

    public bool IsDay => Day().IsMatch(Text) || Moment() is not null;

    /// <summary>The moment it names. A time stored without its offset is read on the clock of the machine that stored it.</summary>
    public DateTimeOffset? Moment()
    {
        var form = RoundTrip().Match(Text);
        if (!form.Success)
        {
            return null;
        }

        if (form.Groups["offset"].Success)
        {
            return DateTimeOffset.TryParseExact(
                Text, "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK", CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment)
                ? moment
                : null;
        }

        if (!DateTime.TryParseExact(
            Text, "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture, DateTimeStyles.None, out var wall))
        {
            return null;
        }

        var offset = TimeZoneInfo.FindSystemTimeZoneById(Zone).GetUtcOffset(wall);
        return new DateTimeOffset(wall, offset);
    }
}
