/*
 * Turns index entries into records on lookup and drops them again on release. ResolveEntry has
 * ResolveToBin bring the payload to plain bytes, whatever its format, and FillConfigEntry then
 * creates a record by class id and reads it from those bytes. Decodes share one stream, one reader
 * and the rotating arrays of TempBuffer, so the bytes are only good until those are reused.
 */
using System.Text;
using marlo;
using Quorvel.Codecs;
using Quorvel.Core;

namespace Quorvel.Data;

public sealed partial class Configs
{
    private readonly MemoryStream entry_stream = new();
    private readonly MsgPackDataReader entry_msgp_reader;

    public Configs() => entry_msgp_reader = new MsgPackDataReader(entry_stream);

    /// <summary>Decodes so far, less releases.</summary>
    public int Resolved { get; private set; }

    /// <summary>Drops the cached record; the next lookup decodes a new one.</summary>
    public void Release(ConfBase? c)
    {
        if (FindCached(c) is { } entry)
        {
            Unresolve(entry);
        }
    }

    /// <summary>The record stays cached until <see cref="PurgeMarkedToRelease"/>.</summary>
    public void MarkReleased(ConfBase? c) => FindCached(c)?.status = ConfEntry.ST_MARK_RELEASED;

    public void PurgeMarkedToRelease() => data.FindAll(entry => entry.status == ConfEntry.ST_MARK_RELEASED).ForEach(Unresolve);

    /// <summary>
    /// Matches by id, not by reference, so an older copy of a record releases the newer one. An
    /// entry without a record is skipped, which keeps a second release from lowering Resolved
    /// again.
    /// </summary>
    private ConfEntry? FindCached(ConfBase? c) => c is not null && FindEntry(c.id) is { _conf: not null } entry ? entry : null;

    private void Unresolve(ConfEntry entry)
    {
        entry._conf = null;
        entry.status = ConfEntry.ST_UNRESOLVED;
        Resolved--;
    }

    private ConfBase? ResolveEntry(ConfEntry ce)
    {
        // The record decides, not the status: an entry marked for release is still served and
        // keeps its mark, while one whose decode gave null is tried again.
        if (ce._conf is not null)
        {
            return ce._conf;
        }

        if (CheckRead(ce.id, ResolveToBin(ce, out byte[] bytes, out int length)))
        {
            // The length bounds the stream because a scratch array may be longer than the payload
            // and hold old bytes behind it.
            entry_stream.SetData(bytes, 0, length);
            entry_msgp_reader.setPos(0);
            FillConfigEntry(ce);
        }

        ce.status = ConfEntry.ST_RESOLVED;
        Resolved++;
        return ce._conf;
    }

    private MetaIoError ResolveToBin(ConfEntry ce, out byte[] bytes, out int length)
    {
        // Raises even when strict loading is off, since it does not go through Check.
        Error.Verify(ce.format <= ConfEntry.FMT_FILE_REF, "Unknown format: {0}", ce.format);
        (bytes, length) = ([], ce.stream_size);

        // Position and size come from the file, so they are checked before anything is allocated by them.
        if (source is null || length > source.Length - ce.stream_pos)
        {
            // With 100 bytes in the source, an entry at 90 of size 20 fails, as 20 exceeds the 10
            // left; a position past the end leaves a negative rest and fails too.
            return MetaIoError.FAIL_READ;
        }

        bytes = TempBuffer.Get(length);
        source.Position = ce.stream_pos;
        source.ReadExactly(bytes, 0, length);
        if (ce.format == ConfEntry.FMT_FILE_REF)
        {
            return ReadReferencedFile(Encoding.UTF8.GetString(bytes, 0, length), out bytes, out length);
        }

        return ce.format == ConfEntry.FMT_LZ4 ? Decompress(ref bytes, ref length) : MetaIoError.NONE;
    }

    /// <summary>
    /// Reads a file of the size that the file system reports, at most as much as a compressed payload may unpack to.
    /// A device, a pipe or a folder reports no size, so it is never opened: a pipe would block the open itself.
    /// </summary>
    private static MetaIoError ReadReferencedFile(string path, out byte[] bytes, out int length)
    {
        (bytes, length) = ([], 0);
        try
        {
            var file = new FileInfo(path);
            // Follows a link to its end, so that the checks, the size and the opening all concern
            // one file.
            if (file.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target)
            {
                file = target;
            }

            if (!file.Exists || file.Length is 0 or > Lz4Block.MaxDecodedLength)
            {
                return MetaIoError.FAIL_READ;
            }

            length = (int)file.Length;
            bytes = new byte[length];
            using var stream = file.OpenRead();
            // A file that has shrunk since its size was taken raises EndOfStreamException, an
            // IOException, and so ends as FAIL_READ below.
            stream.ReadExactly(bytes);
            return MetaIoError.NONE;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            (bytes, length) = ([], 0);
            return MetaIoError.FAIL_READ;
        }
    }

    private static MetaIoError Decompress(ref byte[] bytes, ref int length)
    {
        try
        {
            byte[] decoded = TempBuffer.Get();
            length = Lz4Block.Decode(bytes.AsSpan(0, length), ref decoded);
            // Decode takes the array by reference and may put another in its place. Update stores
            // that one in the slot handed out last, so no other Get may come between.
            TempBuffer.Update(decoded);
            bytes = decoded;
            return MetaIoError.NONE;
        }
        catch (InvalidDataException)
        {
            return MetaIoError.GENERIC;
        }
    }

    private void FillConfigEntry(ConfEntry ce)
    {
        var record = AutogenBundle.createById(ce.class_id);
        Error.Verify(record is not null);
        ce._conf = ReadConf(record, ce.id);
        // The id comes from the index, and FindCached relies on it to lead from a record back to
        // its entry.
        ce._conf?.id = ce.id;
    }

    private ConfBase? ReadConf(IMetaStruct record, uint id)
    {
        var ctx = MetaSyncContext.NewForRead(AutogenBundle.createById, entry_msgp_reader);
        if (!CheckRead(id, Meta.SyncSafe(ctx, ref record)))
        {
            return null;
        }

        Error.Verify(record is ConfBase, "Bad config cast {0}", id);
        return (ConfBase)record;
    }

    private bool CheckRead(uint id, MetaIoError result) => !Failed(result) || Check(false, $"Bad config read {id} {result}");
}
