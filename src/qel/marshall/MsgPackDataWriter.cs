using System.Diagnostics.CodeAnalysis;
using Quorvel.Codecs;

namespace qel.marshall;

/// <summary>Writes one outermost item, and holds every container to the number of items it declared.</summary>
public sealed class MsgPackDataWriter : IWriter
{
    // How many items the outermost level and each open container still take.
    private readonly Stack<int> space = new();
    private MsgPackWriter io;

    public MsgPackDataWriter(Stream stream) => Reset(stream);

    [MemberNotNull(nameof(io))]
    public void Reset(Stream stream)
    {
        io = new MsgPackWriter(stream);
        space.Clear();
        space.Push(1);
    }

    public void WriteI8(sbyte v) => WriteI64(v);

    public void WriteU8(byte v) => WriteU64(v);

    public void WriteI16(short v) => WriteI64(v);

    public void WriteU16(ushort v) => WriteU64(v);

    public void WriteI32(int v) => WriteI64(v);

    public void WriteU32(uint v) => WriteU64(v);

    /// <summary>As the integer 0 or 1.</summary>
    public void WriteBool(bool v) => WriteI64(v ? 1 : 0);

    public void WriteI64(long v)
    {
        io.WriteSigned(v);
        DecSpace();
    }

    public void WriteU64(ulong v)
    {
        io.WriteUnsigned(v);
        DecSpace();
    }

    public void WriteFloat(float v)
    {
        io.WriteFloat(v);
        DecSpace();
    }

    public void WriteDouble(double v)
    {
        io.WriteDouble(v);
        DecSpace();
    }

    public void WriteString(string? v)
    {
        io.WriteString(v);
        DecSpace();
    }

    public void WriteNil()
    {
        io.WriteNil();
        DecSpace();
    }

    public void BeginContainer(int length)
    {
        DecSpace();
        space.Push(length);
        if (length == Marshall.OpenLength)
        {
            io.WriteSigned(Marshall.OpenLength);
        }
        else
        {
            io.WriteArrayHeader(length);
        }
    }

    public void EndContainer()
    {
        if (space.Count < 2)
        {
            throw new Error(ErrorCode.NO_RESERVED_SPACE);
        }

        if (space.Pop() is > 0 and int left)
        {
            throw new Error(ErrorCode.DANGLING_DATA, "Not written items amount: " + left);
        }
    }

    private void DecSpace()
    {
        if (space.Peek() == 0)
        {
            throw new Error(ErrorCode.NO_RESERVED_SPACE);
        }

        if (space.Peek() != Marshall.OpenLength)
        {
            space.Push(space.Pop() - 1);
        }
    }
}
