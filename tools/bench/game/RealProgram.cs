using System.Diagnostics;
using System.Numerics;
using Quorvel.Desktop;
using Quorvel.Playtest;
using Quorvel.Services;

namespace Quorvel.Bench;

/// <summary>The game in a process and a window of its own, offline, and mixing its sound for no device.</summary>
internal sealed class RealProgram : IDisposable
{
    private readonly TaskCompletionSource<TimeSpan> _menu = new();
    private readonly VirtualDisplay _display;
    private readonly string _events;
    private readonly Process _process;

    public RealProgram(VirtualDisplay display, string dataFolder)
    {
        (_display, _events) = (display, Path.Combine(dataFolder, "analytics.jsonl"));
        File.Delete(_events);
        File.WriteAllText(Path.Combine(dataFolder, ServiceSettings.FileName), """{"timeServerUrl": "", "probeUrl": ""}""");
        var program = typeof(OffscreenRenderer).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program]) { RedirectStandardError = true };
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["QUORVEL_DATA"] = dataFolder;
        start.Environment["QUORVEL_VERBOSE"] = "1";

        var clock = Stopwatch.StartNew();
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data?.EndsWith("The menu is on the screen.", StringComparison.Ordinal) == true)
            {
                _menu.SetResult(clock.Elapsed);
            }
        };
        _process.BeginErrorReadLine();
    }

    public bool HasRaced => File.Exists(_events) && File.ReadAllText(_events).Contains("progression");

    public long PeakBytes
    {
        get
        {
            _process.Refresh();
            return _process.PeakWorkingSet64;
        }
    }

    /// <summary>The processor time that the program has taken so far, on all its threads.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    /// <summary>Returns the time from the start of the process to the first frame that showed the menu.</summary>
    public TimeSpan WaitForMenu() =>
        _menu.Task.Wait(TimeSpan.FromMinutes(1)) ? _menu.Task.Result : throw new PlaytestFailure("The menu never came.");

    public void Click(Vector2 viewportPoint) => _display.Do(
        "search --onlyvisible --name Quorvel mousemove --window %1 "
        + $"{(int)(viewportPoint.X * 540)} {(int)((1 - viewportPoint.Y) * 960)} mousedown 1 mouseup 1");

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
