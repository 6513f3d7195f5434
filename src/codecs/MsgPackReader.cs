using System.Buffers.Binary;
using System.Text;

namespace Quorvel.Codecs;

/// <summary>
/// Reads items of the older MessagePack format from a seekable stream. It never reads ahead, so the caller may move the
/// stream between items. Malformed input raises <see cref="InvalidDataException"/>.
/// </summary>
public sealed class MsgPackReader(Stream stream)
{
    /// <summary>Far deeper than any real data nests, far shallower than what overflows a thread's stack.</summary>
    public const int MaxDepth = 256;

    /// <summary>The item read last.</summary>
    public MsgPackItem Item { get; private set; }

    /// <summary>Bytes left in the stream. An entry takes at least one, so this bounds any honest count of entries.</summary>
    public long Remaining => Math.Max(0, stream.Length - stream.Position);

    /// <summary>
    /// Reads the next <see cref="Item"/>; false at the end of the stream. A raw's bytes are known to be there and must be
    /// read or skipped next. The count of an array or map is unchecked: compare it with <see cref="Remaining"/> before
    /// allocating by it.
    /// </summary>
    public bool Read()
    {
        int first = stream.ReadByte();
        if (first < 0)
        {
            return false;
        }

        Item = ReadItem((byte)first);
        if (Item.IsRaw && Item.Length > Remaining)
        {
            throw new InvalidDataException($"A raw of {Item.Length} bytes runs past the end of the data");
        }

        return true;
    }

    /// <summary>Reads the bytes of the raw just read into the start of <paramref name="buffer"/>.</summary>
    public void ReadRaw(Span<byte> buffer) => stream.ReadExactly(buffer[..Item.Length]);

    /// <summary>Reads the bytes of the raw just read as UTF-8.</summary>
    public string ReadRawString()
    {
        Span<byte> bytes = Item.Length <= 256 ? stackalloc byte[Item.Length] : new byte[Item.Length];
        ReadRaw(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Drops the bytes of the raw just read.</summary>
    public void SkipRaw() => stream.Position += Item.Length;

    /// <summary>Drops whole values with all that is nested in them; false as soon as the stream ends first.</summary>
    public bool Skip(long count = 1) => Skip(count, depth: 0);

    /// <summary>Drops what the item just read announces, if anything; false when the stream ends first.</summary>
    public bool SkipContent() => SkipContent(depth: 0);

    private bool Skip(long count, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidDataException($"Containers nest deeper than {MaxDepth}");
        }

        for (long i = 0; i < count; i++)
        {
            if (!Read() || !SkipContent(depth))
            {
                return false;
            }
        }

        return true;
    }

    private bool SkipContent(int depth)
    {
        if (Item.IsRaw)
        {
            SkipRaw();
        }

        return !(Item.IsArray || Item.IsMap) || Skip(Item.IsMap ? 2L * Item.Length : Item.Length, depth + 1);
    }

    private MsgPackItem ReadItem(byte first) => first switch
    {
        < (byte)MsgPackForm.FixMap => new(MsgPackForm.PositiveFixNum, first),
        < (byte)MsgPackForm.FixArray => new(MsgPackForm.FixMap, first & 0x0F),
        < (byte)MsgPackForm.FixRaw => new(MsgPackForm.FixArray, first & 0x0F),
        < (byte)MsgPackForm.Nil => new(MsgPackForm.FixRaw, first & 0x1F),
        >= (byte)MsgPackForm.NegativeFixNum => new(MsgPackForm.NegativeFixNum, (sbyte)first),
        _ => new((MsgPackForm)first, ReadBody((MsgPackForm)first)),
    };

    private long ReadBody(MsgPackForm form) => form switch
    {
        MsgPackForm.Nil or MsgPackForm.False or MsgPackForm.True => 0,
        MsgPackForm.UInt8 => ReadBigEndian(1),
        MsgPackForm.UInt16 or MsgPackForm.Raw16 or MsgPackForm.Array16 or MsgPackForm.Map16 => ReadBigEndian(2),
        MsgPackForm.UInt32 or MsgPackForm.Float => ReadBigEndian(4),
        MsgPackForm.UInt64 or MsgPackForm.Int64 or MsgPackForm.Double => ReadBigEndian(8),
        MsgPackForm.Int8 => (sbyte)ReadBigEndian(1),
        MsgPackForm.Int16 => (short)ReadBigEndian(2),
        MsgPackForm.Int32 => (int)ReadBigEndian(4),
        MsgPackForm.Raw32 or MsgPackForm.Array32 or MsgPackForm.Map32 => ReadLongLength(),
        _ => throw new InvalidDataException($"0x{(byte)form:X2} starts no MessagePack item"),
    };

    private long ReadLongLength()
    {
        long length = ReadBigEndian(4);
        return length <= int.MaxValue ? length : throw new InvalidDataException($"A length of {length} is too large");
    }

    private long ReadBigEndian(int width)
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        if (stream.ReadAtLeast(bytes[^width..], width, throwOnEndOfStream: false) < width)
        {
            throw new InvalidDataException("The data ends inside a MessagePack item");
        }

        return BinaryPrimitives.ReadInt64BigEndian(bytes);
    }
}
