/*
 * Checks the clock that corrects device time by the Date header of a server. Refocus points the
 * game at a local server's answer and has it fetch again; the test waits for the outcome and
 * compares the clock with the device time.
 */
using Quorvel.Core;
using Quorvel.Metagame;

namespace Quorvel.Tests;

public sealed class NetTimeTests
{
    [Fact]
    public void TheServersDateCorrectsTheClockAndOutlastsFailedFetches()
    {
        using var installation = new Installation { Now = new(2026, 1, 5, 8, 30, 0) };
        installation.Play(game =>
        {
            using var server = new LoopbackServer();
            var clock = NetTime.Instance;
            Assert.Equal(Time.Now, clock.Time);

            Refocus(game, server.Serve("/", [], "Date: Mon, 05 Jan 2026 08:00:00 GMT\r\n"));
            game.Await(() => clock.IsAvailableAsObservable.Value);
            var offset = clock.Time - Time.Now;
            // The server is 30 minutes behind the clock's start at 08:30, and the time the game
            // ran before the answer widens the gap a little, hence up to 31.
            Assert.InRange(offset.TotalMinutes, -31, -30);

            var errors = 0;
            game.Frame();
            Log.on_error = _ => errors++;
            string[] broken =
            [
                server.UrlOf("/missing"), server.Serve("/bare", ""), server.Serve("/odd", [], "Date: noon\r\n"),
                server.Serve("/wrong-day", [], "Date: Tue, 05 Jan 2026 08:00:00 GMT\r\n"),
                server.Serve("/last", [], "Date: Fri, 31 Dec 9999 23:59:59 GMT\r\n"),
                server.Serve("/first", [], "Date: Mon, 01 Jan 0001 00:00:00 GMT\r\n"),
            ];
            foreach (var (index, url) in broken.Index())
            {
                Refocus(game, url);
                // Every bad answer must log an error of its own: the count has to pass 0 for the
                // first address, 1 for the second and so on. 5 January 2026 is a Monday, so the
                // Tuesday date contradicts itself.
                game.Await(() => errors > index);
                Assert.Equal((offset, false), (clock.Time - Time.Now, clock.IsAvailableAsObservable.Value));
            }
        });
    }

    [Fact]
    public void AnOffsetNearTheEndOfTheCalendarStopsThereAsTheDeviceClockRunsOn()
    {
        using var installation = new Installation();
        installation.Play(game =>
        {
            using var server = new LoopbackServer();
            Refocus(game, server.Serve("/", [], "Date: Wed, 30 Dec 9998 00:00:00 GMT\r\n"));
            game.Await(() => NetTime.Instance.IsAvailableAsObservable.Value);
            Assert.Equal(9998, NetTime.Instance.Time.Year);

            // 800 days past 30 December 9998 would overrun the calendar, so the clock stops at the
            // last instant of 9998.
            game.Installation.Now += TimeSpan.FromDays(800);
            Assert.Equal(DateTime.MaxValue.AddYears(-1), NetTime.Instance.Time);
            game.Frame();
        });
    }

    private static void Refocus(GameRun game, string timeServer)
    {
        // The address is replaced before focus returns, because regaining focus starts the fetch.
        Outside.Services = Outside.Services with { Settings = new() { TimeServerUrl = timeServer } };
        game.Stage.SetFocus(false);
        game.Stage.SetFocus(true);
    }
}
