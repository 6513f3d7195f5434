using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Quorvel.Desktop.Tests;

/// <summary>The real program, started as a player would, on a first run in a temporary data folder.</summary>
internal sealed class RunningGame : IDisposable
{
    private const string SoundFile = "sound.raw";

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
        start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = Path.Combine(Folder, SoundFile);
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    private string Folder { get; } = Directory.CreateTempSubdirectory("quorvel-").FullName;

    /// <summary>The loudest sample played so far, under the "disk" audio driver.</summary>
    public float Loudness => MemoryMarshal.Cast<byte, float>(Read(SoundFile)).ToArray().DefaultIfEmpty().Max();

    /// <summary>Whether the game has logged an analytics event with that text in it.</summary>
    public bool HasReported(string text) => Encoding.UTF8.GetString(Read("analytics.jsonl")).Contains(text);

    /// <summary>A stored setting as it stands on disk.</summary>
    public string? Setting(string key) =>
        Read("settings.json") is { Length: > 0 } json ? JsonNode.Parse(json)![key]?[0]?.ToString() : null;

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

    /// <summary>A file that the game may be writing or replacing; empty if it is not there.</summary>
    private byte[] Read(string name)
    {
        try
        {
            using var file = new FileStream(Path.Combine(Folder, name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new BinaryReader(file).ReadBytes((int)file.Length);
        }
        catch (IOException)
        {
            return [];
        }
    }
}
