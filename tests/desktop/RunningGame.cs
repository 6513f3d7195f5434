using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;
using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.Desktop.Tests;

/// <summary>The real program, started as a player would, offline and in a temporary data folder.</summary>
internal sealed class RunningGame : IDisposable
{
    private const string SoundFile = "sound.raw";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly StringBuilder _errors = new();
    private readonly string? _folder;

    /// <param name="display">Without one the program finds none, unless <paramref name="environment"/> names a driver.</param>
    /// <param name="audioDriver">One that SDL does not know leaves the game without a sound device.</param>
    /// <param name="saved">Its data is copied to start from; without it this is a first run.</param>
    /// <param name="timeServer">The address whose "date" header the game believes; without one it asks none.</param>
    /// <param name="environment">Set last, over what the program would otherwise be given.</param>
    /// <param name="sharing">A copy that is running on the folder this one is to use as it stands.</param>
    /// <param name="meddle">Does something to the folder just before the program starts.</param>
    /// <param name="wrapper">
    /// A program and its arguments that run the game, such as one that runs it as another user, given the data folder.
    /// </param>
    public RunningGame(
        string? display,
        string audioDriver = "absent",
        Installation? saved = null,
        string timeServer = "",
        IReadOnlyDictionary<string, string>? environment = null,
        RunningGame? sharing = null,
        Action<string>? meddle = null,
        Func<string, string[]>? wrapper = null)
    {
        _folder = sharing?.Folder;
        foreach (var file in saved is null ? [] : Directory.GetFiles(saved.DataFolder))
        {
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
        }

        if (sharing is null)
        {
            File.Delete(Path.Combine(Folder, EventLog.FileName));
            File.WriteAllText(
                Path.Combine(Folder, ServiceSettings.FileName), $$"""{"timeServerUrl": "{{timeServer}}", "probeUrl": ""}""");
        }

        meddle?.Invoke(Folder);
        var program = typeof(OffscreenRenderer).Assembly.Location;
        var start = wrapper?.Invoke(Folder) is [var runner, .. var rest]
            ? new ProcessStartInfo(runner, [.. rest, "dotnet", program]) { RedirectStandardError = true }
            : new ProcessStartInfo("dotnet", [program]) { RedirectStandardError = true };
        foreach (var inherited in (string[])["WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "SDL_VIDEO_DRIVER", "SDL_VIDEODRIVER"])
        {
            start.Environment.Remove(inherited);
        }

        start.Environment["DISPLAY"] = display;
        start.Environment["QUORVEL_DATA"] = Folder;
        start.Environment["SDL_AUDIO_DRIVER"] = audioDriver;
        start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = Path.Combine(Folder, SoundFile);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, line) =>
        {
            lock (_errors)
            {
                _errors.Append(line.Data is null ? "" : line.Data + "\n");
            }
        };
        _process.BeginErrorReadLine();
    }

    /// <summary>Lets a run with no window start from what the program has left behind.</summary>
    public Installation Installation { get; } = new() { Now = DateTime.UtcNow };

    public string Folder => _folder ?? Installation.DataFolder;

    /// <summary>What the program has written to its error stream so far.</summary>
    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    /// <summary>The loudest sample played so far, under the "disk" audio driver.</summary>
    public float Loudness => MemoryMarshal.Cast<byte, float>(Read(SoundFile)).ToArray().DefaultIfEmpty().Max();

    /// <summary>Whether the game has logged an analytics event with that text in it.</summary>
    public bool HasReported(string text) => Encoding.UTF8.GetString(Read(EventLog.FileName)).Contains(text);

    /// <summary>A stored setting as it stands on disk.</summary>
    public string? Setting(string key) =>
        Read("settings.json") is { Length: > 0 } json ? JsonNode.Parse(json)![key]?[0]?.ToString() : null;

    public void WaitUntil(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            Assert.False(_process.HasExited, _process.HasExited ? $"The game ended: {Errors}" : null);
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

        // Only this wait lets the error stream be read to its end.
        _process.WaitForExit();
        return (_process.ExitCode, Errors);
    }

    public void Send(string signal) => _process.Signal(signal);

    /// <summary>Whether the program has ended by itself within that time.</summary>
    public bool HasEnded(TimeSpan patience) => _process.WaitForExit(patience);

    /// <summary>Ends the program by SIGKILL, which gives it no chance to finish anything.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        Installation.Dispose();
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
