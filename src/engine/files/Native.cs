using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvel.Engine;

/// <summary>
/// The few calls that the file classes of the runtime do not offer on Unix: opening without waiting and without following
/// a link, the kind of an open file, and a lock that ends with the process.
/// </summary>
internal static class Native
{
    private const int KindMask = 0xF000;
    private const int RegularKind = 0x8000;
    private const int LinkKind = 0xA000;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    private static readonly Flags Open = Flags.OfThisSystem();

    public static bool IsRegular(in FileStatus status) => (status.Mode & KindMask) == RegularKind;

    public static bool IsLink(in FileStatus status) => (status.Mode & KindMask) == LinkKind;

    /// <summary>For reading. A named pipe opens at once instead of waiting for a writer.</summary>
    public static SafeFileHandle OpenToRead(string path) => Handle(path, OpenFile(path, Open.NonBlocking | Open.CloseOnExec, 0));

    /// <summary>For appending, created when missing; a link is refused, and a named pipe never waits for a reader.</summary>
    public static SafeFileHandle OpenToAppend(string path) => Handle(
        path,
        OpenFile(path, Open.WriteOnly | Open.Append | Open.Create | Open.NoFollow | Open.NonBlocking | Open.CloseOnExec, 0x1A4));

    /// <summary>For a lock, created when missing; a link is refused.</summary>
    public static SafeFileHandle OpenToLock(string path) =>
        Handle(path, OpenFile(path, Open.Create | Open.NoFollow | Open.NonBlocking | Open.CloseOnExec, 0x1A4));

    /// <summary>False when another open file holds the lock, in this process or another.</summary>
    public static bool TryLock(SafeFileHandle handle)
    {
        if (FileLock(handle, LockExclusive | LockNonBlocking) == 0)
        {
            return true;
        }

        var error = Marshal.GetLastPInvokeError();
        return error is 11 or 35 ? false : throw Failure("Cannot lock the data folder", error);
    }

    public static FileStatus Describe(SafeFileHandle handle) =>
        FStat(handle, out var status) == 0 ? status : throw Failure("Cannot look at an open file", Marshal.GetLastPInvokeError());

    /// <summary>The entry itself, not what a link leads to; null when there is none.</summary>
    public static FileStatus? DescribeEntry(string path) => LStat(path, out var status) == 0 ? status : null;

    public static bool IsMissing(int error) => error is 2 or 20;

    /// <summary>A second name for the file, which is never followed if it is a link; false where the file system has none.</summary>
    public static bool TryLink(string existing, string newName) => Link(existing, newName) == 0;

    private static SafeFileHandle Handle(string path, int descriptor)
    {
        if (descriptor >= 0)
        {
            return new SafeFileHandle(descriptor, ownsHandle: true);
        }

        var error = Marshal.GetLastPInvokeError();
        throw IsMissing(error) ? new FileNotFoundException($"There is no {path}.", path) : Failure($"Cannot open {path}", error);
    }

    private static IOException Failure(string what, int error) =>
        new($"{what}: {Marshal.GetPInvokeErrorMessage(error)}", error);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string newName);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int FileLock(SafeFileHandle handle, int operation);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static extern int FStat(SafeFileHandle handle, out FileStatus status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true)]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out FileStatus status);

    /// <summary>The runtime's own portable record of a file's status, of which only the kind and the size are read.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    internal struct FileStatus
    {
        public int Flags;
        public int Mode;
        public uint Owner;
        public uint Group;
        public long Size;
    }

    /// <summary>The open flags differ between systems, and on Linux between processors.</summary>
    private readonly record struct Flags(int WriteOnly, int Create, int Append, int NonBlocking, int NoFollow, int CloseOnExec)
    {
        public static Flags OfThisSystem()
        {
            if (OperatingSystem.IsMacOS() || OperatingSystem.IsIOS())
            {
                return new(1, 0x200, 0x8, 0x4, 0x100, 0x1000000);
            }

            if (OperatingSystem.IsFreeBSD())
            {
                return new(1, 0x200, 0x8, 0x4, 0x100, 0x100000);
            }

            var isArm = RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;
            return new(1, 0x40, 0x400, 0x800, isArm ? 0x8000 : 0x20000, 0x80000);
        }
    }
}
