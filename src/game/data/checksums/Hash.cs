using System.Text;
using Kestrum.Crc;
using Quorvel.Core;

namespace Quorvel.Data;

/// <summary>CRC-32 of texts, bytes and files, whole or masked to its low 28 or 20 bits.</summary>
public static class Hash
{
    private const uint Mask28 = 0x0FFFFFFF;
    private const uint Mask20 = 0x000FFFFF;

    /// <summary>Hashes one byte for each character; one outside ASCII counts as a question mark.</summary>
    public static uint CRC32(string text)
    {
        uint register = Crc32.BeginHash();
        foreach (char c in text)
        {
            register = Crc32.AddHash(register, (byte)(Ascii.IsValid(c) ? c : '?'));
        }

        return Crc32.FinalizeHash(register);
    }

    public static uint CRC28(string text) => CRC32(text) & Mask28;

    public static uint CRC20(string text) => CRC32(text) & Mask20;

    public static uint CRC32(byte[] bytes) => Crc32.Compute(bytes, bytes.Length);

    public static uint CRC28(byte[] bytes) => CRC32(bytes) & Mask28;

    public static uint CRC20(byte[] bytes) => CRC32(bytes) & Mask20;

    public static uint CRC32(Stream stream) => Crc32.Compute(stream);

    /// <summary>
    /// Hashes a regular file whole, in pieces, so its size needs no bound; a pipe or a device, which could hold the
    /// reader for ever or never end, is refused like a missing file.
    /// </summary>
    public static uint CRC32File(string path)
    {
        using var file = DataFile.OpenToRead(path, long.MaxValue) ?? throw new FileNotFoundException(path);
        return CRC32(file);
    }

    /// <summary>A mismatch is logged; a file that cannot be read is false without a word.</summary>
    public static bool CheckFileCRC32(string path, uint crc)
    {
        uint actual;
        try
        {
            actual = CRC32File(path);
        }
        catch (Exception)
        {
            return false;
        }

        if (actual != crc)
        {
            Log.Error($"File CRC32 error: {path} {actual} VS {crc}");
        }

        return actual == crc;
    }
}
