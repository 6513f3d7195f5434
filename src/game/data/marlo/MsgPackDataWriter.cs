/*
 * Writes values through a MsgPackWriter and checks that each array receives exactly as many
 * entries as its header announced. The Write methods pass the value to io and then charge it to
 * the innermost open container through decSpace. BeginContainer charges the new array to its
 * parent and opens a count for it, which EndContainer removes and checks. Callers nest these two,
 * stop at the first error, and finish with End.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvel.Codecs;

namespace marlo;

/// <summary>
/// Writes records as MessagePack arrays. A value is written before it is counted, so after any error the output and the
/// counts disagree and the writer must be reset.
/// </summary>
public sealed class MsgPackDataWriter : IDataWriter
{
    // The entries still to be written into each open container. The bottom count is the top level's single value.
    private readonly Stack<int> space = new();
    private MsgPackWriter io;

    public MsgPackDataWriter(Stream stream) => reset(stream);

    [MemberNotNull(nameof(io))]
    public void reset(Stream stream)
    {
        io = new MsgPackWriter(stream);
        space.Clear();
        space.Push(1);
    }

    public MetaIoError WriteI8(sbyte v) => WriteI64(v);

    public MetaIoError WriteU8(byte v) => WriteU64(v);

    public MetaIoError WriteI16(short v) => WriteI64(v);

    public MetaIoError WriteU16(ushort v) => WriteU64(v);

    public MetaIoError WriteI32(int v) => WriteI64(v);

    public MetaIoError WriteU32(uint v) => WriteU64(v);

    public MetaIoError WriteI64(long v)
    {
        io.WriteSigned(v);
        return decSpace();
    }

    public MetaIoError WriteU64(ulong v)
    {
        io.WriteUnsigned(v);
        return decSpace();
    }

    public MetaIoError WriteFloat(float v)
    {
        io.WriteFloat(v);
        return decSpace();
    }

    public MetaIoError WriteBool(bool v)
    {
        io.WriteBool(v);
        return decSpace();
    }

    public MetaIoError WriteDouble(double v)
    {
        io.WriteDouble(v);
        return decSpace();
    }

    public MetaIoError WriteString(string? v)
    {
        io.WriteString(v);
        return decSpace();
    }

    public MetaIoError WriteRaw(byte[]? v)
    {
        io.WriteRaw(v);
        return decSpace();
    }

    public MetaIoError WriteNil()
    {
        io.WriteNil();
        return decSpace();
    }

    public MetaIoError BeginContainer(int len)
    {
        // The array is itself one entry of its parent, so it is charged there first; when the
        // parent is full, no header is written.
        var err = decSpace();
        if (err == MetaIoError.NONE)
        {
            space.Push(len);
            io.WriteArrayHeader(len);
        }

        return err;
    }

    public MetaIoError EndContainer()
    {
        // The bottom count belongs to the top level, not to a container, so it must stay on the
        // stack.
        if (space.Count < 2)
        {
            return MetaIoError.ARRAY_STACK_IS_EMPTY;
        }

        return space.Pop() == 0 ? MetaIoError.NONE : MetaIoError.HAS_LEFT_SPACE;
    }

    public MetaIoError End() => space.Count == 1 ? MetaIoError.NONE : MetaIoError.ARRAY_STACK_IS_EMPTY;

    /// <summary>
    /// For a top-level array of two, the stack goes from 1 to 0,2 and then, as the entries are
    /// written, to 0,1 and 0,0. A third entry finds 0 and fails.
    /// </summary>
    private MetaIoError decSpace()
    {
        if (!space.TryPop(out int left) || left == 0)
        {
            return MetaIoError.NO_SPACE_LEFT_IN_ARRAY;
        }

        space.Push(left - 1);
        return MetaIoError.NONE;
    }
}
