/*
 * Collects records in memory and lays them out as one bundle. Add serializes a record and keeps
 * the smaller of its plain and packed forms; ToArray then writes a header, the index and the
 * payloads. Index and payloads both follow the order of the entry list, and the offsets hold only
 * while they do.
 */
using marlo;
using Quorvel.Codecs;
using Quorvel.Data;

namespace Quorvel.Pack;

/// <summary>Lays records out as <see cref="Configs"/> reads them, compressing each one that comes out smaller for it.</summary>
internal sealed class BundleWriter
{
    private const uint Version = 1;

    private readonly List<(ConfBase Record, uint Format, byte[] Payload)> _entries = [];

    public void Add(ConfBase record)
    {
        foreach (var (other, _, _) in _entries)
        {
            // The index carries the id and the hash of the string id, not the string itself, so a
            // clash in either is refused.
            if (other.id == record.id || Hash.CRC32(other.strid) == Hash.CRC32(record.strid))
            {
                throw new InvalidDataException($"the id {record.strid} hashes like {other.strid}; rename one of them");
            }
        }

        var stream = new MemoryStream();
        Meta.Sync(MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream)), record);
        byte[] plain = stream.ToArray();
        byte[] packed = Lz4Block.Encode(plain);
        // A tie stays plain: 100 bytes that pack to 100 are stored as FMT_BIN.
        _entries.Add(packed.Length < plain.Length ? (record, ConfEntry.FMT_LZ4, packed) : (record, ConfEntry.FMT_BIN, plain));
    }

    public byte[] ToArray()
    {
        byte[] index = BuildIndex();
        var stream = new MemoryStream();
        using var bundle = new BinaryWriter(stream);
        bundle.Write(Configs.BIN_REGULAR);
        bundle.Write(Version);
        // The length tells a reader where the index ends and the payloads begin.
        bundle.Write(index.Length);
        bundle.Write(index);
        _entries.ForEach(entry => bundle.Write(entry.Payload));
        return stream.ToArray();
    }

    private byte[] BuildIndex()
    {
        var stream = new MemoryStream();
        var index = new MsgPackWriter(stream);
        index.WriteArrayHeader(_entries.Count);
        // Offsets count from the first payload byte, not from the start of the bundle: payloads of
        // 10 and 20 bytes get offsets 0 and 10.
        uint offset = 0;
        foreach (var (record, format, payload) in _entries)
        {
            uint size = (uint)payload.Length;
            ulong[] columns = [format, record.id, Hash.CRC32(record.strid), record.CLASS_ID(), offset, size];
            index.WriteArrayHeader(columns.Length);
            Array.ForEach(columns, index.WriteUnsigned);
            offset += size;
        }

        return stream.ToArray();
    }
}
