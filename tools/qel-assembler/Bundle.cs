using Quorvel.Codecs;

namespace qel.Assembling;

/// <summary>Packs modules the way <see cref="ModuleLoader"/> reads them.</summary>
public static class Bundle
{
    public static MemoryStream Of(params Assembler[] modules) =>
        OfEntries([.. modules.Select(module => (ModuleBinaryFormat.FMT_BIN, module.Name, module.ToBytes()))]);

    public static MemoryStream OfEntries(params (ModuleBinaryFormat Format, string Name, byte[] Data)[] entries)
    {
        var stream = new MemoryStream();
        var writer = new MsgPackWriter(stream);
        writer.WriteUnsigned(ModuleLoader.COMPILE_FMT);
        writer.WriteUnsigned(1);
        writer.WriteSigned(entries.Length);
        foreach ((ModuleBinaryFormat format, string name, byte[] data) in entries)
        {
            writer.WriteSigned((int)format);
            writer.WriteString(name);
            writer.WriteRaw(data);
        }

        return stream;
    }
}
