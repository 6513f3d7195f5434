/*
 * Checks the panel that advertises other apps: which entry comes next, which videos are fetched
 * and cached, and what a tap opens. A loopback server hands out the list and the clips and records
 * the paths requested. Play switches the panel on with a list, brings the game to the main menu,
 * waits until the list has arrived and then runs the test's script. The place in the rotation is a
 * stored setting, which passes from one run to the next along with the cached videos.
 */
using System.Text.Json;
using Quorvel.Advertising;
using Quorvel.Metagame;

namespace Quorvel.Tests;

public sealed class CrossPromotionTests : IDisposable
{
    private const string StorePage = "https://store.example/app";

    private readonly Installation _installation = new();
    private readonly LoopbackServer _server = new();

    private static List<string> Opened => [.. ((NoBrowser)Outside.Browser).Requested];

    public void Dispose()
    {
        _server.Dispose();
        _installation.Dispose();
    }

    [Fact]
    public void AClipIsCachedPlaysInThePanelAndTheRotationSurvivesARestart()
    {
        var clip = _server.Serve("/clip", CrossPromotion.MakeClip());
        var list = List(App("a", clip), App("b", clip), App("c", clip));

        // With nothing shown before, the rotation begins at the second entry; the next run goes on
        // from there to "c".
        Assert.Equal("b", Play(list, WatchPanel));
        Assert.Equal("c", Play(list, WatchPanel));
        // One download for each of the three entries, all in the first run: the second one finds
        // the files in place.
        Assert.Equal(3, _server.Requests.Count(path => path == "/clip"));

        static string WatchPanel(GameRun game)
        {
            game.Await(() => "abc".All(id => File.Exists(ConfigController.GetPath($"{id}"))));
            var view = ShowPanel(game);
            // Copied, because the comparison below needs the first picture after the texture has
            // moved on.
            var first = view._texture.Pixels.ToArray();
            game.Await(() => !view._texture.Pixels.SequenceEqual(first));

            // The clip has 24 frames, so this many mean that it loops.
            game.Await(() => view._texture.Version > 30);
            game.Tap("PromoPlay");
            Assert.Equal([StorePage], Opened);

            game.Windows.HideVisibleStack();
            Assert.False(view._videoPlayer.IsPrepared || view._container.IsActiveSelf);
            return view._name.Value;
        }
    }

    /// <summary>
    /// Only a, b and the second a may be shown, and they are named a_0, b_0 and a_1, the number
    /// telling repeats of an id apart. After b_0 comes a_1, and after a_1 the rotation wraps to
    /// a_0. An empty or unknown name leads to b_0, as if a_0 had been last, while b_x counts as
    /// b_0.
    /// </summary>
    [Fact]
    public void TheRotationSkipsWhatMayNotBeShownAndCountsRepeatedApps() => Play(
        List(
            App("a"), App("QUORVEL"), App("b"), App("x.CN"), App("blank", page: " "),
            new { id = "y", region = "Cn", s = StorePage }, App("a")),
        game =>
        {
            var controller = Scene.Find<ConfigController>()!;
            (string Last, string Next)[] cases =
                [("", "b_0"), ("b_0", "a_1"), ("a_1", "a_0"), ("a_0", "b_0"), ("gone_3", "b_0"), ("b_5", "a_0"), ("b_x", "a_1")];
            foreach (var (last, next) in cases)
            {
                StoredSettings.SetString(ConfigController.LastShowedAdKey, last);
                // Reading this property moves the rotation on and stores the new place, so it is
                // read once per case.
                var chosen = controller.GetRandomData!;
                Assert.Equal((next[..1], next), (chosen.id, StoredSettings.GetString(ConfigController.LastShowedAdKey)));
            }

            return true;
        });

