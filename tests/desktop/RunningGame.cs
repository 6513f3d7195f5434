using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Quorvel.Desktop.Tests;

/// <summary>The real program, started as a player would, on a first run in a temporary data folder.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly Task<string> _errors;

    /// <param name="audioDriver">One that SDL does not know leaves the game without a sound device.</param>
    public RunningGame(string? display, string audioDriver = "absent")
    {
        var program = typeof(OffscreenRenderer).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program]) { RedirectStandardError = true };
        foreach (var inherited in (string[])["WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "SDL_VIDEO_DRIVER", "SDL_VIDEODRIVER"])
        {
            start.Environment.Remove(inherited);
        }

        start.Environment["DISPLAY"] = display;
        start.Environment["QUORVEL_DATA"] = Folder;
        start.Environment["SDL_AUDIO_DRIVER"] = audioDriver;
        start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = SoundFile;
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("quorvel-").FullName;

    /// <summary>What was played, under the "disk" audio driver.</summary>
    public string SoundFile => Path.Combine(Folder, "sound.raw");

    /// <summary>A stored setting as it stands on disk.</summary>
    public string? Setting(string key)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, "settings.json")))![key]?[0]?.ToString();
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    public void WaitUntil(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            Assert.False(_process.HasExited, _process.HasExited ? $"The game ended: {_errors.Result}" : null);
            Assert.True(clock.Elapsed < Patience, "The game never got there.");
        }
    }

    public (int ExitCode, string Errors) End(string? signal = null)
    {
        if (signal is not null)
        {
            _process.Signal(signal);
        }

        Assert.True(_process.WaitForExit(Patience), "The game did not end.");
        return (_process.ExitCode, _errors.Result);
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
