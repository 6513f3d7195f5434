namespace Quorvel.Codecs;

/// <summary>
/// The item forms of the older MessagePack format, valued by their first byte (the lowest one, for the "fix" forms that
/// carry a number in it). The names appear in error messages.
/// </summary>
public enum MsgPackForm : byte
{
    PositiveFixNum = 0x00,
    FixMap = 0x80,
    FixArray = 0x90,
    FixRaw = 0xA0,
    Nil = 0xC0,
    False = 0xC2,
    True = 0xC3,
    Float = 0xCA,
    Double = 0xCB,
    UInt8 = 0xCC,
    UInt16 = 0xCD,
    UInt32 = 0xCE,
    UInt64 = 0xCF,
    Int8 = 0xD0,
    Int16 = 0xD1,
    Int32 = 0xD2,
    Int64 = 0xD3,
    Raw16 = 0xDA,
    Raw32 = 0xDB,
    Array16 = 0xDC,
    Array32 = 0xDD,
    Map16 = 0xDE,
    Map32 = 0xDF,
    NegativeFixNum = 0xE0,
}
