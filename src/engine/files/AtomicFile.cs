namespace Quorvel.Engine;

public static class AtomicFile
{
    /// <summary>
    /// Replaces a file in one step, after syncing the new bytes: whatever happens, it holds the old content or the new.
    /// When <paramref name="backup"/> is given it keeps the old content, or the new one on the first write, and it too is
    /// only ever replaced in one step: at no moment is either file missing or part written, and a write that fails leaves
    /// both as they were. Returns once each rename is on disk, in order. The new bytes go to a temporary file made anew, never
    /// through a link; a write that fails takes it away again, so that a full disk keeps no empty file behind.
    /// </summary>
    public static void Write(string path, Action<Stream> write, string? backup = null)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = DataFile.CreateNew(temporary))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            if (backup is not null)
            {
                ReplaceBackup(IsRegularEntry(path) ? path : temporary, backup);
            }

            DataFile.Move(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        SyncFolderOf(path);
    }

    /// <summary>Puts a rename into the file's folder on disk, where the platform allows it.</summary>
    public static void SyncFolderOf(string path) => FolderSync.Sync(Path.GetDirectoryName(Path.GetFullPath(path))!);

    /// <summary>
    /// The new backup is made whole under a name of its own, by a second name for the source or else a synced copy, and
    /// only then renamed over the old one.
    /// </summary>
    private static void ReplaceBackup(string source, string backup)
    {
        var staged = backup + ".tmp";
        DataFile.Delete(staged);
        try
        {
            if (OperatingSystem.IsWindows() || !Native.TryLink(source, Path.GetFullPath(staged)))
            {
                Copy(source, staged);
            }

            DataFile.Move(staged, backup);

            // A rename between two names of one file does nothing: the backup was that file already.
            DataFile.Delete(staged);
            SyncFolderOf(backup);
        }
        catch
        {
            TryDelete(staged);
            throw;
        }
    }

    private static void Copy(string source, string target)
    {
        using var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var to = DataFile.CreateNew(target);
        from.CopyTo(to);
        to.Flush(flushToDisk: true);
    }

    /// <summary>A file of its own, not a link that someone has put in its place.</summary>
    private static bool IsRegularEntry(string path) => OperatingSystem.IsWindows()
        ? File.Exists(path) && new FileInfo(path).LinkTarget is null
        : Native.DescribeEntry(path) is { } entry && Native.IsRegular(entry);

    private static void TryDelete(string temporary)
    {
        try
        {
            DataFile.Delete(temporary);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The folder refuses even this; the next write removes it first.
        }
    }
}
