using System.Runtime.InteropServices;

namespace Quorvel.Engine;

/// <summary>
/// Makes a rename in a folder durable. A rename lives in the folder's entries, which a sync of the file alone does not
/// write: after a power cut the folder may still name the old file. Unix syncs a folder opened for reading; Windows
/// cannot open a folder so, and commits a rename with its metadata, so there nothing is done.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>
    /// At best effort: the file is already in place, and a folder that cannot be read or a file system that cannot
    /// sync one must not turn a good write into a failed one.
    /// </summary>
    public static void Sync(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var descriptor = Open(folder, ReadOnly);
        if (descriptor >= 0)
        {
            _ = FileSync(descriptor);
            _ = Close(descriptor);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
