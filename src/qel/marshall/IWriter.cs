namespace qel.marshall;

public interface IWriter
{
    void WriteI8(sbyte v);

    void WriteU8(byte v);

    void WriteI16(short v);

    void WriteU16(ushort v);

    void WriteI32(int v);

    void WriteU32(uint v);

    void WriteI64(long v);

    void WriteU64(ulong v);

    void WriteFloat(float v);

    void WriteBool(bool v);

    void WriteDouble(double v);

    void WriteString(string? v);

    /// <param name="length">The number of items to follow, or -1 for an open-length container.</param>
    void BeginContainer(int length);

    void EndContainer();
}
