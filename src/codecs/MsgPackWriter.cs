/*
 * Turns each value into one form byte and at most eight body bytes, written straight to the
 * stream. The public methods choose a form and width, raws and array headers through WriteHeader,
 * and all end in Write. No nesting is tracked, so the caller must follow an array header with
 * exactly as many items as it announced.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quorvel.Codecs;

/// <summary>Writes items of the older MessagePack format (raws; no str8, bin or extensions), unbuffered.</summary>
public sealed class MsgPackWriter(Stream stream)
{
    public void WriteNil() => Write(MsgPackForm.Nil);

    public void WriteBool(bool value) => Write(value ? MsgPackForm.True : MsgPackForm.False);

    /// <summary>Writes the smallest signed form: 200 is an int16, never a uint8.</summary>
    public void WriteSigned(long value)
    {
        // The first matching arm wins, so int8 is left with -128 to -33. Width 0 means the form
        // byte is the value itself: -1 becomes 0xFF and -32 becomes 0xE0.
        var (form, width) = value switch
        {
            >= -32 and <= sbyte.MaxValue => ((MsgPackForm)value, 0),
            >= sbyte.MinValue and < 0 => (MsgPackForm.Int8, 1),
            >= short.MinValue and <= short.MaxValue => (MsgPackForm.Int16, 2),
            >= int.MinValue and <= int.MaxValue => (MsgPackForm.Int32, 4),
            _ => (MsgPackForm.Int64, 8),
        };
        Write(form, value, width);
    }

    /// <summary>Writes the smallest unsigned form.</summary>
    public void WriteUnsigned(ulong value)
    {
        var (form, width) = value switch
        {
            <= 127 => ((MsgPackForm)value, 0),
            <= byte.MaxValue => (MsgPackForm.UInt8, 1),
            <= ushort.MaxValue => (MsgPackForm.UInt16, 2),
            <= uint.MaxValue => (MsgPackForm.UInt32, 4),
            _ => (MsgPackForm.UInt64, 8),
        };
        Write(form, (long)value, width);
    }

    public void WriteFloat(float value) => Write(MsgPackForm.Float, BitConverter.SingleToInt32Bits(value), 4);

    public void WriteDouble(double value) => Write(MsgPackForm.Double, BitConverter.DoubleToInt64Bits(value), 8);

    /// <summary>Writes a raw of the UTF-8 bytes; null is written as the empty string.</summary>
    public void WriteString(string? value) => WriteRaw(Encoding.UTF8.GetBytes(value ?? ""));

    public void WriteRaw(ReadOnlySpan<byte> bytes)
    {
        // A fix raw keeps its length in the low five bits, hence the limit of 32: 5 bytes start
        // with 0xA5.
        WriteHeader(bytes.Length, fixLimit: 32, MsgPackForm.FixRaw, MsgPackForm.Raw16, MsgPackForm.Raw32);
        stream.Write(bytes);
    }

    public void WriteArrayHeader(int count)
    {
        // A negative count would pass the fixLimit test below and spoil the form byte.
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        WriteHeader(count, fixLimit: 16, MsgPackForm.FixArray, MsgPackForm.Array16, MsgPackForm.Array32);
    }

    private void WriteHeader(int length, int fixLimit, MsgPackForm fixForm, MsgPackForm form16, MsgPackForm form32)
    {
        var (form, width) = length < fixLimit ? (fixForm | (MsgPackForm)length, 0)
            : length <= ushort.MaxValue ? (form16, 2)
            : (form32, 4);
        Write(form, length, width);
    }

    private void Write(MsgPackForm form, long body = 0, int width = 0)
    {
        // The body is laid out as eight big-endian bytes and only the last width of them are sent.
        // So 200 as an int16 goes out as D1 00 C8, and width 0 sends the form byte alone.
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        BinaryPrimitives.WriteInt64BigEndian(bytes, body);
        stream.WriteByte((byte)form);
        stream.Write(bytes[^width..]);
    }
}
