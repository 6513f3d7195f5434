namespace Quorvel.Engine;

public static class AtomicFile
{
    /// <summary>
    /// Replaces a file in one step, after syncing the new bytes: whatever happens, it holds the old content or the new.
    /// The old content moves to <paramref name="backup"/> when that is given. Returns once the rename is on disk. The new
    /// bytes go to a temporary file made anew, never through a link; a write that fails takes it away again, so that a
    /// full disk keeps no empty file behind.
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

            if (backup is not null && File.Exists(path))
            {
                File.Replace(temporary, path, backup);
            }
            else
            {
                DataFile.Move(temporary, path);
            }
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
