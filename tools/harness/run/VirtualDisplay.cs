using System.Diagnostics;

namespace Quorvel.Playtest;

/// <summary>An X server of our own, on a free display number, with a pointer that xdotool moves.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    public VirtualDisplay(params string[] options)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset", .. options];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = ":" + _server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Do(string command)
    {
        var start = new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>Clicks at a viewport point of the game's window, which has its first size; nothing while there is none.</summary>
    public void Click(Vector2 point) => Do(
        $"search --onlyvisible --name Quorvel mousemove --window %1 {(int)(point.X * 540)} {(int)((1 - point.Y) * 960)} "
        + "mousedown 1 mouseup 1");

    /// <summary>Ends the server at once, as a crash would, leaving its clients with a broken connection.</summary>
    public void Kill()
    {
        _server.Kill();
        _server.WaitForExit();
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        if (!_server.HasExited)
        {
            _server.Signal("TERM");
        }

        _server.WaitForExit();
        _server.Dispose();
    }
}
