/*
 * Checks that a stored time text is read as the same moment under many device cultures, and that
 * times are written in a single form. The table gives each text the earliest and latest time it
 * may mean: equal when it has one reading, both null when it has none. The first test runs the
 * rows through TimeText under the cultures in Devices. The second writes one time under all of
 * them, then starts another Stage on the same folder with its clock at +05:30 and reads and writes
 * that moment there.
 */
using Quorvel.Core;

namespace Quorvel.Tests;

public sealed class StoredTimeTests : StageTest
{
    // The stage's clock reads 1 March 2025, 14:07 UTC.
    private static readonly DateTime Evening = new(2025, 2, 27, 21, 37, 23);

    /// <summary>
    /// The cultures differ in day and month order, separators and calendar. Thai, Saudi and Iranian
    /// defaults count other years than the Gregorian, so the table has 2568, 1446 and 1403 for
    /// 2025.
    /// </summary>
    private static readonly string[] Devices =
        ["en-US", "en-GB", "en-AU", "en-NZ", "en-IN", "en-IE", "de-DE", "ru-RU", "tr-TR", "th-TH", "ar-SA", "fa-IR", "ko-KR"];

    /// <summary>Texts as earlier builds stored them, each in its own device's form and calendar.</summary>
    public static TheoryData<string, DateTime?, DateTime?> Legacy => new()
    {
        { "2/27/2025 9:37:23\u202FPM", Evening, Evening },
        { "2/27/2025 9:37:23 PM", Evening, Evening },
        { "27/02/2025 21:37:23", Evening, Evening },
        { "27/02/2025 9:37:23 pm", Evening, Evening },
        { "27.02.2025 21:37:23", Evening, Evening },
        { "27/2/2568 21:37:23", Evening, Evening },
        { "28\u200F\u200F/8\u200F\u200F/1446 \u0628\u0639\u062F \u0627\u0644\u0647\u062C\u0631\u0629 9:37:23 \u0645", Evening, Evening },
        { "1403/12/9 21:37:23", Evening, Evening },
        { "2025. 2. 27. \uC624\uD6C4 9:37:23", Evening, Evening },
        { "2/27/2025", Evening.Date, Evening.Date },

        // Read in the lenient way, this text was 1 July, and the gift after it locked for months.
        { "1/7/2025 10:00:00\u202FAM", new DateTime(2025, 1, 7, 10, 0, 0), new DateTime(2025, 1, 7, 10, 0, 0) },

        // 2 January in one culture, 1 February in another, whichever the device's own is: it may mean either.
        { "1/2/2025 9:00:00 AM", new DateTime(2025, 1, 2, 9, 0, 0), new DateTime(2025, 2, 1, 9, 0, 0) },
        { "2/1/2025 3:04:05 PM", new DateTime(2025, 1, 2, 15, 4, 5), new DateTime(2025, 2, 1, 15, 4, 5) },
        { "27/02/2031 21:37:23", null, null },
        { "31/31/31", null, null },
        { "soon", null, null },
        { "", null, null },
    };

    /// <summary>
    /// The 2031 row is a well-formed date that lies past the stage's clock, and it is expected to
    /// have no reading.
    /// </summary>
    [Theory]
    [MemberData(nameof(Legacy))]
    public void TextsOfEarlierBuildsMeanTheSameTimesUnderEveryCulture(string text, DateTime? earliest, DateTime? latest)
    {
        foreach (var device in Devices)
        {
            // Disposed at the end of each pass, before the next culture is set.
            using var culture = new CultureScope(device);
            var read = TimeText.Read(text);
            // A text without a reading gives null, which the conditional access turns into a pair
            // of nulls to match the row.
            Assert.True((earliest, latest) == (read?.Earliest, read?.Latest), $"{text} under {device}: {read}");
            // Parse gives one time, so an ambiguous text must yield its earliest: 2 January, not 1
            // February.
            Assert.Equal(earliest, TimeText.Parse(text));
        }
    }

    [Fact]
    public void EveryCultureWritesOneFormThatAnotherZoneReadsAsTheSameMoment()
    {
        var written = Devices.Select(device =>
        {
            using var culture = new CultureScope(device);
            return TimeText.Of(Evening);
        });
        Assert.Equal("2025-02-27T21:37:23+00:00", Assert.Single(written.Distinct()));

        // At +05:30, 21:37:23 UTC on 27 February becomes 03:07:23 on the 28th, so the date changes
        // as well as the hour.
        using var east = new Stage(new() { DataFolder = Folder.Path, WallClock = new ZoneClock(TimeSpan.FromHours(5.5)) });
        using (new CultureScope("th-TH"))
        {
            Assert.Equal(Evening.AddHours(5.5), TimeText.Parse("2025-02-27T21:37:23+00:00"));
            Assert.Equal("2025-02-28T03:07:23+05:30", TimeText.Of(Evening.AddHours(5.5)));
        }
    }

    private sealed class ZoneClock(TimeSpan offset) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("east", offset, "east", "east");

        public override DateTimeOffset GetUtcNow() => new(2025, 3, 1, 14, 7, 9, TimeSpan.Zero);
    }
}
