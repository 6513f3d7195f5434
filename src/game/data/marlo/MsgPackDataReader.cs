using System.Diagnostics.CodeAnalysis;
using Quorvel.Codecs;

namespace marlo;

/// <summary>
/// Reads records from MessagePack arrays in a seekable stream. Bytes that are not MessagePack, a value cut short and absurd
/// nesting raise <see cref="InvalidDataException"/>; every other failure is a code.
/// </summary>
public sealed class MsgPackDataReader : IDataReader
{
    private readonly Stack<ContainerPosition> stack = new();
    private Stream stream;
    private MsgPackReader io;

    public MsgPackDataReader(Stream stream) => reset(stream);

    [MemberNotNull(nameof(stream), nameof(io))]
    public void reset(Stream source)
    {
        stream = source;
        io = new MsgPackReader(source);
        stack.Clear();
    }

    public void setPos(long position)
    {
        stream.Position = position;
        stack.Clear();
    }

    public MetaIoError ReadI8(out sbyte v) => ReadScalar(out v, item => (sbyte?)item.AsInt32());

    public MetaIoError ReadU8(out byte v) => ReadScalar(out v, item => (byte?)item.AsInt32());

    public MetaIoError ReadI16(out short v) => ReadScalar(out v, item => (short?)item.AsInt32());

    public MetaIoError ReadU16(out ushort v) => ReadScalar(out v, item => (ushort?)item.AsInt32());

    public MetaIoError ReadI32(out int v) => ReadScalar(out v, item => item.AsInt32());

    public MetaIoError ReadU32(out uint v) => ReadScalar(out v, item => (uint?)item.AsInt32());

    public MetaIoError ReadU64(out ulong v) => ReadScalar(out v, item => (ulong?)item.AsInt64());

    public MetaIoError ReadI64(out long v) => ReadScalar(out v, item => item.AsInt64());

    public MetaIoError ReadFloat(out float v) => ReadScalar(out v, item => item.AsFloat());

    public MetaIoError ReadBool(out bool v) => ReadScalar(out v, item => item.AsBool());

    public MetaIoError ReadDouble(out double v) => ReadScalar(out v, item => item.AsDouble());

    public MetaIoError ReadNil() => ReadScalar<bool>(out _, item => item.Form == MsgPackForm.Nil ? true : null);

    public MetaIoError ReadString(out string v)
    {
        var err = ReadScalar(out _, RawLength);
        v = err == MetaIoError.NONE ? io.ReadRawString() : "";
        return err;
    }

    public MetaIoError ReadRaw(ref byte[]? v, out int len)
    {
        var err = ReadScalar(out len, RawLength);
        if (err == MetaIoError.NONE)
        {
            v = v?.Length >= len ? v : new byte[len];
            io.ReadRaw(v);
        }

        return err;
    }

    public MetaIoError BeginContainer()
    {
        var err = Next(out int size, item => item.IsArray ? item.Length : null);
        if (err != MetaIoError.NONE)
        {
            return err;
        }

        // Polymorphic records nest as deep as the data says, and each level is a level of the call stack.
        if (stack.Count >= MsgPackReader.MaxDepth)
        {
            throw new InvalidDataException($"Records nest deeper than {MsgPackReader.MaxDepth}");
        }

        stack.Push(new ContainerPosition(max: size - 1, curr: 0));
        return MetaIoError.NONE;
    }

    /// <summary>Refuses a count that the rest of the stream cannot hold, so callers may allocate by the answer.</summary>
    public MetaIoError GetContainerSize(out int size)
    {
        var err = !io.Item.IsArray ? WrongForm() : io.Item.Length > io.Remaining ? MetaIoError.FAIL_READ : MetaIoError.NONE;
        size = err == MetaIoError.NONE ? io.Item.Length : 0;
        return err;
    }

    public MetaIoError EndContainer()
    {
        bool complete = SkipTrailingFields();
        stack.Pop();
        ContainerPositionMoveNext();
        return complete ? MetaIoError.NONE : MetaIoError.FAIL_READ;
    }

    private static int? RawLength(MsgPackItem item) => item.IsRaw ? item.Length : null;

    private MetaIoError ReadScalar<T>(out T value, Func<MsgPackItem, T?> convert)
        where T : struct
    {
        var err = Next(out value, convert);
        if (err == MetaIoError.NONE)
        {
            ContainerPositionMoveNext();
        }

        return err;
    }

    private MetaIoError Next<T>(out T value, Func<MsgPackItem, T?> convert)
        where T : struct
    {
        value = default;
        if (!ContainerPositionValid())
        {
            return MetaIoError.DATA_MISSING;
        }

        if (!io.Read())
        {
            return MetaIoError.FAIL_READ;
        }

        if (convert(io.Item) is { } accepted)
        {
            value = accepted;
            return MetaIoError.NONE;
        }

        // A refused value is consumed whole, so the fields after an optional one are still found.
        var err = WrongForm();
        io.SkipContent();
        ContainerPositionMoveNext();
        return err;
    }

    private MetaIoError WrongForm()
    {
        Meta.LogWarn("Got type: " + io.Item.Form);
        return MetaIoError.TYPE_DONT_MATCH;
    }

    private bool SkipTrailingFields() => io.Skip(ContainerEntriesLeft() + 1);

    // Counts from 0 for the last entry. The top level is never exhausted by counting.
    private int ContainerEntriesLeft() => stack.TryPeek(out var top) ? top.max - top.curr : 0;

    private bool ContainerPositionValid() => ContainerEntriesLeft() >= 0;

    private void ContainerPositionMoveNext()
    {
        if (stack.TryPop(out var top))
        {
            stack.Push(top with { curr = top.curr + 1 });
        }
    }

    private readonly record struct ContainerPosition(int max, int curr);
}
