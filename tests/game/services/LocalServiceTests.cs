/*
 * Tests the local services for remote switches, settings, event logging, rumble, video decoding
 * and reminders. Those that read or write files do so in the test's folder or an installation's
 * data folder, and unusable files must lead to defaults. Time moves by Frames, in steps of 0.02
 * seconds, or by setting the installation's clock. Recorder is both rumble motor and notifier, and
 * turns the calls it gets into text that the asserts compare.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Tests;

public sealed class LocalServiceTests : StageTest
{
    /// <summary>
    /// A number in the file is read as text. A file that is cut off or holds an array leaves both
    /// defaults, and RestartReward, which no file names, shows that one override leaves the other
    /// switch alone.
    /// </summary>
    [Theory]
    [InlineData(null, "0", "1")]
    [InlineData("""{"NetState": 1}""", "1", "1")]
    [InlineData("""{"NetState": "1", """, "0", "1")]
    [InlineData("[]", "0", "1")]
    public void RemoteSwitchesAreOverriddenOneByOneAndReachALateListener(string? file, string net, string restart)
    {
        if (file is not null)
        {
            File.WriteAllText(Folder.File(LocalRemoteConfig.FileName), file);
        }

        var config = new LocalRemoteConfig(Folder.Path);
        config.Fetch();
        Frames(1);
        (string, string)? read = null;
        // Subscribes only after the fetch and a frame have passed, so Updated must still reach a
        // listener that came late.
        config.Updated += () => read = (config.GetString("NetState", "?"), config.GetString("RestartReward", "?"));
        Frames(1);

        Assert.Equal((net, restart), read);
    }

    /// <summary>
    /// The null address spoils the whole file: the revenue beside it is valid, yet falls back to 0.
    /// </summary>
    [Theory]
    [InlineData("""{"impressionRevenue": 0.5}""", 0.5)]
    [InlineData("""{"impressionRevenue": 0.5, "probeUrl": null}""", 0)]
    public void SettingsAreOverriddenUnlessTheFileIsUnusable(string file, double revenue)
    {
        File.WriteAllText(Folder.File(ServiceSettings.FileName), file);

        var settings = ServiceSettings.Load(Folder.Path);

        Assert.Equal((revenue, ""), (settings.ImpressionRevenue, settings.CrossPromoListUrl));
        Assert.True(WebAddress.IsHttp(settings.ProbeUrl));
    }

    [Fact]
    public void TheEventLogKeepsItsNewestWholeLinesWithinItsLimit()
    {
        var (log, path) = (new EventLog(Folder.Path, maxBytes: 1000), Folder.File(EventLog.FileName));

        for (var i = 0; i < 100; i++)
        {
            // JSON has no number for NaN, so the log must write it in a form that JsonNode.Parse
            // accepts below.
            log.Write("test", $"{i}", new { Ecpm = float.NaN });
            Assert.InRange(new FileInfo(path).Length, 1, 1000);
        }

        var kept = File.ReadLines(path).Select(line => int.Parse((string)JsonNode.Parse(line)!["event"]!)).ToList();
        // If 12 lines were kept, they must be 88 to 99, in order and without a gap.
        Assert.Equal(Enumerable.Range(100 - kept.Count, kept.Count), kept);
    }

    [Fact]
    public void APatternLoopsInRealTimeUntilCancelled()
    {
        var motor = new Recorder();
        var haptics = new RumbleHaptics(motor);
        Time.Scale = 0;

        // Pauses and pulses alternate, and repeat: 2 returns to the pause of 200. Pulses start at
        // 0, 300 and 540 ms; the next, at 780, lies beyond the 35 frames, which make 700 ms.
        haptics.Vibrate([0, 100, 200, 40], repeat: 2);
        Frames(35);
        haptics.CancelVibration();
        Frames(35);

        Assert.Equal(["0 for 0", "1 for 100", "1 for 40", "1 for 40", "0 for 0"], motor.Calls);
    }

    [Fact]
    public void WithoutFfmpegVideosAreOffAfterOneLogLine()
    {
        var (decoder, path) = (new FfmpegDecoder(Folder.File("absent")), Folder.File("a.mp4"));
        File.WriteAllText(path, "");

        // The first Open must give null for the second to be called at all, and the two together
        // may log one line. The file exists, so its absence cannot be the cause.
        Assert.Null(decoder.Open(path, 16, 16) ?? decoder.Open(path, 16, 16));
        Assert.Single(Logged, line => line.Text.Contains("not installed"));
    }

    [Fact]
    public void RemindersOutliveTheRunAndOnlyThoseDueDuringOneAreShown()
    {
        using var installation = new Installation();
        var start = installation.Now;
        var ids = installation.Play(game =>
        {
            Outside.Notifications.RegisterChannel(new("test", "Test", ""));
            int[] sent = [SendIn(1), SendIn(3), SendIn(5)];
            game.Frame();
            return sent;

            int SendIn(int hours) => Outside.Notifications.Send(new($"{hours}", "h", start.AddHours(hours)), "test");
        });

        installation.Now = start.AddHours(2);
        installation.Play(game =>
        {
            var notifier = new Recorder();
            var notifications = new LocalNotifications(installation.DataFolder, notifier);
            Assert.Equal("Test", notifications.GetChannel("test").Name);
            // Two hours in, the reminder for hour 1 fell due between the runs and is dropped
            // unshown. At hour 4 the one for hour 3 is shown, and the one for hour 5 still waits.
            Assert.Equal([false, true, true], ids.Select(notifications.IsScheduled));

            installation.Now = start.AddHours(4);
            game.Wait(0.1f);
            Assert.Single(notifier.Calls, "3 h");
            Assert.DoesNotContain("1 h", notifier.Calls);
            Assert.Equal([false, false, true], ids.Select(notifications.IsScheduled));
        });
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Stage.Frame(0.02f);
        }
    }

    private sealed class Recorder : IRumbleMotor, INotifier
    {
        public List<string> Calls { get; } = [];

        public void Rumble(float strength, TimeSpan duration) => Calls.Add($"{strength} for {duration.TotalMilliseconds}");

        public void Show(string title, string text) => Calls.Add($"{title} {text}");
    }
}
