/*
 * Reads or writes single values, each as one entry of the open container. The typed overloads only
 * choose a matching pair of reader and writer calls; SyncValue picks the direction, checks the
 * error and stores the result. A field that is masked out passes neither direction test, so both
 * the stream and the value stay untouched. Byte arrays have a body of their own, because their
 * reader works on the caller's existing buffer.
 */
using static marlo.MetaSyncFieldOpts;

namespace marlo;

public static partial class Meta
{
    /// <summary>
    /// Func cannot declare an out parameter, so the reading side needs its own delegate.
    /// </summary>
    private delegate MetaIoError ValueReader<T>(IDataReader reader, out T value);

    public static void Sync(MetaSyncContext ctx, ref sbyte v, MetaSyncFieldOpts opts = NONE) =>
        SyncValue(ctx, ref v, opts, (reader, out x) => reader.ReadI8(out x), (writer, x) => writer.WriteI8(x));

    public static void Sync(MetaSyncContext ctx, ref byte v, MetaSyncFieldOpts opts = NONE) =>
        SyncValue(ctx, ref v, opts, (reader, out x) => reader.ReadU8(out x), (writer, x) => writer.WriteU8(x));

    public static void Sync(MetaSyncContext ctx, ref short v, MetaSyncFieldOpts opts = NONE) =>
        SyncValue(ctx, ref v, opts, (reader, out x) => reader.ReadI16(out x), (writer, x) => writer.WriteI16(x));

    public static void Sync(MetaSyncContext ctx, ref ushort v, MetaSyncFieldOpts opts = NONE) =>
        SyncValue(ctx, ref v, opts, (reader, out x) => reader.ReadU16(out x), (writer, x) => writer.WriteU16(x));

    public static void Sync(MetaSyncContext ctx, ref int v, MetaSyncFieldOpts opts = NONE) =>
        SyncValue(ctx, ref v, opts, (reader, out x) => reader.ReadI32(out x), (writer, x) => writer.WriteI32(x));

    public static void Sync(MetaSyncContext ctx, ref uint v, MetaSyncFieldOpts opts = NONE) =>
        SyncValue(ctx, ref v, opts, (reader, out x) => reader.ReadU32(out x), (writer, x) => writer.WriteU32(x));

    public static void Sync(MetaSyncContext ctx, ref long v, MetaSyncFieldOpts opts = NONE) =>
        SyncValue(ctx, ref v, opts, (reader, out x) => reader.ReadI64(out x), (writer, x) => writer.WriteI64(x));

    public static void Sync(MetaSyncContext ctx, ref ulong v, MetaSyncFieldOpts opts = NONE) =>
        SyncValue(ctx, ref v, opts, (reader, out x) => reader.ReadU64(out x), (writer, x) => writer.WriteU64(x));

    public static void Sync(MetaSyncContext ctx, ref float v, MetaSyncFieldOpts opts = NONE) =>
        SyncValue(ctx, ref v, opts, (reader, out x) => reader.ReadFloat(out x), (writer, x) => writer.WriteFloat(x));

    public static void Sync(MetaSyncContext ctx, ref bool v, MetaSyncFieldOpts opts = NONE) =>
        SyncValue(ctx, ref v, opts, (reader, out x) => reader.ReadBool(out x), (writer, x) => writer.WriteBool(x));

    public static void Sync(MetaSyncContext ctx, ref double v, MetaSyncFieldOpts opts = NONE) =>
        SyncValue(ctx, ref v, opts, (reader, out x) => reader.ReadDouble(out x), (writer, x) => writer.WriteDouble(x));

    /// <summary>
    /// The MessagePack reader yields an empty string on failure, but SyncValue discards it, so an
    /// unreadable optional string keeps its old text.
    /// </summary>
    public static void Sync(MetaSyncContext ctx, ref string v, MetaSyncFieldOpts opts = NONE) =>
        SyncValue(ctx, ref v, opts, (reader, out x) => reader.ReadString(out x), (writer, x) => writer.WriteString(x));

    /// <summary>Reading keeps an array that is long enough and overwrites only its first bytes.</summary>
    public static void Sync(MetaSyncContext ctx, ref byte[]? v, MetaSyncFieldOpts opts = NONE)
    {
        if (ctx.CanReadField(opts))
        {
            // Reading 3 bytes into an 8-byte array leaves its length at 8 and its last 5 bytes as
            // they were. The count read is not passed on.
            ensure(checkRead(ctx.reader!.ReadRaw(ref v, out _), opts));
        }
        else if (ctx.CanWriteField(opts))
        {
            ensure(ctx.writer!.WriteRaw(v));
        }
    }

    private static void SyncValue<T>(
        MetaSyncContext ctx, ref T v, MetaSyncFieldOpts opts, ValueReader<T> read, Func<IDataWriter, T, MetaIoError> write)
    {
        if (ctx.CanReadField(opts))
        {
            // Reads into a local, since an out argument is assigned even on failure and would
            // overwrite v.
            var err = read(ctx.reader!, out var value);
            ensure(checkRead(err, opts));
            // Tests the raw error, not what checkRead made of it. If an optional int holding 5
            // meets a string, checkRead logs a warning and ensure passes, but err is still
            // TYPE_DONT_MATCH, so v stays 5.
            v = err == MetaIoError.NONE ? value : v;
        }
        else if (ctx.CanWriteField(opts))
        {
            // SKIP_OPTIONAL softens only reads: an optional field is still written, and a write
            // error aborts the pass.
            ensure(write(ctx.writer!, v));
        }
    }
}
