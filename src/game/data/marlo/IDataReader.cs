namespace marlo;

/// <summary>The decoding side of a reading pass.</summary>
public interface IDataReader
{
    MetaIoError ReadI8(out sbyte v);
    MetaIoError ReadU8(out byte v);
    MetaIoError ReadI16(out short v);
    MetaIoError ReadU16(out ushort v);
    MetaIoError ReadI32(out int v);
    MetaIoError ReadU32(out uint v);
    MetaIoError ReadU64(out ulong v);
    MetaIoError ReadI64(out long v);
    MetaIoError ReadFloat(out float v);
    MetaIoError ReadBool(out bool v);
    MetaIoError ReadDouble(out double v);
    MetaIoError ReadString(out string v);

    /// <summary>Fills the start of <paramref name="v"/>, which is replaced only when it is null or too short.</summary>
    MetaIoError ReadRaw(ref byte[]? v, out int len);

    MetaIoError ReadNil();
    MetaIoError BeginContainer();

    /// <summary>The entry count of the container just opened.</summary>
    MetaIoError GetContainerSize(out int size);

    /// <summary>Skips the entries not read, which lets an older record class read what a newer one wrote.</summary>
    MetaIoError EndContainer();
}
