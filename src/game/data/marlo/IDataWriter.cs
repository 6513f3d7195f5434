namespace marlo;

/// <summary>The encoding side of a writing pass. A container must receive exactly the entries it declared.</summary>
public interface IDataWriter
{
    MetaIoError WriteI8(sbyte v);
    MetaIoError WriteU8(byte v);
    MetaIoError WriteI16(short v);
    MetaIoError WriteU16(ushort v);
    MetaIoError WriteI32(int v);
    MetaIoError WriteU32(uint v);
    MetaIoError WriteI64(long v);
    MetaIoError WriteU64(ulong v);
    MetaIoError WriteFloat(float v);
    MetaIoError WriteBool(bool v);
    MetaIoError WriteDouble(double v);
    MetaIoError WriteString(string? v);
    MetaIoError WriteRaw(byte[]? v);
    MetaIoError BeginContainer(int len);
    MetaIoError EndContainer();
    MetaIoError End();
    MetaIoError WriteNil();
}
