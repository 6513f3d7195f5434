using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace qel;

/// <summary>
/// An instruction stream: a writer for compilers, and the decoders with which the machine reads operands. Operands are
/// unsigned and little-endian. Each write returns its number of bytes.
/// </summary>
public sealed class Bytecode
{
    private readonly MemoryStream stream = new();

    /// <summary>Wraps above 65,535.</summary>
    public ushort Position => (ushort)stream.Position;

    /// <summary>
    /// Like every decoder, reads from the byte after <paramref name="ip"/> and leaves it on the last byte read.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Decode8(byte[] code, ref int ip) => code[++ip];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Decode16(byte[] code, ref int ip)
    {
        ip += 2;
        return code[ip - 1] | (code[ip] << 8);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Decode24(byte[] code, ref int ip)
    {
        ip += 3;
        return code[ip - 2] | (code[ip - 1] << 8) | (code[ip] << 16);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Decode32(byte[] code, ref int ip)
    {
        ip += 4;
        return (uint)(code[ip - 3] | (code[ip - 2] << 8) | (code[ip - 1] << 16) | (code[ip] << 24));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Decode(byte[] code, int num_bytes, ref int ip) => num_bytes switch
    {
        1 => (uint)Decode8(code, ref ip),
        2 => (uint)Decode16(code, ref ip),
        3 => (uint)Decode24(code, ref ip),
        4 => Decode32(code, ref ip),
        _ => throw InvalidWidth(num_bytes),
    };

    public int Write(bool value) => Write8(value ? 1u : 0u);

    public int Write(byte value) => Write8(value);

    public int Write(ushort value) => Write16(value);

    public int Write(uint value) => Write32(value);

    public int Write8(uint value) => Write(value, 1);

    public int Write16(uint value) => Write(value, 2);

    public int Write24(uint value) => Write(value, 3);

    public int Write32(uint value) => Write(value, 4);

    /// <summary>Writes the low bytes of the value.</summary>
    public int Write(uint value, int num_bytes)
    {
        if (num_bytes is < 1 or > sizeof(uint))
        {
            throw InvalidWidth(num_bytes);
        }

        Span<byte> bytes = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        stream.Write(bytes[..num_bytes]);
        return num_bytes;
    }

    public int Write(Bytecode other)
    {
        byte[] bytes = other.GetBytes();
        stream.Write(bytes);
        return bytes.Length;
    }

    public void WriteTo(MemoryStream destination) => stream.WriteTo(destination);

    /// <summary>Overwrites an operand that was written earlier, and keeps the position.</summary>
    public void PatchAt(int pos, uint value, int num_bytes)
    {
        long resumeAt = stream.Position;
        stream.Position = pos;
        Write(value, num_bytes);
        stream.Position = resumeAt;
    }

    public void Reset(byte[] buffer, int size) => stream.SetData(buffer, 0, size);

    public byte[] GetBytes() => stream.ToArray();

    private static ArgumentException InvalidWidth(int num_bytes) => new("Invalid amount of bytes: " + num_bytes);
}
