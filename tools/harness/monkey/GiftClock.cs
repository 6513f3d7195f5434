namespace Quorvel.Playtest;

/// <summary>
/// Sets the clock of a start round the moment at which the daily gift falls due: shortly before it, shortly after, later
/// on its day, on the day after, when the streak must break, or days later. Starts at random hours seldom land on the day
/// that decides the streak.
/// </summary>
internal static class GiftClock
{
    /// <summary>Clear of the margin within which the referee judges nothing.</summary>
    private static readonly TimeSpan Clear = TimeSpan.FromMinutes(90);

    private enum Moment
    {
        ShortlyBefore,
        ShortlyAfter,
        LaterThatDay,
        TheDayAfter,
        DaysLater,
    }

    /// <summary>Most of the time moves the clock to such a moment, and says where; otherwise leaves it be.</summary>
    /// <param name="atLastQuit">The stored times as the last run left them.</param>
    public static string? Jump(Installation installation, StoredDates? atLastQuit, Random random)
    {
        if (atLastQuit?.NextGift?.Moment() is not { } due || random.OneIn(4))
        {
            return null;
        }

        var zone = installation.TimeZone ?? TimeZoneInfo.Utc;
        var dueDay = TimeZoneInfo.ConvertTime(due, zone).Date;
        Moment[] moments =
        [
            Moment.ShortlyBefore, Moment.ShortlyAfter, Moment.LaterThatDay, .. Enumerable.Repeat(Moment.TheDayAfter, 3),
            Moment.DaysLater,
        ];
        var moment = random.Pick(moments);
        var minutes = TimeSpan.FromMinutes(1 + random.Next(30));
        var then = moment switch
        {
            Moment.ShortlyBefore => due - minutes,
            Moment.ShortlyAfter => due + minutes,
            Moment.LaterThatDay => Between(due + Clear, Midnight(dueDay.AddDays(1), zone) - Clear, random) ?? due + Clear,
            Moment.TheDayAfter => Between(
                Midnight(dueDay.AddDays(1), zone) + Clear, Midnight(dueDay.AddDays(2), zone) - Clear, random)!.Value,
            _ => due + TimeSpan.FromDays(2 + random.NextDouble() * 38),
        };
        installation.Now = then.UtcDateTime;
        var when = moment switch
        {
            Moment.ShortlyBefore => "shortly before",
            Moment.ShortlyAfter => "shortly after",
            Moment.LaterThatDay => "later on the day of",
            Moment.TheDayAfter => "on the day after",
            _ => "days after",
        };
        return $" ({when} the gift's due time)";
    }

    private static DateTimeOffset Midnight(DateTime day, TimeZoneInfo zone)
    {
        // A zone that moves its clocks at midnight has no midnight that day; its first hour will do.
        var wall = zone.IsInvalidTime(day) ? day.AddHours(1) : day;
        return new DateTimeOffset(wall, zone.GetUtcOffset(wall));
    }

    private static DateTimeOffset? Between(DateTimeOffset earliest, DateTimeOffset latest, Random random) =>
        latest > earliest ? earliest + ((latest - earliest) * random.NextDouble()) : null;
}
