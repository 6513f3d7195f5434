/*
 * Computes a checksum bit by bit, without a table; text is turned into ASCII bytes first, and null
 * counts as empty.
 */
using System.Text;

namespace qel;

/// <summary>The CRC-32 of IEEE 802.3, and its low 28 bits.</summary>
public static class Hash
{
    private const uint Polynomial = 0xEDB88320;
    private const uint Low28Bits = 0x0FFFFFFF;

    /// <summary>A character outside ASCII counts as "?".</summary>
    public static uint CRC32(string? id) => CRC32(Encoding.ASCII.GetBytes(id ?? ""));

    /// <summary>
    /// For "123456789" the CRC-32 is 0xCBF43926, so this gives 0x0BF43926.
    /// </summary>
    public static uint CRC28(string? id) => CRC32(id) & Low28Bits;

    public static uint CRC28(byte[] bytes) => CRC32(bytes) & Low28Bits;

    public static uint CRC32(byte[] bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte next in bytes)
        {
            crc ^= next;
            for (int bit = 0; bit < 8; bit++)
            {
                // The product is the polynomial when the bit shifted out is 1, and otherwise 0,
                // which changes nothing.
                crc = (crc >> 1) ^ ((crc & 1) * Polynomial);
            }
        }

        return ~crc;
    }
}
