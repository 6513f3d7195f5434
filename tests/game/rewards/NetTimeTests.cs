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
            Assert.InRange(offset.TotalMinutes, -31, -30);

            var errors = 0;
            game.Frame();
            Log.on_error = _ => errors++;
            string[] broken = [server.UrlOf("/missing"), server.Serve("/bare", ""), server.Serve("/odd", [], "Date: noon\r\n")];
            foreach (var (index, url) in broken.Index())
            {
                Refocus(game, url);
                game.Await(() => errors > index);
                Assert.Equal((offset, false), (clock.Time - Time.Now, clock.IsAvailableAsObservable.Value));
            }
        });
    }

    private static void Refocus(GameRun game, string timeServer)
    {
        Outside.Services = Outside.Services with { Settings = new() { TimeServerUrl = timeServer } };
        game.Stage.SetFocus(false);
        game.Stage.SetFocus(true);
    }
}
