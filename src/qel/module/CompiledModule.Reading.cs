using System.Text;
using qel.marshall;

namespace qel;

// Nothing is allocated by a count or a length in the file: lists and blobs grow only as their content turns up.
public sealed partial class CompiledModule
{
    private const int BlobChunkSize = 4096;

    /// <summary>Reads from the stream's position and leaves the stream open.</summary>
    /// <param name="resolver">Resolves the module's references; without one they resolve in its own namespace.</param>
    /// <param name="on_import">Told (module, import) for each import, before any symbol is read.</param>
    public static CompiledModule FromStream(
        Types types, Stream src, INamedResolver? resolver = null, Action<string, string>? on_import = null)
    {
        using var reader = new BinaryReader(src, Encoding.UTF8, leaveOpen: true);
        if (reader.ReadUInt32() is not HEADER_VERSION and uint version)
        {
            throw new InvalidDataException("Unsupported version: " + version);
        }

        string name = reader.ReadString();
        List<string> imports = [];
        Repeat(reader, () => imports.Add(reader.ReadString()));
        byte[]? symbols = ReadBlob(reader);
        byte[]? initcode = ReadBlob(reader);
        byte[]? bytecode = ReadBlob(reader);
        byte[]? constantBytes = ReadBlob(reader);
        int total_gvars_num = reader.ReadInt32();
        int local_gvars_num = reader.ReadInt32();
        var lines = new Ip2SrcLine();
        Repeat(reader, () => lines.Add(reader.ReadInt32(), reader.ReadInt32()));

        // The callback may load other modules through the same stream, so all of this one has been read by now.
        imports.ForEach(import => on_import?.Invoke(name, import));

        var ns = new Namespace(types.nfunc_index, null);
        ns.links.Add(types.ns);
        var factory = new SymbolFactory(types, resolver ?? ns.R());
        Marshall.Stream2Obj(new MemoryStream(symbols ?? []), ns, factory);
        List<Const> constants = [];
        if (constantBytes is not null)
        {
            ReadConstants(factory, constantBytes, constants);
        }

        return new CompiledModule(name, ns, imports, constants, total_gvars_num, local_gvars_num, initcode, bytecode, lines);
    }

    public static CompiledModule FromFile(string file, Types types)
    {
        using FileStream stream = File.OpenRead(file);
        return FromStream(types, stream);
    }

    public static void ReadConstants(SymbolFactory factory, byte[] bytes, List<Const> into)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        Repeat(reader, () => into.Add(ReadConstant(reader, factory)));
    }

    private static Const ReadConstant(BinaryReader reader, SymbolFactory factory)
    {
        var type = (ConstType)reader.ReadByte();
        return type switch
        {
            ConstType.INT or ConstType.FLT or ConstType.BOOL or ConstType.NIL => new Const(type, reader.ReadDouble(), ""),
            ConstType.STR => new Const(reader.ReadString()),
            ConstType.INAMED => new Const(ReadProxy<INamed>(reader, factory)),
            ConstType.ITYPE => new Const(ReadProxy<IType>(reader, factory)),
            _ => throw UnknownType(type),
        };
    }

    private static Proxy<T> ReadProxy<T>(BinaryReader reader, SymbolFactory factory) where T : class, INamed
    {
        var proxy = Marshall.Stream2Obj<Proxy<T>>(reader.BaseStream, factory);
        return proxy.path.Length > 0 ? proxy : throw new InvalidDataException("Missing path");
    }

    /// <summary>Reads a count, and then that many items.</summary>
    private static void Repeat(BinaryReader reader, Action readItem)
    {
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            readItem();
        }
    }

    /// <summary>Reads a length, and then that many bytes; null for none.</summary>
    private static byte[]? ReadBlob(BinaryReader reader)
    {
        List<byte> blob = [];
        Span<byte> buffer = stackalloc byte[BlobChunkSize];
        for (int length = reader.ReadInt32(); blob.Count < length;)
        {
            Span<byte> chunk = buffer[..Math.Min(length - blob.Count, buffer.Length)];
            reader.ReadExactly(chunk);
            blob.AddRange(chunk);
        }

        return blob.Count > 0 ? [.. blob] : null;
    }
}
