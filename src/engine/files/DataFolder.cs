using Microsoft.Win32.SafeHandles;

namespace Quorvel.Engine;

/// <summary>
/// The player's folder as this copy of the game holds it. A running copy holds a lock on it that the system lets go of
/// when the process ends, however it ends, so a copy that was killed never keeps the next one out. A second copy on a
/// folder in use writes nothing to it.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string LockName = "in-use.lock";

    private readonly IDisposable? _lock;

    /// <summary>Holds the folder for as long as this object lives, unless another copy holds it already.</summary>
    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path);
            _lock = Lock(System.IO.Path.Combine(Path, LockName), out var isHeldElsewhere);
            IsHeldElsewhere = isHeldElsewhere;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot take a lock file cannot take settings either, and the first write will say why.
            EngineLog.Warning($"The data folder cannot be locked: {failure.Message}");
        }
    }

    public string Path { get; }

    /// <summary>Another copy of the game is running on this folder.</summary>
    public bool IsHeldElsewhere { get; }

    internal bool IsReleased { get; private set; }

    public void Dispose()
    {
        IsReleased = true;
        _lock?.Dispose();
    }

    /// <summary>Throws unless <paramref name="fullPath"/> lies inside the folder and this copy holds it.</summary>
    internal void CheckWritable(string fullPath)
    {
        var relative = System.IO.Path.GetRelativePath(Path, fullPath);
        if (relative == "." || relative.StartsWith("..", StringComparison.Ordinal) || System.IO.Path.IsPathRooted(relative))
        {
            throw new IOException($"{fullPath} lies outside the data folder {Path}, and is not written.");
        }

        if (IsHeldElsewhere)
        {
            throw new IOException($"Another copy of the game is using {Path}.");
        }
    }

    private static IDisposable? Lock(string path, out bool isHeldElsewhere)
    {
        isHeldElsewhere = false;
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException failure) when ((failure.HResult & 0xFFFF) is 32 or 33)
            {
                isHeldElsewhere = true;
                return null;
            }
        }

        var handle = OpenLockFile(path);
        try
        {
            if (Native.TryLock(handle))
            {
                return handle;
            }
        }
        catch
        {
            handle.Dispose();
            throw;
        }

        isHeldElsewhere = true;
        handle.Dispose();
        return null;
    }

    /// <summary>A link or a pipe where the lock belongs was not left by this game: it gives way to a file.</summary>
    private static SafeFileHandle OpenLockFile(string path)
    {
        try
        {
            var handle = Native.OpenToLock(path);
            if (Native.IsRegular(Native.Describe(handle)))
            {
                return handle;
            }

            handle.Dispose();
        }
        catch (IOException) when (Native.DescribeEntry(path) is { } entry && !Native.IsRegular(entry))
        {
        }

        File.Delete(path);
        return Native.OpenToLock(path);
    }
}
