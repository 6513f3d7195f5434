using System.Diagnostics;

namespace Quorvel.Tests;

/// <summary>A small disk of its own mounted over a folder, which can be filled up or made read-only. It needs root.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string _folder;

    private SmallDisk(string folder) => _folder = folder;

    /// <summary>Null where no disk can be mounted here.</summary>
    public static SmallDisk? Over(string folder, int megabytes) =>
        OperatingSystem.IsLinux() && Environment.UserName == "root"
            && Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", folder)
            ? new SmallDisk(folder)
            : null;

    public void MakeReadOnly() => Assert.True(Run("mount", "-o", "remount,ro", _folder));

    /// <summary>Takes up all the room left, and returns the file that does.</summary>
    public string Fill()
    {
        var path = Path.Combine(_folder, "filler");
        using var filler = new FileStream(path, FileMode.CreateNew);
        try
        {
            var block = new byte[64 * 1024];
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            return path;
        }
    }

    public void Dispose() => Run("umount", "-l", _folder);

    private static bool Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
