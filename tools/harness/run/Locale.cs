using System.Globalization;

namespace Quorvel.Playtest;

/// <summary>A player's machine as the game meets it: the culture of its formats and calendar, and its time zone.</summary>
public sealed record Locale(CultureInfo Culture, TimeZoneInfo Zone)
{
    /// <summary>
    /// Among them a Buddhist, a Hijri and a Persian calendar, Arabic separators, Turkish casing, and English with the day
    /// first and with the month first.
    /// </summary>
    public static readonly string[] Cultures = ["en-US", "en-GB", "de-DE", "ru-RU", "tr-TR", "th-TH", "ar-SA", "fa-IR", "en-AU"];

    /// <summary>From UTC−12 to UTC+14, with odd quarters and halves, and several that change for the summer.</summary>
    public static readonly string[] Zones =
    [
        "Etc/GMT+12", "Pacific/Pago_Pago", "Pacific/Honolulu", "America/New_York", "America/St_Johns", "America/Sao_Paulo",
        "UTC", "Europe/London", "Europe/Berlin", "Europe/Istanbul", "Asia/Tehran", "Asia/Kolkata", "Asia/Kathmandu",
        "Asia/Bangkok", "Australia/Lord_Howe", "Pacific/Chatham", "Pacific/Kiritimati",
    ];

    public static Locale Draw(Random random) => new(
        CultureInfo.GetCultureInfo(random.Pick(Cultures)), TimeZoneInfo.FindSystemTimeZoneById(random.Pick(Zones)));

    /// <summary>The same machine after a restart, perhaps set to another culture or zone.</summary>
    public Locale Vary(Random random) => this with
    {
        Culture = random.OneIn(3) ? CultureInfo.GetCultureInfo(random.Pick(Cultures)) : Culture,
        Zone = random.OneIn(4) ? TimeZoneInfo.FindSystemTimeZoneById(random.Pick(Zones)) : Zone,
    };

    /// <summary>The first moment from <paramref name="start"/> at which the zone's offset changes, within a year.</summary>
    private DateTime? NextShift(DateTime start)
    {
        var offset = Zone.GetUtcOffset(start);
        for (var hour = start.AddHours(1); hour < start.AddYears(1); hour = hour.AddHours(1))
        {
            if (Zone.GetUtcOffset(hour) != offset)
            {
                // Shifts fall on the quarter hour at the finest.
                var moment = hour.AddHours(-1);
                while (Zone.GetUtcOffset(moment) == offset)
                {
                    moment = moment.AddMinutes(15);
                }

                return moment;
            }
        }

        return null;
    }

    /// <summary>For a machine to copy, and to replay a failure by.</summary>
    public void Apply(Installation installation) => (installation.Culture, installation.TimeZone) = (Culture, Zone);

    /// <summary>
    /// Sets the installation's clock up to that many hours before the zone's next change for the summer, when one comes
    /// within two months, so that the change falls within a run.
    /// </summary>
    public void SetClockBeforeShift(Installation installation, Random random, double hours)
    {
        if (NextShift(installation.Now) is { } shift && shift - installation.Now < TimeSpan.FromDays(61))
        {
            installation.Now = shift - TimeSpan.FromHours(random.NextDouble() * hours);
        }
    }

    public override string ToString() =>
        $"{Culture.Name} ({Culture.Calendar.GetType().Name.Replace("Calendar", "", StringComparison.Ordinal)}) in {Zone.Id}";
}
