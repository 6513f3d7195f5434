using System.Diagnostics;

namespace Quorvel.Tests;

/// <summary>The file system calls that this process makes while the trace lasts, each with the paths it names.</summary>
internal sealed class SyscallTrace : IDisposable
{
    private const string Tracer = "/usr/bin/strace";

    // A process takes one tracer at a time: a second one would fail to attach, and its test would skip.
    private static readonly SemaphoreSlim OneAtATime = new(1, 1);

    private readonly Process _tracer;
    private readonly string _log = Path.Combine(Path.GetTempPath(), $"quorvel-trace-{Guid.NewGuid():N}.txt");

    private SyscallTrace()
    {
        string[] arguments = ["-f", "-qq", "-y", "-e", "trace=%file,fsync", "-o", _log, "-p", $"{Environment.ProcessId}"];
        _tracer = Process.Start(new ProcessStartInfo(Tracer, arguments) { RedirectStandardError = true })!;

        // Read, or a full pipe would stop the tracer and this process with it.
        _tracer.BeginErrorReadLine();
    }

    /// <summary>Null where there is no tracer, or it may not attach.</summary>
    public static SyscallTrace? Start()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(Tracer))
        {
            return null;
        }

        OneAtATime.Wait();
        var trace = new SyscallTrace();
        if (trace.Mark())
        {
            return trace;
        }

        trace.Dispose();
        return null;
    }

    /// <summary>Every call made before this one.</summary>
    public List<string> Calls()
    {
        Assert.True(Mark(), "The trace stopped");
        return ReadLog();
    }

    public void Dispose()
    {
        // An interrupted tracer lets go of this process; a killed one might leave it stopped.
        using (var interrupt = Process.Start("kill", ["-INT", $"{_tracer.Id}"]))
        {
            interrupt.WaitForExit();
        }

        if (!_tracer.WaitForExit(5000))
        {
            _tracer.Kill();
        }

        _tracer.Dispose();
        File.Delete(_log);
        OneAtATime.Release();
    }

    /// <summary>Makes a call that names a new path, and waits until the log shows it: all before it is logged too.</summary>
    private bool Mark()
    {
        var marker = Path.Combine(Path.GetTempPath(), $"quorvel-mark-{Guid.NewGuid():N}");
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromSeconds(10) && !_tracer.HasExited;)
        {
            _ = File.Exists(marker);
            if (ReadLog().Any(line => line.Contains(marker, StringComparison.Ordinal)))
            {
                return true;
            }

            Thread.Sleep(20);
        }

        return false;
    }

    private List<string> ReadLog()
    {
        try
        {
            using var log = new FileStream(_log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return [.. new StreamReader(log).ReadToEnd().Split('\n')];
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }
}
