/*
 * Checks the CRC and Adler-32 code against known values and a real zlib stream, and the rotation
 * of the shared scratch buffers. One test also hashes a file, a pipe and an endless device under a
 * time limit, since reading either of the last two could block for good.
 */
using System.Diagnostics;
using System.IO.Compression;
using Kestrum.Crc;
using Quorvel.Data;

namespace Quorvel.Tests;

/// <summary>
/// Tests of one collection do not run in parallel with each other, which matters for static state
/// such as TempBuffer.
/// </summary>
[Collection("Engine")]
public class ChecksumTests
{
    private static readonly byte[] Abc = [.. "abc"u8];

    [Fact]
    public void EveryFormOfCrc32AgreesWithTheStandard()
    {
        // The last form resumes a checksum: the inverted CRC of "a" is the seed, and the two bytes
        // of "bc" complete "abc".
        Assert.All(
            [Hash.CRC32("abc"), Hash.CRC32(Abc), Hash.CRC32(new MemoryStream(Abc)), Crc32.Compute(~Hash.CRC32("a"), Abc[1..], 2)],
            crc => Assert.Equal(0x352441C2u, crc));
        Assert.Equal("352441C2", Convert.ToHexString(new Crc32().ComputeHash([0, .. Abc], 1, 3)));
        Assert.Equal(0xE3069283, Crc32.Compute(0x82F63B78, Crc32.DefaultSeed, [.. "123456789"u8], 9));
        // A character outside ASCII is hashed as a question mark.
        Assert.Equal(Hash.CRC32("a?"), Hash.CRC32("aé"));
        Assert.Equal(176178415u, Hash.CRC28("ConfBase"));
        Assert.Equal(Hash.CRC32([1, 2, 3, 4, 5, 6, 7, 8]), Crc32.CalcChecksum(0x04030201u, 0x08070605u));
        // The upper half is hashed first and each half from its lowest byte, so 0x04030201 gives
        // 1, 2, 3, 4 and 0x08070605 gives 5 to 8.
        Assert.Equal(Hash.CRC32([1, 2, 3, 4, 5, 6, 7, 8]), Crc32.CalcChecksum(0x0403020108070605));
    }

    [Fact]
    public async Task AFileIsHashedWholeAndAPipeOrADeviceIsRefusedAtOnce()
    {
        using var folder = new TempFolder();
        var file = folder.Write("abc", Abc);
        var pipe = folder.File("pipe");
        Process.Start("mkfifo", [pipe]).WaitForExit();

        var checks = Task.Run(() => (
            Hash.CheckFileCRC32(file, 0x352441C2), Hash.CheckFileCRC32(pipe, 0), Hash.CheckFileCRC32("/dev/zero", 0)));
        // The hashing runs on a task, so a blocked read fails the assertion below after ten
        // seconds.
        await Task.WhenAny(checks, Task.Delay(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));

        Assert.True(checks.IsCompleted, "A pipe or a device held the hash.");
        Assert.Equal((true, false, false), await checks);
    }

    [Fact]
    public void Adler32MatchesTheTrailerOfAZlibStream()
    {
        // High byte values make the sums grow fast, and the length runs past NMAX three times with
        // 7 bytes left over.
        byte[] data = [.. Enumerable.Range(0, 3 * Adler32.NMAX + 7).Select(i => (byte)(255 - i % 3))];
        var zipped = new MemoryStream();
        using (var zlib = new ZLibStream(zipped, CompressionLevel.Fastest))
        {
            zlib.Write(data);
        }

        // A zlib stream ends with its Adler-32, high byte first. It is written when the stream is
        // disposed, hence the block above.
        long expected = Convert.ToInt64(Convert.ToHexString(zipped.ToArray()[^4..]), 16);
        var stream = new MemoryStream([0, .. data]) { Position = 1 };

        Assert.Equal(expected, Adler32.Compute(1, [0, .. data], 1, data.Length));
        // Hashing starts at the stream's position, past the leading 0, and puts the position back
        // to 1.
        Assert.Equal((expected, 1L), (Adler32.Compute(1, stream), stream.Position));
    }

    [Fact]
    public void ScratchArraysRotateAndStayGrown()
    {
        byte[] grown = TempBuffer.Get(100_000);
        Assert.Distinct([grown, TempBuffer.Get(1), TempBuffer.Get(1)], ReferenceEqualityComparer.Instance);
        // Three arrays take turns, so the fourth call returns the first, still at its grown size
        // although one byte was asked for.
        Assert.Same(grown, TempBuffer.Get(1));
        Assert.True(grown.Length >= 100_000 && TempBuffer.stats_max_buf >= 100_000);
    }
}
