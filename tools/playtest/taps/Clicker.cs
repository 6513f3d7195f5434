using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Quorvel.Playtest;

/// <summary>
/// Clicks through the X server, as a mouse would, on a thread of its own so that the frames go on meanwhile. It works on
/// the display named by <c>DISPLAY</c>, where the game's window is.
/// </summary>
internal sealed class Clicker : IDisposable
{
    private readonly BlockingCollection<ClickOrder> _orders = [];
    private readonly Thread _thread;
    private readonly Stopwatch _clock;
    private readonly string _window;

    public Clicker(Stopwatch clock)
    {
        _clock = clock;
        _window = Run("search --sync --onlyvisible --name Quorvel").Split('\n')[0];
        _thread = new(Work) { IsBackground = true, Name = "Clicker" };
        _thread.Start();
    }

    public string Window => _window;

    /// <summary>Clicks at a pixel of the window, holding the button down that long between press and release.</summary>
    public void Click(ClickOrder order) => _orders.Add(order);

    /// <summary>Presses and releases a key in the window, such as Escape, and returns once the X server has it.</summary>
    public void Key(string key) => Run($"key --window {_window} {key}");

    /// <summary>Saves what the window shows now as a PNG file.</summary>
    public void Picture(string file)
    {
        using var tool = Process.Start(new ProcessStartInfo("import", ["-window", _window, file]))!;
        tool.WaitForExit();
    }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public static string Run(string command)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public void Dispose()
    {
        _orders.CompleteAdding();
        _thread.Join();
        _orders.Dispose();
    }

    private void Work()
    {
        foreach (var order in _orders.GetConsumingEnumerable())
        {
            var hold = order.HoldSeconds > 0 ? $"sleep {order.HoldSeconds.ToString("0.000", CultureInfo.InvariantCulture)} " : "";
            order.SentAt = _clock.Elapsed.TotalSeconds;
            Run($"mousemove --window {_window} {order.Pixel.X} {order.Pixel.Y} mousedown 1 {hold}mouseup 1");
            order.DoneAt = _clock.Elapsed.TotalSeconds;
        }
    }
}
