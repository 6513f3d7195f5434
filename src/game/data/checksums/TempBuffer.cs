using Quorvel.Core;

namespace Quorvel.Data;

/// <summary>Three scratch arrays handed out in turn: the third call after yours gets your array. Main thread only.</summary>
public static class TempBuffer
{
    private static readonly byte[][] tmp_bufs = [new byte[512], new byte[512], new byte[512]];
    private static int tmp_buf_counter;

    /// <summary>The largest length that an array has been grown to.</summary>
    public static int stats_max_buf { get; private set; }

    public static byte[] Get() => tmp_bufs[tmp_buf_counter++ % tmp_bufs.Length];

    /// <summary>The next array, grown for good to at least this size. Its old bytes are not cleared.</summary>
    public static byte[] Get(int size)
    {
        byte[] buf = Get();
        if (buf.Length < size)
        {
            Array.Resize(ref buf, size);
            Update(buf);
        }

        return buf;
    }

    /// <summary>Replaces the array handed out last.</summary>
    public static void Update(byte[] buf)
    {
        tmp_bufs[(tmp_buf_counter + tmp_bufs.Length - 1) % tmp_bufs.Length] = buf;
        stats_max_buf = Math.Max(stats_max_buf, buf.Length);
    }

    public static void Cleanup() => Array.ForEach(tmp_bufs, Array.Clear);
}
