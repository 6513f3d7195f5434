using System.Globalization;
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Playtest;

/// <summary>
/// Holds the daily gift and the offline bonus to what the stored dates promise, on the clock that the time server set:
/// the streak kept or lost at the start, the gift offered when it is due and only then, and no more coins for the hours
/// away than those hours allow.
/// </summary>
/// <remarks>
/// Expectations come from the stored texts, the machine's clock and zone, and the dates the server sent. Where a lie
/// may fairly be believed or not, every clock it may have left is tried, and only a verdict that all of them share counts.
/// </remarks>
internal sealed class CalendarReferee
{
    /// <summary>
    /// Nothing this close to a boundary is judged: the server speaks in whole seconds, and the game keeps its correction in
    /// local time, which is an hour out across a change for the summer.
    /// </summary>
    private static readonly TimeSpan Margin = TimeSpan.FromMinutes(61);

    /// <summary>Real seconds for which the main menu may stand alone before a gift that is due must have shown.</summary>
    private const float MenuPatience = 1;

    private const int HoursPaidAtMost = 24;
    private const int CoinsAnHour = 10;

    private readonly GameRun _game;
    private readonly StoredDates? _atLastQuit;
    private readonly FlakyWeb? _web = Outside.Web as FlakyWeb;
    private StoredDates _dates;
    private StoredDates? _atStart;
    private DateTimeOffset _earliest = DateTimeOffset.MaxValue;
    private DateTimeOffset _latest = DateTimeOffset.MinValue;
    private bool _giftShown;
    private bool _bonusShown;
    private double _menuStandsSince = double.MaxValue;

    public CalendarReferee(GameRun game, StoredDates? atLastQuit)
    {
        (_game, _atLastQuit) = (game, atLastQuit);
        _dates = StoredDates.Read(Zone.Id, atLastQuit);
    }

    public StoredDates Dates => _dates;

    private TimeZoneInfo Zone => _game.Installation.TimeZone ?? TimeZoneInfo.Utc;

    public string? Look()
    {
        _dates = StoredDates.Read(Zone.Id, _dates);
        if (_dates.Misformed() is { } misformed)
        {
            return misformed;
        }

        // The streak is judged once the start-up has read it.
        if (_atStart is null)
        {
            return G.Instance?.DailyReward is null ? null : Begin();
        }

        foreach (var now in NetTimes())
        {
            (_earliest, _latest) = (now < _earliest ? now : _earliest, now > _latest ? now : _latest);
        }

        return CheckGift(_atStart) ?? CheckBonus(_atStart);
    }

    private string? Begin()
    {
        _atStart = _dates;
        (_earliest, _latest) = (NetTimes().Min(), NetTimes().Max());
        if (_atLastQuit?.NextGift is not { } stored || stored.Moment() is not { } due)
        {
            return null;
        }

        var kept = _atStart.NextGift?.Text == stored.Text && _atStart.Day == _atLastQuit.Day;
        var verdicts = Around(_earliest, _latest)
            .SelectMany(now => Around(due, due).Select(then => LocalDay(now) > LocalDay(then)))
            .Distinct()
            .ToList();
        return verdicts is [var lost] && lost == kept
            ? $"The daily streak was {(kept ? "kept" : "lost")} at the start, though its gift fell due {Show(due)}, and it is "
                + $"{Show(_earliest)}: \"{stored.Text}\" was stored in {stored.Zone}"
            : null;
    }