    [Fact]
    public void AHostileListWritesOnlyWholeVideosIntoTheDataFolderAndOpensNothing()
    {
        using var outside = new TempFolder();
        var bytes = CrossPromotion.MakeClip();
        var local = outside.Write("local.mp4", bytes);
        var bait = _server.Serve("/bait", bytes);
        var playlistText = $"#EXTM3U\n#EXT-X-TARGETDURATION:1\n#EXTINF:1,\n{bait}\n#EXT-X-ENDLIST\n";
        // Seen from a data folder next to it, this id leads into the outside folder.
        var climbing = $"../{Path.GetFileName(outside.Path)}/up";
        // Ids become file names in the data folder, so these try parent and rooted paths,
        // separators, a line break, an empty name, a device name and one that is too long.
        string[] badIds = [climbing, $"{outside.Path}/rooted", @"a\b", "c:d", "e\n", "..", "", "NUL", new('x', 300)];
        var list = List(
        [
            .. badIds.Select(id => App(id, bait)),
            null,
            new { id = "planted", path = local, v = new Uri(local).AbsoluteUri, s = StorePage },
            App("cut", _server.Serve("/cut", bytes, missing: 10)),
            App("playlist", _server.Serve("/playlist", playlistText)),
            App("good", _server.Serve("/good", bytes), page: new Uri(local).AbsoluteUri),
        ]);

        Play(list, game =>
        {
            IEnumerable<string?> Cached() => Directory.GetFiles(game.Installation.DataFolder, "*.mp4*").Select(Path.GetFileName);
            // The pattern also matches names that go on after .mp4, so a remainder of the cut
            // download would show up here. The playlist is cached because it arrived whole.
            game.Await(() => _server.Requests.Contains("/cut") && Cached().Order().SequenceEqual(["good.mp4", "playlist.mp4"]));
            // Opening the playlist has to end without a request for the address written in it.
            using var playlist = Outside.Video.Open(ConfigController.GetPath("playlist")!, 16, 16)!;
            game.Await(() => playlist.HasEnded);

            // The entry after this one is "good", whose page is a local file and must not be
            // opened.
            StoredSettings.SetString(ConfigController.LastShowedAdKey, "playlist_0");
            ShowPanel(game);
            game.Tap("PromoPlay");
            Assert.Empty(Opened);
            return true;
        });

        // Neither the entries with bad ids nor the playlist may have led to a request.
        Assert.DoesNotContain("/bait", _server.Requests);
        Assert.Equal([local], Directory.GetFiles(outside.Path));
    }

    [Fact]
    public void ALongListIsFetchedThreeVideosAtATimeAndTwentyInARun()
    {
        // Each answer stops a byte short and holds its connection, so that no download ends until the server lets go.
        var clip = _server.Serve("/clip", [0], missing: 1, stalls: true);
        var list = List([.. Enumerable.Range(0, 50).Select(index => App($"app{index}", clip))]);
        Play(
            list,
            game =>
            {
                int Fetched() => _server.Requests.Count(path => path == "/clip");
                game.Await(() => Fetched() >= 3);
                // Leaves a fourth download the time to begin, if nothing held it back.
                Thread.Sleep(400);
                game.Frame();
                Assert.Equal(3, Fetched());

                // From now on every download fails at once, and the run gives up after its twentieth.
                _server.Release("/clip");
                game.Await(() => Fetched() >= 20);
                // Frames go on for another 1.5 seconds, in which a twenty-first request would
                // show.
                var settled = DateTime.UtcNow.AddSeconds(1.5);
                game.Await(() => DateTime.UtcNow > settled);
                Assert.Equal(20, Fetched());
                return true;
            },
            () => Outside.Services = Outside.Services with
            {
                Web = new HttpWeb { CheckNetwork = () => true, DownloadTimeout = TimeSpan.FromSeconds(30) },
            });
    }

    private static object App(string id, string video = "", string page = StorePage) =>
        new { id, name = id, v = video, s = page };

    private static VideoWindowView ShowPanel(GameRun game)
    {
        var window = game.Windows.RequireWindow<LoseWindow>();
        // Clears the menu's windows first, so that the panel's button can become usable.
        game.Windows.HideVisibleStack();
        window.Show();
        game.Await(() => GameRun.UsableButton("PromoPlay") is not null);
        return window.videoMediator!.videoWindowView;
    }

    private string List(params object?[] ads) => _server.Serve("/list", JsonSerializer.Serialize(new { ads }));

    /// <summary>Runs the script on the main menu, once the list has arrived and without moving the rotation on.</summary>
    /// <param name="setUp">Runs after the panel has been switched on.</param>
    private T Play<T>(string list, Func<GameRun, T> script, Action? setUp = null) => _installation.Play(
        game =>
        {
            // Waiting for the list reads GetRandomData, which moves the rotation on, so the stored
            // place is noted here and put back before the script starts.
            var last = StoredSettings.GetString(ConfigController.LastShowedAdKey);
            game.ToMenu();
            game.Await(() => Scene.Find<ConfigController>()!.GetRandomData is not null);
            StoredSettings.SetString(ConfigController.LastShowedAdKey, last);
            return script(game);
        },
        setUp: () =>
        {
            // Comes first because the extra set-up may replace single services and keep the rest
            // as they are now.
            CrossPromotion.SwitchOn(list);
            setUp?.Invoke();
        });
}
