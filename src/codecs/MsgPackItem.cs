namespace Quorvel.Codecs;

/// <summary>A whole scalar, or the header of a raw, array or map. Each <c>As</c> gives null for a form it refuses.</summary>
/// <param name="Bits">An integer (signed forms sign-extended), a length, or the bit pattern of a float.</param>
public readonly record struct MsgPackItem(MsgPackForm Form, long Bits)
{
    public bool IsRaw => Form is MsgPackForm.FixRaw or MsgPackForm.Raw16 or MsgPackForm.Raw32;

    public bool IsArray => Form is MsgPackForm.FixArray or MsgPackForm.Array16 or MsgPackForm.Array32;

    public bool IsMap => Form is MsgPackForm.FixMap or MsgPackForm.Map16 or MsgPackForm.Map32;

    /// <summary>The bytes of a raw, the entries of an array or the pairs of a map.</summary>
    public int Length => (int)Bits;

    /// <summary>Takes the integer forms of up to 32 bits; a uint32 above the signed range keeps its bits.</summary>
    public int? AsInt32() => IsNarrowInteger ? (int)Bits : null;

    /// <summary>Takes every integer form; a uint64 above the signed range keeps its bits.</summary>
    public long? AsInt64() => IsNarrowInteger || Form is MsgPackForm.Int64 or MsgPackForm.UInt64 ? Bits : null;

    /// <summary>Takes true, false and the integer forms of up to 32 bits.</summary>
    public bool? AsBool() => Form switch
    {
        MsgPackForm.True => true,
        MsgPackForm.False => false,
        _ => IsNarrowInteger ? Bits != 0 : null,
    };

    /// <summary>Takes both float forms and the integer forms of up to 32 bits.</summary>
    public float? AsFloat() => Form is MsgPackForm.Int64 or MsgPackForm.UInt64 ? null : (float?)AsDouble();

    /// <summary>Takes every number.</summary>
    public double? AsDouble() => Form switch
    {
        MsgPackForm.Float => BitConverter.Int32BitsToSingle((int)Bits),
        MsgPackForm.Double => BitConverter.Int64BitsToDouble(Bits),
        MsgPackForm.UInt64 => (ulong)Bits,
        _ => AsInt64(),
    };

    private bool IsNarrowInteger => Form is MsgPackForm.PositiveFixNum or MsgPackForm.NegativeFixNum
        or (>= MsgPackForm.UInt8 and <= MsgPackForm.UInt32) or (>= MsgPackForm.Int8 and <= MsgPackForm.Int32);
}
