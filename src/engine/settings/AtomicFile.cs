namespace Quorvel.Engine;

public static class AtomicFile
{
    /// <summary>
    /// Replaces a file in one step, after syncing the new bytes: whatever happens, it holds the old content or the new.
    /// The old content moves to <paramref name="backup"/> when that is given. Returns once the rename is on disk.
    /// </summary>
    public static void Write(string path, Action<Stream> write, string? backup = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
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
            File.Move(temporary, path, overwrite: true);
        }

        SyncFolderOf(path);
    }

    /// <summary>Puts a rename into the file's folder on disk, where the platform allows it.</summary>
    public static void SyncFolderOf(string path) => FolderSync.Sync(Path.GetDirectoryName(Path.GetFullPath(path))!);
}
