/*
 * Checks how the harness handles time: the zone and culture of an installation must rule inside
 * its run and be gone afterwards, and stored times must be read strictly. The first test compares
 * several clocks on both sides of a change to summer time. The class belongs to the WholeProcess
 * collection because the time zone is shared by the whole process.
 */
using System.Globalization;
using Quorvel.Metagame;

namespace Quorvel.Tests;

[Collection(nameof(WholeProcess))]
public sealed class MachineTests
{
    [Fact]
    public void TheZoneAndCultureReachTheGameAcrossAChangeForTheSummerAndEndWithTheRun()
    {
        var (zone, culture) = (TimeZoneInfo.Local.Id, CultureInfo.CurrentCulture);
        using var installation = new Installation
        {
            Now = new(2026, 3, 8, 6, 30, 0),
            Culture = CultureInfo.GetCultureInfo("th-TH"),
            TimeZone = TimeZoneInfo.FindSystemTimeZoneById("America/New_York"),
        };

        var seen = installation.Play(game =>
        {
            var winter = (Time.Now, DateTime.SpecifyKind(game.Installation.Now, DateTimeKind.Utc).ToLocalTime());
            game.Installation.Now += TimeSpan.FromHours(1);
            var summer = (Time.Now, NetTime.Instance.Time);
            return (CultureInfo.CurrentCulture.Name, TimeZoneInfo.Local.Id, winter, summer);
        });

        // 06:30 UTC is 01:30 in New York at five hours behind. An hour later the clocks have
        // jumped from 2 to 3, so 07:30 UTC is 03:30.
        var (winterClock, summerClock) = (new DateTime(2026, 3, 8, 1, 30, 0), new DateTime(2026, 3, 8, 3, 30, 0));
        Assert.Equal(("th-TH", "America/New_York", (winterClock, winterClock), (summerClock, summerClock)), seen);
        Assert.Equal((zone, culture), (TimeZoneInfo.Local.Id, CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// An offset in the text wins over the zone: 12:00 at +05:45 is 06:15 UTC, and Z stays 12:00
    /// despite Tehran. Without one the zone decides, so noon in New York in July is 16:00 UTC.
    /// Other layouts, a bare date, non-ASCII digits and 30 February give null.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02T12:00:00+05:45", "UTC", "2026-03-02T06:15:00Z")]
    [InlineData("2026-03-02T12:00:00Z", "Asia/Tehran", "2026-03-02T12:00:00Z")]
    [InlineData("2026-03-02T12:00:00.5", "Asia/Kathmandu", "2026-03-02T06:15:00.5Z")]
    [InlineData("2026-07-02T12:00:00", "America/New_York", "2026-07-02T16:00:00Z")]
    [InlineData("3/2/2026 12:00:00 PM", "UTC", null)]
    [InlineData("02.03.2026 12:00:00", "UTC", null)]
    [InlineData("2026-03-02", "UTC", null)]
    [InlineData("٢٠٢٦-٠٣-٠٢T12:00:00Z", "UTC", null)]
    [InlineData("2026-02-30T12:00:00Z", "UTC", null)]
    public void TheRefereeReadsAStoredTimeOnlyInTheRoundTripForm(string text, string zone, string? moment)
    {
        var read = new StoredDate(text, zone).Moment();

        Assert.Equal(moment, read?.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFF'Z'", CultureInfo.InvariantCulture));
    }
}
