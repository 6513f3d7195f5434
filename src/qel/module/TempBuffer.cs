namespace qel;

/// <summary>Three scratch buffers, handed out in turn. Each thread has its own, so machines may load side by side.</summary>
public static class TempBuffer
{
    private const int InitialLength = 512;

    [ThreadStatic]
    private static byte[][]? tmp_bufs;

    [ThreadStatic]
    private static int tmp_buf_counter;

    /// <summary>The length of the largest buffer ever given to <see cref="Update"/>.</summary>
    public static int stats_max_buf { get; private set; }

    private static byte[][] Buffers => tmp_bufs ??= [new byte[InitialLength], new byte[InitialLength], new byte[InitialLength]];

    public static byte[] Get() => Buffers[tmp_buf_counter++ % Buffers.Length];

    /// <summary>Replaces the buffer that was handed out last, after its user has grown it.</summary>
    public static void Update(byte[] buffer)
    {
        Buffers[(tmp_buf_counter - 1) % Buffers.Length] = buffer;
        stats_max_buf = Math.Max(stats_max_buf, buffer.Length);
    }
}