    private string? CheckGift(StoredDates start)
    {
        var due = start.NextGift?.Moment();
        bool DueBy(DateTimeOffset now) => start.Day == 0 || (due is { } then && now >= then);

        if (!_giftShown && _game.Shows<DailyWindow>())
        {
            _giftShown = true;
            return DueBy(_latest + Margin)
                ? null
                : $"The gift of day {start.Day + 1} was offered at {Show(_latest)}, though it falls due at {Show(due)}";
        }

        if (_giftShown || !DueBy(Clamp(_earliest, -Margin)))
        {
            return null;
        }

        if (_game.Shows<OfflineWindow>())
        {
            return $"The offline bonus came before the gift of day {start.Day + 1}, which was due {Due(start)}";
        }

        var menuStands = _game.Save.TutorialIsOver
            && G.Instance.Game.Session is { AwaitsLaunch: true }
            && _game.Shows<MainWindow>()
            && _game.Windows.GetVisibleStack().All(window => window is MainWindow or CoinsCounterWindow);
        _menuStandsSince = menuStands ? Math.Min(_menuStandsSince, Time.RealElapsed) : double.MaxValue;
        return Time.RealElapsed - _menuStandsSince > MenuPatience
            ? $"The gift of day {start.Day + 1} was due {Due(start)}, but the menu stood for {MenuPatience} s without it"
            : null;
    }

    private string? CheckBonus(StoredDates start)
    {
        if (_bonusShown || !_game.Shows<OfflineWindow>())
        {
            return null;
        }

        _bonusShown = true;
        var window = _game.Windows.GetWindow<OfflineWindow>()!;
        if (start.Entry?.Moment() is not { } entry
            || !int.TryParse(window._coinsEarn.Value, NumberStyles.None, CultureInfo.CurrentCulture, out var bonus))
        {
            return null;
        }

        var hours = Math.Min((int)Math.Floor((_latest + Margin - entry).TotalHours), HoursPaidAtMost);
        var most = hours * (CoinsAnHour + UpgradeBonus());
        return bonus <= most
            ? null
            : $"The offline bonus is {bonus} coins, though the time away, from {Show(entry)} to {Show(_latest)}, pays "
                + $"{Math.Max(most, 0)} at most";
    }

    /// <summary>The coins an hour that the stored level of the offline upgrade adds, or more.</summary>
    private static int UpgradeBonus()
    {
        var level = StoredSettings.GetInt(nameof(OfflineEarningBuff));
        return GameSettings.Buffs.Tracks
            .SelectMany(track => track.Levels.OfType<OfflineEarningBuff>().Take(level))
            .Select(buff => buff.BonusValue)
            .DefaultIfEmpty(0)
            .Max();
    }

    /// <summary>The times the game may believe it is: the machine's clock, corrected by what the server has said.</summary>
    private IEnumerable<DateTimeOffset> NetTimes()
    {
        var clock = new DateTimeOffset(_game.Installation.Now, TimeSpan.Zero);
        return Corrections().Select(correction => Clamp(clock, correction));
    }

    private List<TimeSpan> Corrections()
    {
        List<TimeSpan> corrections = [TimeSpan.Zero];
        foreach (var (lie, trueTime, error) in _web?.DatesSent ?? [])
        {
            var sent = trueTime.AddTicks(-(trueTime.Ticks % TimeSpan.TicksPerSecond));
            switch (lie)
            {
                case TimeLie.None or TimeLie.Silent or TimeLie.HoursOff:
                    corrections = [sent + error - trueTime];
                    break;

                // A date that does not match its weekday, or the first day of all, is no lie that must be refused.
                case TimeLie.WrongWeekday:
                    corrections.Add(sent - trueTime);
                    break;
                case TimeLie.FarPast:
                    corrections.Add(DateTime.MinValue - trueTime);
                    break;
            }
        }

        return corrections;
    }

    private static DateTimeOffset Clamp(DateTimeOffset clock, TimeSpan correction) =>
        correction.Ticks < DateTimeOffset.MinValue.Ticks - clock.Ticks ? DateTimeOffset.MinValue : clock + correction;

    private static DateTimeOffset[] Around(DateTimeOffset earliest, DateTimeOffset latest) =>
        [Clamp(earliest, -Margin), Clamp(latest, Margin)];

    private DateTime LocalDay(DateTimeOffset moment) => TimeZoneInfo.ConvertTime(moment, Zone).Date;

    private string Due(StoredDates start) => start.Day == 0 ? "at once, on the first day of the cycle" : $"from {Show(start.NextGift?.Moment())}";

    private string Show(DateTimeOffset? moment) => moment is { } known
        ? TimeZoneInfo.ConvertTime(known, Zone).ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)
        : "the first day";
}
