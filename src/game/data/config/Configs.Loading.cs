using System.Text;
using marlo;
using Quorvel.Core;

namespace Quorvel.Data;

// A bundle is a header (format byte, then version and index length as little-endian 32-bit numbers), an index (a
// MessagePack array of [format, id, strid, class_id, offset, size] entries), and the payloads that the offsets point into.
public sealed partial class Configs
{
    public const byte BIN_REGULAR = 1;

    private const uint HeaderLength = 9;

    private Stream? source;

    public int stats_lz4 { get; private set; }

    public int stats_bin { get; private set; }

    /// <summary>
    /// Adds the bundle's index to the store, which owns the stream from now on. Entries read before an error stay. An index
    /// that is not MessagePack at all raises <see cref="InvalidDataException"/>, strict or not.
    /// </summary>
    public bool Load(Stream source)
    {
        if (this.source != source)
        {
            this.source?.Dispose();
        }

        this.source = source;
        source.Position = 0;
        string? error = ReadHeader(source, out uint indexLength)
            ?? ReadIndex(new MsgPackDataReader(source), payloadStart: HeaderLength + indexLength);
        return error is null || Check(false, error);
    }

    public void Clear()
    {
        source?.Dispose();
        source = null;
        ids.Clear();
        strids.Clear();
        data.Clear();
        Resolved = 0;
    }

    // This step and the following ones answer with the text of their error, or null.
    private static string? ReadHeader(Stream bundle, out uint indexLength)
    {
        indexLength = 0;
        try
        {
            using var header = new BinaryReader(bundle, Encoding.UTF8, leaveOpen: true);
            byte format = header.ReadByte();
            uint version = header.ReadUInt32();
            indexLength = header.ReadUInt32();
            Log.Info($"Configs format: {format}, version: {version}, header size:{indexLength}");
            return format == BIN_REGULAR ? null : "Unknown format";
        }
        catch (Exception e)
        {
            return "Header read error: " + e.Message;
        }
    }

    private string? ReadIndex(MsgPackDataReader index, uint payloadStart)
    {
        if (Failed(index.BeginContainer()) || Failed(index.GetContainerSize(out int count)))
        {
            return "";
        }

        Log.Info("Loading configs: " + count);
        for (int i = 0; i < count; i++)
        {
            if (ReadEntry(index, payloadStart) is { } error)
            {
                return error;
            }
        }

        Log.Info("Loading configs done");
        return null;
    }

    private string? ReadEntry(MsgPackDataReader index, uint payloadStart)
    {
        var entry = new ConfEntry();
        uint strid = 0;
        return Expect(index.BeginContainer(), "bad array")
            ?? Expect(index.ReadU32(out entry.format), "bad format")
            ?? CountFormat(entry.format)
            ?? Expect(index.ReadU32(out entry.id), "bad id")
            ?? (entry.id == 0 ? "0 id" : null)
            ?? Expect(index.ReadU32(out strid), "bad strid")
            ?? Expect(index.ReadU32(out entry.class_id), "bad classid")
            ?? ReadExtent(index, entry, payloadStart)
            ?? (Add(entry.id, entry, strid) is not 0 and var clash ? $"Duplicate id: {entry.id}({strid}) {clash}" : null)
            ?? Expect(index.EndContainer(), "");
    }

    private static string? ReadExtent(MsgPackDataReader index, ConfEntry entry, uint payloadStart)
    {
        if (Failed(index.ReadU32(out uint offset)))
        {
            return "bad offset";
        }

        entry.stream_pos = payloadStart + offset;
        if (Failed(index.ReadI32(out entry.stream_size)) || entry.stream_size < 0)
        {
            return "bad size";
        }

        return entry.stream_size == 0 ? "0 size for " + entry.id : null;
    }

    private string? CountFormat(uint format)
    {
        switch (format)
        {
            case ConfEntry.FMT_BIN or ConfEntry.FMT_FILE_REF:
                stats_bin++;
                return null;
            case ConfEntry.FMT_LZ4 or ConfEntry.FMT_LZ4_REF:
                stats_lz4++;
                return null;
            default:
                return "Unknown format: " + format;
        }
    }

    private static bool Failed(MetaIoError result) => result != MetaIoError.NONE;

    private static string? Expect(MetaIoError result, string error) => Failed(result) ? error : null;
}
