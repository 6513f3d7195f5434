/*
 * Gives each test its own stage and collects the engine's log, so that a logged exception fails
 * the test at its end. The log event is shared by the process, hence the common collection, whose
 * tests do not run side by side.
 */
namespace Quorvel.Tests;

/// <summary>A fresh stage with the shipped files, an empty data folder, and a wall clock that stands still.</summary>
[Collection("Engine")]
public abstract class StageTest : IDisposable
{
    protected StageTest()
    {
        Stage = new(new() { DataFolder = Folder.Path, Seed = 1, DeviceId = "device-1", WallClock = new StoppedClock() });
        EngineLog.Written += Keep;
    }

    protected Stage Stage { get; }

    protected List<(LogLevel Level, string Text)> Logged { get; } = [];

    private protected TempFolder Folder { get; } = new();

    public void Dispose()
    {
        Stage.Dispose();
        EngineLog.Written -= Keep;
        Folder.Dispose();
        GC.SuppressFinalize(this);
        // Checked last, so that a failure here leaves nothing behind undisposed.
        Assert.DoesNotContain(Logged, line => line.Level == LogLevel.Exception);
    }

    private void Keep(LogLevel level, string text)
    {
        // Lines may arrive from other threads.
        lock (Logged)
        {
            Logged.Add((level, text));
        }
    }

    private sealed class StoppedClock : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(2025, 3, 1, 14, 7, 9, 5, TimeSpan.Zero);
    }
}
