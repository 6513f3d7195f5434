using System.Diagnostics.CodeAnalysis;
using Quorvel.Codecs;

namespace qel.marshall;

/// <summary>Reads from a seekable stream. Narrow integers are truncated to their width without a range check.</summary>
public sealed class MsgPackDataReader : IReader
{
    private readonly Stack<StructPos> structs_pos = new();
    private Stream stream;
    private MsgPackReader io;

    public MsgPackDataReader(Stream stream) => Reset(stream);

    /// <summary>Whether the innermost container has an item left to read.</summary>
    public bool SpaceIsValid() => !structs_pos.TryPeek(out StructPos top) || top.max == Marshall.OpenLength || SpaceLeft() >= 0;

    [MemberNotNull(nameof(stream), nameof(io))]
    public void Reset(Stream stream)
    {
        this.stream = stream;
        io = new MsgPackReader(stream);
        structs_pos.Clear();
    }

    public void SetPos(long position)
    {
        stream.Position = position;
        structs_pos.Clear();
    }

    public void ReadI8(ref sbyte v) => v = (sbyte)NextInt32();

    public void ReadU8(ref byte v) => v = (byte)NextInt32();

    public void ReadI16(ref short v) => v = (short)NextInt32();

    public void ReadU16(ref ushort v) => v = (ushort)NextInt32();

    public void ReadI32(ref int v) => v = NextInt32();

    public void ReadU32(ref uint v) => v = (uint)NextInt32();

    public void ReadU64(ref ulong v) => v = (ulong)(Next().AsInt64() ?? throw Mismatch());

    public void ReadI64(ref long v) => v = Next().AsInt64() ?? throw Mismatch();

    public void ReadFloat(ref float v) => v = Next().AsFloat() ?? throw Mismatch();

    public void ReadBool(ref bool v) => v = Next().AsBool() ?? throw Mismatch();

    public void ReadDouble(ref double v) => v = Next().AsDouble() ?? throw Mismatch();

    public void ReadString(ref string v) => v = Next().IsRaw ? io.ReadRawString() : throw Mismatch();

    public void ReadRaw(ref byte[] buffer, ref int length)
    {
        length = Next().IsRaw ? io.Item.Length : throw Mismatch();
        if (buffer.Length < length)
        {
            Array.Resize(ref buffer, length);
        }

        io.ReadRaw(buffer);
    }

    /// <summary>The number of items of the array that was read last.</summary>
    public void GetArraySize(ref int size) => size = io.Item.IsArray ? io.Item.Length : throw Mismatch();

    public int BeginContainer()
    {
        MsgPackItem item = ReadItem();
        bool isOpen = item.Form != MsgPackForm.UInt32 && item.AsInt32() == Marshall.OpenLength;
        int count = item.IsArray ? item.Length : isOpen ? Marshall.OpenLength : throw Mismatch();
        if (count > io.Remaining)
        {
            throw new Error(ErrorCode.IO_READ);
        }

        if (structs_pos.Count >= MsgPackReader.MaxDepth)
        {
            throw new InvalidDataException($"Containers nest deeper than {MsgPackReader.MaxDepth}");
        }

        structs_pos.Push(new StructPos(count, 0));
        return count;
    }

    public void EndContainer()
    {
        io.Skip(SpaceLeft() + 1);
        structs_pos.Pop();
        MoveSpaceCursor();
    }

    /// <summary>Counts one item of the innermost container as read.</summary>
    public void MoveSpaceCursor()
    {
        if (structs_pos.TryPop(out StructPos top))
        {
            structs_pos.Push(top with { curr = top.curr + 1 });
        }
    }

    /// <summary>One less than the items that remain; -1 in an open-length container.</summary>
    private int SpaceLeft() =>
        !structs_pos.TryPeek(out StructPos top) ? 0 : top.max == Marshall.OpenLength ? -1 : top.max - top.curr - 1;

    private int NextInt32() => Next().AsInt32() ?? throw Mismatch();

    private MsgPackItem Next()
    {
        MsgPackItem item = ReadItem();
        MoveSpaceCursor();
        return item;
    }

    private MsgPackItem ReadItem()
    {
        if (!SpaceIsValid())
        {
            throw new Error(ErrorCode.INVALID_POS);
        }

        try
        {
            return io.Read() ? io.Item : throw new Error(ErrorCode.IO_READ);
        }
        catch (InvalidDataException cause)
        {
            throw new Error(ErrorCode.IO_READ, cause: cause);
        }
    }

    private Error Mismatch() => new(ErrorCode.TYPE_MISMATCH, "Got type: " + io.Item.Form);

    private readonly record struct StructPos(int max, int curr);
}
