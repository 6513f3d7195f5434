using System.Text;

namespace Quorvel.Engine;

/// <summary>
/// Every file of the player's, and every shipped one, is read and written here. A read opens only a regular file (a link
/// is followed only to one), never waits on a named pipe and reads no more than the bound of its kind. A write makes its
/// file anew, never through a link, and only inside the data folder of a running copy that holds that folder.
/// </summary>
public static class DataFile
{
    /// <summary>
    /// The whole file, or null when there is none. A file that is no regular file or is larger than
    /// <paramref name="bound"/> throws <see cref="UnusableFileException"/>, and is then as good as damaged.
    /// </summary>
    public static byte[]? ReadBytes(string path, long bound)
    {
        using var stream = OpenToRead(path, bound);
        if (stream is null)
        {
            return null;
        }

        // The size said when opening may not hold for long, and some files have none: the bound is kept while reading.
        var whole = new MemoryStream();
        var buffer = new byte[64 * 1024];
        while (stream.Read(buffer) is > 0 and var count)
        {
            if (whole.Length + count > bound)
            {
                throw TooLarge(path, bound);
            }

            whole.Write(buffer, 0, count);
        }

        return whole.ToArray();
    }

    /// <inheritdoc cref="ReadBytes"/>
    public static string? ReadText(string path, long bound) => ReadBytes(path, bound) is { } bytes
        ? new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true).ReadToEnd()
        : null;

    /// <summary>Whether there is a regular file at the path, or a link to one, within the bound.</summary>
    public static bool IsRegularFile(string path, long bound = long.MaxValue)
    {
        try
        {
            using var stream = OpenToRead(path, bound);
            return stream is not null;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The file for reading, or null when there is none. <inheritdoc cref="ReadBytes" path="/summary/text()"/></summary>
    public static FileStream? OpenToRead(string path, long bound)
    {
        if (OperatingSystem.IsWindows())
        {
            return OpenToReadOnWindows(path, bound);
        }

        Microsoft.Win32.SafeHandles.SafeFileHandle handle;
        try
        {
            handle = Native.OpenToRead(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }

        try
        {
            var status = Native.Describe(handle);
            if (!Native.IsRegular(status))
            {
                throw new UnusableFileException($"{path} is not a regular file.");
            }

            return status.Size > bound ? throw TooLarge(path, bound) : new FileStream(handle, FileAccess.Read, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A new file for writing, in place of whatever was at the path: an old file, a link (which is removed, never followed)
    /// or a pipe. The file is made exclusively, so that nothing that appears meanwhile is written through.
    /// </summary>
    public static FileStream CreateNew(string path)
    {
        var full = CheckWritable(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Remove(full);
        return new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>A log to append to, made when missing. A link or anything but a regular file is refused.</summary>
    public static FileStream OpenToAppend(string path)
    {
        var full = CheckWritable(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (OperatingSystem.IsWindows())
        {
            if (new FileInfo(full).LinkTarget is not null)
            {
                throw new UnusableFileException($"{full} is a link, and is not appended to.");
            }

            return new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.Read);
        }

        var handle = Native.OpenToAppend(full);
        try
        {
            if (!Native.IsRegular(Native.Describe(handle)))
            {
                throw new UnusableFileException($"{full} is not a regular file, and is not appended to.");
            }

            // The stream keeps a position of its own, which must start at the end where a system writes there.
            var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Appends one record to a log, whole or not at all: a write that fails part way, as on a full disk, takes back what
    /// it had written, so that the next record does not run on from a cut-off one. Returns the log's length after it.
    /// </summary>
    public static long AppendWhole(string path, ReadOnlySpan<byte> record)
    {
        using var log = OpenToAppend(path);
        var before = log.Length;
        try
        {
            log.Write(record);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Cutting back needs no room on the disk.
            try
            {
                log.SetLength(before);
            }
            catch (Exception second) when (second is IOException or UnauthorizedAccessException)
            {
                // The first failure is the one to tell.
            }

            throw;
        }

        return log.Length;
    }

    /// <summary>Moves a file of the data folder; a link is moved as a link.</summary>
    public static void Move(string from, string to)
    {
        CheckWritable(from);
        File.Move(from, CheckWritable(to), overwrite: true);
    }

    /// <summary>Removes the entry at the path, whatever it is but a folder; nothing there is no fault.</summary>
    public static void Delete(string path)
    {
        Remove(CheckWritable(path));
    }

    private static void Remove(string path)
    {
        // File.Delete removes a link itself, and says nothing when there is nothing to remove.
        File.Delete(path);
    }

    /// <summary>The full path, once it is known to be one that this copy may write.</summary>
    private static string CheckWritable(string path)
    {
        var full = Path.GetFullPath(path);
        if (Stage.Running?.Folder is { } folder)
        {
            folder.CheckWritable(full);
        }

        return full;
    }

    private static FileStream? OpenToReadOnWindows(string path, long bound)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return Directory.Exists(path) ? throw new UnusableFileException($"{path} is a folder.") : null;
        }

        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length > bound)
        {
            stream.Dispose();
            throw TooLarge(path, bound);
        }

        return stream;
    }

    private static UnusableFileException TooLarge(string path, long bound) => new($"{path} is larger than {bound} bytes.");
}
