namespace Kestrum.Crc;

/// <summary>The Adler-32 of RFC 1950. A running value of 1 starts a fresh checksum, and null input gives 1.</summary>
public static class Adler32
{
    public const int BASE = 65521;

    /// <summary>The longest run of bytes whose sums still fit 32 bits without being reduced.</summary>
    public const int NMAX = 5552;

    public static long Compute(long adler, byte[]? buf, int index, int len)
    {
        if (buf is null)
        {
            return 1;
        }

        uint s1 = (ushort)adler;
        uint s2 = (ushort)(adler >> 16);
        for (int done = 0; done < len; done += NMAX)
        {
            foreach (byte b in buf.AsSpan(index + done, Math.Min(NMAX, len - done)))
            {
                s1 += b;
                s2 += s1;
            }

            s1 %= BASE;
            s2 %= BASE;
        }

        return (s2 << 16) | s1;
    }

    /// <summary>Sums from the stream's position to its end, then puts the position back.</summary>
    public static long Compute(long adler, Stream? buf)
    {
        if (buf is null)
        {
            return 1;
        }

        long start = buf.Position;
        var run = new byte[NMAX];
        while (buf.Read(run) is > 0 and var count)
        {
            adler = Compute(adler, run, 0, count);
        }

        buf.Position = start;
        return adler;
    }
}
