using System.ComponentModel;
using System.Diagnostics;

namespace Quorvel.Services;

/// <summary>
/// The desktop's own notifier, where there is one. The texts travel as arguments, never through a shell or a script.
/// </summary>
public sealed class DesktopNotifier(string program = "notify-send") : INotifier
{
    public void Show(string title, string text)
    {
        var start = OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript",
            [
                "-e", "on run argv", "-e", "display notification (item 2 of argv) with title (item 1 of argv)", "-e", "end run",
                "--", title, text,
            ])
            : new ProcessStartInfo(program, ["--", title, text]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception)
        {
            EngineLog.Info($"No desktop notifier to show \"{title}\".");
        }
    }
}
