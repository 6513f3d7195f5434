using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Playtest;

/// <summary>The running game as a player meets it: frames pass and the pointer taps. A logged exception ends the run.</summary>
public sealed partial class GameRun : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _log = [];
    private readonly List<IDisposable> _attached = [];
    private volatile string? _fault;

    internal GameRun(Installation installation, Action? setUp)
    {
        Installation = installation;
        EngineLog.Written += Record;
        Stage = new(new()
        {
            DataFolder = installation.DataFolder,
            Seed = installation.Seed,
            SystemLanguage = installation.SystemLanguage,
            WallClock = new InstallationClock(installation),
            WritesKeepUp = true,
        });
        RunFrame = Stage.Frame;
        // Offline, but paced as the game ships.
        var shipped = ServiceSettings.Load(installation.DataFolder);
        Outside.Services = ServiceSet.Local(installation.DataFolder, new() { InterstitialPacing = shipped.InterstitialPacing });
        setUp?.Invoke();
        StartScene.Build();
    }

    public event Action? FramePassed;

    public Installation Installation { get; }
    public Stage Stage { get; }
    public Save Save => G.Instance.Save;
    public WindowsController Windows => G.Instance.Windows;

    /// <summary>Runs each frame of the given length. A benchmark puts its stopwatch here.</summary>
    public Action<float> RunFrame { get; set; }

    /// <summary>Keeps something made for this run, such as a renderer, and disposes of it before the game.</summary>
    public T Attach<T>(T part) where T : IDisposable
    {
        _attached.Add(part);
        return part;
    }

    /// <summary>The lines logged so far at that level.</summary>
    public List<string> Logged(LogLevel level)
    {
        lock (_log)
        {
            return [.. _log.Where(line => line.Level == level).Select(line => line.Message)];
        }
    }

    public void Frame(float? seconds = null)
    {
        var length = seconds ?? Installation.FrameTime;
        Installation.Now += TimeSpan.FromSeconds(length);
        RunFrame(length);
        ThrowIfFaulted();
        FramePassed?.Invoke();
    }

    /// <summary>Lets that much real time pass.</summary>
    public void Wait(float seconds)
    {
        for (var end = Time.RealElapsed + seconds; Time.RealElapsed < end;)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds, and fails after that much real time.</summary>
    public void Until(
        Func<bool> condition,
        float seconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Time.RealElapsed + seconds; !condition(); Frame())
        {
            if (Time.RealElapsed > end)
            {
                throw Failure($"Waited {seconds} s in vain for {what}");
            }
        }
    }

    /// <summary>The same for work outside the game's clock, such as a request: frames are paced to give it time.</summary>
    public void Await(
        Func<bool> condition, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "") =>
        Until(() => SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(Installation.FrameTime)), what: what);

    public T Until<T>(float seconds = 60) where T : Window
    {
        Until(Shows<T>, seconds, typeof(T).Name);
        return Windows.GetWindow<T>()!;
    }

    public bool Shows<T>() where T : Window => Windows.GetWindow<T>()?.IsVisible() == true;

    /// <summary>A failure that says what was on the screen.</summary>
    public PlaytestFailure Failure(string message) => new(G.Instance?.Windows is null
        ? $"{message}. The game did not get through its start."
        : string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"{message}. Level {Save.LevelNumber}, time scale {Time.Scale}, windows: {string.Join(", ", Windows.GetVisibleStack())}."));

    public void Dispose()
    {
        _attached.ForEach(part => part.Dispose());
        Stage.Dispose();
    }

    internal void Quit()
    {
        Stage.Dispose();
        ThrowIfFaulted();
    }

    private void ThrowIfFaulted()
    {
        if (_fault is not null)
        {
            throw Failure($"The game logged an exception: {_fault}\n");
        }
    }

    private void Record(LogLevel level, string message)
    {
        _fault ??= level == LogLevel.Exception ? message : null;
        lock (_log)
        {
            _log.Add((level, message));
        }
    }

    private sealed class InstallationClock(Installation installation) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => installation.TimeZone is null ? TimeZoneInfo.Utc : TimeZoneInfo.Local;

        public override DateTimeOffset GetUtcNow() => new(installation.Now, TimeSpan.Zero);
    }
}
