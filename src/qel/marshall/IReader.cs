namespace qel.marshall;

public interface IReader
{
    void ReadI8(ref sbyte v);

    void ReadU8(ref byte v);

    void ReadI16(ref short v);

    void ReadU16(ref ushort v);

    void ReadI32(ref int v);

    void ReadU32(ref uint v);

    void ReadU64(ref ulong v);

    void ReadI64(ref long v);

    void ReadFloat(ref float v);

    void ReadBool(ref bool v);

    void ReadDouble(ref double v);

    void ReadString(ref string v);

    /// <summary>Reads into the start of the buffer, growing it if it is too short.</summary>
    void ReadRaw(ref byte[] buffer, ref int length);

    /// <summary>Returns the number of items, or -1 for an open-length container.</summary>
    int BeginContainer();

    /// <summary>Skips the items of a fixed-length container that were not read.</summary>
    void EndContainer();
}
