using System.Buffers.Binary;
using K4os.Compression.LZ4;

namespace Quorvel.Codecs;

/// <summary>One LZ4 block behind its decoded length (unsigned 32-bit, little-endian), as the bundles store it.</summary>
public static class Lz4Block
{
    public const int MaxDecodedLength = 64 << 20;

    private const int PrefixLength = sizeof(uint);

    // One byte of a block yields at most 255, so a small block can never justify a large buffer.
    private const int MaxExpansion = 255;

    public static byte[] Encode(ReadOnlySpan<byte> data)
    {
        var packed = new byte[PrefixLength + LZ4Codec.MaximumOutputSize(data.Length)];
        BinaryPrimitives.WriteInt32LittleEndian(packed, data.Length);
        int length = LZ4Codec.Encode(data, packed.AsSpan(PrefixLength), LZ4Level.L12_MAX);
        return packed[..(PrefixLength + length)];
    }

    /// <summary>
    /// Decodes into the start of <paramref name="buffer"/>, replacing it with a larger array when needed, and returns the
    /// decoded length. The block decides that length: the stored one is only a first guess at the room needed.
    /// </summary>
    /// <exception cref="InvalidDataException">The block is malformed or exceeds <see cref="MaxDecodedLength"/>.</exception>
    public static int Decode(ReadOnlySpan<byte> packed, ref byte[] buffer)
    {
        if (packed.Length < PrefixLength)
        {
            throw new InvalidDataException("An LZ4 payload is too short to hold its length");
        }

        var block = packed[PrefixLength..];
        if (block is [] or [0])
        {
            return 0;
        }

        long limit = Math.Min((long)block.Length * MaxExpansion, MaxDecodedLength);
        long room = Math.Clamp(BinaryPrimitives.ReadUInt32LittleEndian(packed), 1, limit);
        while (true)
        {
            var output = buffer.Length >= room ? buffer : new byte[room];

            // The decoder answers "no room" and "malformed" alike, so only running into the limit tells them apart.
            int length = LZ4Codec.Decode(block, output);
            if (length >= 0)
            {
                buffer = output;
                return length;
            }

            if (output.Length >= limit)
            {
                throw new InvalidDataException("An LZ4 block is malformed or too large");
            }

            room = Math.Min(2L * output.Length, limit);
        }
    }
}
