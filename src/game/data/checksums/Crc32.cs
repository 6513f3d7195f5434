/*
 * Computes a table-driven CRC-32 for whole buffers and streams, for values added one at a time,
 * and as a HashAlgorithm. Every route ends in Feed, which works on the raw register; the
 * complement is taken once, after the last byte. Chained calls therefore pass the register from
 * BeginHash through AddHash to FinalizeHash, always with the default polynomial.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Kestrum.Crc;

/// <summary>
/// The reflected CRC-32 of IEEE 802.3. A seed is the register's starting value, so a finished checksum is continued with
/// its complement as the seed.
/// </summary>
public sealed class Crc32 : HashAlgorithm
{
    public const uint DefaultPolynomial = 0xEDB88320;
    public const uint DefaultSeed = 0xFFFFFFFF;

    private static readonly uint[] defaultTable = BuildTable(DefaultPolynomial);

    private readonly uint seed;
    private readonly uint[] table;
    private uint hash;

    public Crc32(uint polynomial = DefaultPolynomial, uint seed = DefaultSeed)
    {
        table = TableOf(polynomial);
        this.seed = hash = seed;
    }

    public override int HashSize => 32;

    public static uint Compute(byte[] buffer, int count) => Compute(DefaultSeed, buffer, count);

    public static uint Compute(uint seed, byte[] buffer, int count) => Compute(DefaultPolynomial, seed, buffer, count);

    public static uint Compute(uint polynomial, uint seed, byte[] buffer, int count) =>
        ~Feed(TableOf(polynomial), seed, buffer.AsSpan(0, count));

    public static uint Compute(Stream stream) => Compute(DefaultSeed, stream);

    public static uint Compute(uint seed, Stream stream) => Compute(DefaultPolynomial, seed, stream);

    /// <summary>Hashes from the stream's position to its end, and leaves it there.</summary>
    public static uint Compute(uint polynomial, uint seed, Stream stream)
    {
        uint[] table = TableOf(polynomial);
        uint register = seed;
        var piece = new byte[4096];
        // A read may return fewer bytes than asked for, so only count bytes are fed. The register
        // carries over, so where the pieces split does not change the result.
        while (stream.Read(piece) is > 0 and var count)
        {
            register = Feed(table, register, piece.AsSpan(0, count));
        }

        return ~register;
    }

    public static uint BeginHash() => DefaultSeed;

    public static uint AddHash(uint register, byte value) => Feed(defaultTable, register, [value]);

    /// <summary>Feeds the low byte first.</summary>
    public static uint AddHash(uint register, ushort value) => AddHash(AddHash(register, (byte)value), (byte)(value >> 8));

    /// <summary>Feeds the least significant byte first.</summary>
    public static uint AddHash(uint register, uint value) => AddHash(AddHash(register, (ushort)value), (ushort)(value >> 16));

    public static uint FinalizeHash(uint register) => ~register;

    public static uint CalcChecksum(uint a, uint b) => FinalizeHash(AddHash(AddHash(BeginHash(), a), b));

    public static uint CalcChecksum(ulong a, ulong b) => FinalizeHash(AddHighThenLow(AddHighThenLow(BeginHash(), a), b));

    public static uint CalcChecksum(ulong value) => FinalizeHash(AddHighThenLow(BeginHash(), value));

    public static uint CalcChecksum(long value) => CalcChecksum((ulong)value);

    /// <summary>
    /// Goes back to this instance's own seed; without it the next hash would continue the last one.
    /// </summary>
    public override void Initialize() => hash = seed;

    protected override void HashCore(byte[] array, int ibStart, int cbSize) =>
        hash = Feed(table, hash, array.AsSpan(ibStart, cbSize));

    protected override byte[] HashFinal()
    {
        HashValue = new byte[sizeof(uint)];
        // Big-endian stores the bytes in the order the number is written: 0xCBF43926 becomes CB F4
        // 39 26.
        BinaryPrimitives.WriteUInt32BigEndian(HashValue, ~hash);
        return HashValue;
    }

    /// <summary>
    /// Feeds the upper half first, yet each half from its low byte: 0x0102030405060708 goes in as
    /// 04 03 02 01 08 07 06 05.
    /// </summary>
    private static uint AddHighThenLow(uint register, ulong value) =>
        AddHash(AddHash(register, (uint)(value >> 32)), (uint)value);

    private static uint Feed(uint[] table, uint register, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
        {
            register = (register >> 8) ^ table[(byte)(register ^ b)];
        }

        return register;
    }

    /// <summary>
    /// Any polynomial but the default costs a new table on each call; an instance pays for it once,
    /// in its constructor.
    /// </summary>
    private static uint[] TableOf(uint polynomial) => polynomial == DefaultPolynomial ? defaultTable : BuildTable(polynomial);

    private static uint[] BuildTable(uint polynomial)
    {
        var table = new uint[256];
        for (uint i = 0; i < table.Length; i++)
        {
            uint entry = i;
            for (int bit = 0; bit < 8; bit++)
            {
                // A set low bit is shifted out and the polynomial mixed in. Entry 128 shifts down
                // to 1 in seven steps, and the eighth turns it into the polynomial itself.
                entry = (entry & 1) == 0 ? entry >> 1 : (entry >> 1) ^ polynomial;
            }

            table[i] = entry;
        }

        return table;
    }
}
