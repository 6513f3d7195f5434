namespace Quorvel.Core;

public static partial class Extensions
{
    private const int CopyChunk = 8192;

    private const int HandleDiskFull = 0x27;
    private const int DiskFull = 0x70;

    // Outside Windows, the code of an I/O exception is the system's own error number.
    private const int UnixNoSpaceLeft = 28;

    /// <summary>Copies the rest of the source and returns the number of bytes.</summary>
    public static int CopyToEx(this Stream source, Stream destination)
    {
        var chunk = new byte[source.CanSeek ? Math.Clamp(source.Length - source.Position, 0, CopyChunk) : CopyChunk];
        int total = 0;
        while (source.Read(chunk) is > 0 and var count)
        {
            destination.Write(chunk, 0, count);
            total += count;
        }

        return total;
    }

    /// <summary>A seekable source is read straight into the destination's buffer, whose position then does not move.</summary>
    public static int CopyToEx(this Stream source, MemoryStream destination)
    {
        if (!source.CanSeek)
        {
            return source.CopyToEx((Stream)destination);
        }

        int count = (int)Math.Max(0, source.Length - source.Position);
        destination.SetLength(destination.Position + count);
        source.ReadExactly(destination.GetBuffer(), (int)destination.Position, count);
        return count;
    }

    /// <summary>The source's position does not move.</summary>
    public static int CopyToEx(this MemoryStream source, Stream destination)
    {
        long start = source.Position;
        source.CopyTo(destination);
        int count = (int)(source.Position - start);
        source.Position = start;
        return count;
    }

    /// <summary>Replaces the stream's content and rewinds it.</summary>
    public static void SetData(this MemoryStream stream, byte[] bytes, int offset, int count)
    {
        stream.SetLength(0);
        stream.Write(bytes, offset, count);
        stream.Position = 0;
    }

    public static bool IsStorageFullException(this Exception exception) =>
        (exception.HResult & 0xFFFF) is HandleDiskFull or DiskFull || exception is IOException { HResult: UnixNoSpaceLeft };

    public static void SimulateStorageFullException() =>
        throw new IOException("Pretending that storage is full!", unchecked((int)0x80070000 | DiskFull));
}
