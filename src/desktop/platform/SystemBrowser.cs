using Quorvel.Services;
using static SDL.SDL3;

namespace Quorvel.Desktop;

internal sealed class SystemBrowser : IBrowser
{
    // On Linux the window library hands the address to this program, and reports success even where it is missing.
    private const string LinuxOpener = "xdg-open";

    public bool Open(string url) => (!OperatingSystem.IsLinux() || IsOnPath(LinuxOpener)) && SDL_OpenURL(url);

    private static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
