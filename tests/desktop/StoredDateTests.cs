/*
 * Runs the real program twice on the same data, under two cultures, and compares the dates it has
 * stored. The first run asks no time server; once the menu shows and the dates are on disk, it is
 * ended and each date is checked against the clock. The second run starts from a copy of that
 * folder under the other culture, with a time server that answers wrongly, rightly or not at all.
 * The stored texts must then be the same, character for character.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Quorvel.Core;
using Quorvel.Metagame;

namespace Quorvel.Desktop.Tests;

public sealed class StoredDateTests
{
    private static readonly string[] Keys =
    [
        DailyReward.LAST_ENTRY_TIME_KEY, DailyReward.NEXT_REWARD_TIME_KEY, OfflineEarning.TIME_KEY, GameSettings.START_GAME_STAMP,
    ];

    /// <summary>Two starts of a machine whose culture changes between them, and what its time server then says.</summary>
    public static TheoryData<string, string, string> Machines => new()
    {
        { "en_US", "en_GB", "far future" },
        { "en_GB", "de_DE", "far past" },
        { "de_DE", "ru_RU", "garbled" },
        { "ru_RU", "tr_TR", "wrong weekday" },
        { "tr_TR", "th_TH", "hours off" },
        { "th_TH", "ar_SA", "silent" },
        { "ar_SA", "fa_IR", "truth" },
        { "fa_IR", "en_US", "far future" },
    };

    /// <summary>
    /// The cases form a ring in which each culture is once the writer and once the reader. Thai,
    /// Saudi and Persian cultures have calendars of their own, which is where a date written
    /// without the invariant culture goes wrong.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void DatesStoredUnderOneCultureReadTheSameUnderAnotherWhateverTheTimeServerSays(string first, string then, string lie)
    {
        using var server = new LoopbackServer();
        // It listens but never accepts, so a client can connect and then gets no answer. Port 0
        // has the system choose a free one, known only after `Start`.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // The header is made here, before the first run, so even the truth is late by as long as
        // that run takes.
        var timeServer = lie == "silent" ? $"http://{silent.LocalEndpoint}/" : server.Serve("/", [], $"Date: {Header(lie)}\r\n");

        using var firstRun = Start(first);
        firstRun.WaitUntil(() => ShowsMenu(firstRun) && Keys.All(key => firstRun.Setting(key) is not null));
        var stored = Keys.ToDictionary(key => key, key => firstRun.Setting(key)!);
        AssertEndedWell(firstRun);
        foreach (var (key, text) in stored)
        {
            // The exact format catches a foreign calendar or foreign digits: a Buddhist year is
            // 543 ahead and would fall out of the range below.
            var moment = DateTimeOffset.ParseExact(text, "yyyy'-'MM'-'dd'T'HH':'mm':'sszzz", CultureInfo.InvariantCulture);
            // The next reward is due a day after the start, the other dates are the start itself.
            // Two minutes allow for the time the run has taken.
            var now = DateTimeOffset.UtcNow.AddDays(key == DailyReward.NEXT_REWARD_TIME_KEY ? 1 : 0);
            Assert.InRange(moment, now.AddMinutes(-2), now);
        }

        using var secondRun = Start(then, firstRun, timeServer);
        // The silent listener records no requests, so there only the menu can be waited for.
        secondRun.WaitUntil(() => ShowsMenu(secondRun) && (lie == "silent" || !server.Requests.IsEmpty));

        // Time for the answer to be taken, and for the daily check that reads the clock after the menu shows.
        Thread.Sleep(2000);
        Assert.Equal(stored, Keys.ToDictionary(key => key, key => secondRun.Setting(key)!));
        AssertEndedWell(secondRun);
    }

    private static RunningGame Start(string culture, RunningGame? before = null, string timeServer = "") => new(
        display: null,
        saved: before?.Installation,
        timeServer: timeServer,
        environment: new Dictionary<string, string>
        {
            ["SDL_VIDEO_DRIVER"] = "offscreen",
            ["LC_ALL"] = culture + ".UTF-8",
            ["LANG"] = culture + ".UTF-8",
            ["QUORVEL_VERBOSE"] = "1",
        });

    private static bool ShowsMenu(RunningGame game) => game.Errors.Contains("Info: The menu is on the screen.\n");

    private static void AssertEndedWell(RunningGame game)
    {
        var (exitCode, errors) = game.End("TERM");
        Assert.Equal(0, exitCode);
        Assert.DoesNotMatch("(?m)^Exception:", errors);
    }

    /// <summary>
    /// The two far dates are well formed but lie at the ends of what `DateTime` holds, so
    /// arithmetic on them can overflow. For the wrong weekday, tomorrow's name replaces the first
    /// three letters of today's date.
    /// </summary>
    private static string Header(string lie)
    {
        var now = DateTime.UtcNow;
        return lie switch
        {
            "far future" => "Fri, 31 Dec 9999 23:59:59 GMT",
            "far past" => "Mon, 01 Jan 0001 00:00:00 GMT",
            "garbled" => "Thursday at noon",
            "wrong weekday" => now.AddDays(1).ToString("ddd", CultureInfo.InvariantCulture)
                + now.ToString("r", CultureInfo.InvariantCulture)[3..],
            "hours off" => now.AddHours(5).ToString("r", CultureInfo.InvariantCulture),
            _ => now.ToString("r", CultureInfo.InvariantCulture),
        };
    }
}
