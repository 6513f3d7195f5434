/*
 * Plays the game inside an Installation to check two pieces of advertising: taps on a roadside
 * billboard, and the request for ads when the network comes back. Each test works in the callback
 * it gives to Play and reads the outcome from recorded events or from a counting manager. Dispose
 * ends the installation after each test.
 */
using Quorvel.Advertising;

namespace Quorvel.Tests;

public sealed class InPlayBannerTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void ABillboardNearTheStartIsClickableOnlyUntilTheRaceRuns() => _installation.Play(game =>
    {
        game.JumpToLevel(8);
        var start = game.Player.Transform.Position;
        var billboard = Scene.Instantiate(Content.Props.Billboard(start.Y, 2), position: start with { X = start.X - 20, Y = 0 });
        var trigger = billboard.Require<AdmixTrigger>();
        game.Until(() => trigger.State == AdmixTrigger.ButtonState.VISIBLE, 1);

        // Two taps may leave only one click, so one of them, four units up or at the centre, must
        // go uncounted.
        TapBillboard(Vector3.Up * 4);
        TapBillboard(Vector3.Zero);
        Assert.Single(game.Events("in-play"), "click");

        game.StartRace();
        TapBillboard(Vector3.Zero);
        Assert.Single(game.Events("in-play"), "click");
        Assert.Equal(AdmixTrigger.ButtonState.WAS_SHOWED, trigger.State);

        void TapBillboard(Vector3 offset) =>
            game.Tap(Camera.Main.WorldToViewport(trigger._interactive.Transform.Position + offset).XY);
    });

    [Fact]
    public void AdsAreRequestedOnceEachTimeTheNetworkReturns() => _installation.Play(game =>
    {
        using var server = new LoopbackServer();
        var (up, down) = (server.Serve("/up", ""), server.UrlOf("/down"));
        var holder = Scene.Create("Connectivity");
        var (checker, manager) = (holder.Add<InternetChecker>(), holder.Add<CountingManager>());
        holder.Add<DisconnectionAdRequester>();

        // The count stays at 1 while the network is down and reaches 2 only on its return.
        foreach (var (url, requests) in ((string, int)[])[(up, 1), (down, 1), (up, 2)])
        {
            Outside.Services = Outside.Services with { Settings = new() { ProbeUrl = url } };
            game.Await(() => checker.IsInternetAvilable == (url == up));
            // Leaves time for a surplus request to show before the count is read.
            game.Wait(0.2f);
            Assert.Equal(requests, manager.Requests);
        }
    });

    private sealed class CountingManager : Component, IMediationAdManager
    {
        public int Requests { get; private set; }

        public void RequestAllAds() => Requests++;
    }
}
