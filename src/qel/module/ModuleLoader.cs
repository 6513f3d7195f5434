using System.Diagnostics.CodeAnalysis;
using System.Text;
using qel.marshall;
using Quorvel.Codecs;

namespace qel;

/// <summary>
/// Loads modules from a bundle: the MessagePack items 2, 1 and an entry count, and then each entry's format, name and
/// data. The stream must be seekable, and stays open.
/// </summary>
public sealed class ModuleLoader : IModuleLoader
{
    public const byte COMPILE_FMT = 2;

    private const uint BundleVersion = 1;

    public readonly Dictionary<string, Entry> name2entry = [];

    private readonly Types types;
    private readonly MemoryStream mod_stream = new();
    private Stream source;
    private MsgPackDataReader reader;

    public ModuleLoader(Types types, Stream source)
    {
        this.types = types;
        Init(source);
    }

    /// <summary>Reads a bundle's index in place of the current one.</summary>
    [MemberNotNull(nameof(source), nameof(reader))]
    public void Init(Stream source)
    {
        name2entry.Clear();
        this.source = source;
        source.Position = 0;
        reader = new MsgPackDataReader(source);
        Util.Verify((byte)ReadInteger() == COMPILE_FMT);
        Util.Verify(ReadInteger() == BundleVersion);
        for (int left = ReadInteger(); left > 0; left--)
        {
            var format = (ModuleBinaryFormat)ReadInteger();
            string name = "";
            reader.ReadString(ref name);
            if (!name2entry.TryAdd(name, new Entry(format, source.Position)))
            {
                throw new InvalidDataException("Key already exists: " + name);
            }

            ReadData();
        }
    }

    /// <summary>Decodes the module anew on every call.</summary>
    public CompiledModule? Load(string module_name, INamedResolver? resolver, Action<string, string>? on_import)
    {
        if (!name2entry.TryGetValue(module_name, out Entry entry))
        {
            return null;
        }

        byte[] bytes = [];
        int length = 0;
        DecodeBin(entry, ref bytes, ref length);
        mod_stream.SetData(bytes, 0, length);
        return CompiledModule.FromStream(types, mod_stream, resolver, on_import);
    }

    /// <summary>The module's bytes start the result, which may be a longer scratch buffer and must be used at once.</summary>
    public void DecodeBin(Entry entry, ref byte[] result, ref int length)
    {
        reader.SetPos(entry.stream_pos);
        ArraySegment<byte> bytes = entry.format switch
        {
            ModuleBinaryFormat.FMT_BIN => ReadData(),
            ModuleBinaryFormat.FMT_LZ4 => Decompress(ReadData()),
            ModuleBinaryFormat.FMT_FILE_REF => ReadFile(Encoding.UTF8.GetString(ReadData())),
            _ => throw new InvalidDataException("Unknown format: " + entry.format),
        };
        (result, length) = (bytes.Array!, bytes.Count);
    }

    private static ArraySegment<byte> Decompress(ArraySegment<byte> packed)
    {
        byte[] buffer = TempBuffer.Get();
        int length = Lz4Block.Decode(packed, ref buffer);
        TempBuffer.Update(buffer);
        return new(buffer, 0, length);
    }

    // By its length, not to its end: the path could name a device that has none.
    private static byte[] ReadFile(string path)
    {
        using FileStream file = File.OpenRead(path);
        var content = new byte[file.Length];
        file.ReadExactly(content);
        return content;
    }

    private int ReadInteger()
    {
        int value = 0;
        reader.ReadI32(ref value);
        return value;
    }

    private ArraySegment<byte> ReadData()
    {
        byte[] buffer = TempBuffer.Get();
        int length = 0;
        reader.ReadRaw(ref buffer, ref length);
        TempBuffer.Update(buffer);
        return new(buffer, 0, length);
    }

    public readonly record struct Entry(ModuleBinaryFormat format, long stream_pos);
}
