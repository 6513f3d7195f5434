using qel.marshall;

namespace qel;

// The file has no gaps and no checksum. Numbers are little-endian, and a string is UTF-8 behind its LEB128 byte count.
public sealed partial class CompiledModule
{
    /// <summary>Closes the destination, also on failure.</summary>
    public static void ToStream(CompiledModule cm, Stream dst)
    {
        using var writer = new BinaryWriter(dst);
        writer.Write(HEADER_VERSION);
        writer.Write(cm.name);
        writer.Write(cm.imports.Count);
        cm.imports.ForEach(writer.Write);
        WriteBlob(writer, Marshall.Obj2Bytes(cm.ns));
        WriteBlob(writer, cm.initcode ?? []);
        WriteBlob(writer, cm.bytecode ?? []);
        WriteBlob(writer, WriteConstants(cm.constants));
        writer.Write(cm.gvars.Count);
        writer.Write(cm.local_gvars_num);
        writer.Write(cm.ip2src_line.ips.Count);
        foreach ((int ip, int line) in cm.ip2src_line.ips.Zip(cm.ip2src_line.lines))
        {
            writer.Write(ip);
            writer.Write(line);
        }
    }

    public static void ToFile(CompiledModule cm, string file) => ToStream(cm, File.Create(file));

    public static byte[] WriteConstants(List<Const> constants)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(constants.Count);
        constants.ForEach(constant => WriteConstant(writer, constant));
        return stream.ToArray();
    }

    private static void WriteConstant(BinaryWriter writer, Const constant)
    {
        writer.Write((byte)constant.type);
        switch (constant.type)
        {
            case ConstType.INT or ConstType.FLT or ConstType.BOOL or ConstType.NIL:
                writer.Write(constant.num);
                break;
            case ConstType.STR:
                writer.Write(constant.str!);
                break;
            case ConstType.INAMED:
                Marshall.Obj2Stream(constant.inamed, writer.BaseStream);
                break;
            case ConstType.ITYPE:
                Marshall.Obj2Stream(constant.itype, writer.BaseStream);
                break;
            default:
                throw UnknownType(constant.type);
        }
    }

    private static void WriteBlob(BinaryWriter writer, byte[] bytes)
    {
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    private static InvalidDataException UnknownType(ConstType type) => new("Unknown type: " + type);
}
