/*
 * Syncs records as containers: one of known type holds just its fields, while a polymorphic one
 * puts its class id first. Both paths end in SyncFieldsAndClose, where the record syncs its own
 * fields and so recurses into nested records. SyncSafe wraps a pass to turn exceptions into codes,
 * and PrepareForClone runs a writing pass to set up a reading one.
 */
using System.Diagnostics.CodeAnalysis;
using static marlo.MetaSyncFieldOpts;

namespace marlo;

public static partial class Meta
{
    public static void Sync<T>(MetaSyncContext ctx, ref T v, MetaSyncFieldOpts opts = NONE)
        where T : IMetaStruct
    {
        // The count is asked for in both directions, so v must not be null even when reading,
        // where the number goes unused.
        if (BeginContainer(ctx, getWriteFieldsCount(ctx, v), opts, "Skipping optional struct field"))
        {
            SyncFieldsAndClose(ctx, ref v);
        }
    }

    public static void Sync(MetaSyncContext ctx, IMetaStruct v, MetaSyncFieldOpts opts = NONE) => Sync(ctx, ref v, opts);

    /// <summary>Syncs a record behind its class id. Returns the record read, or the one given when none was.</summary>
    public static IMetaStruct? SyncGeneric(MetaSyncContext ctx, IMetaStruct? v, MetaSyncFieldOpts opts = NONE)
    {
        // The extra entry is the class id: a record with 9 fields declares 10 entries.
        if (!BeginContainer(ctx, (v?.getFieldsCount() ?? 0) + 1, opts, "Skipping optional struct field"))
        {
            return v;
        }

        uint class_id = ctx.is_read ? 0 : v!.CLASS_ID();
        Sync(ctx, ref class_id);
        // The id in the stream decides the class, so reading takes a record from the factory even
        // when v was given.
        var record = ctx.is_read ? ctx.factory!(class_id) : v;
        if (record is null)
        {
            LogError("Could not create struct: " + class_id);
            throw new MetaException(MetaIoError.TYPE_DONT_MATCH);
        }

        SyncFieldsAndClose(ctx, ref record);
        return record;
    }

    /// <summary>Runs a whole pass and answers with a code instead of raising. A failed read leaves it partly filled.</summary>
    public static MetaIoError SyncSafe<T>(MetaSyncContext ctx, ref T v, MetaSyncFieldOpts opts = NONE)
        where T : IMetaStruct
    {
        try
        {
            Sync(ctx, ref v, opts);
            return MetaIoError.NONE;
        }
        catch (Exception e)
        {
            LogError(e.Message + " " + e.StackTrace);
            // Exceptions without a code, such as the reader's InvalidDataException, become
            // GENERIC.
            return e is MetaException failure ? failure.err : MetaIoError.GENERIC;
        }
    }

    public static int getWriteFieldsCount<T>(MetaSyncContext ctx, T v)
        where T : IMetaStruct => ctx.IsMaskUsed() ? v.getWritableFieldsCount() : v.getFieldsCount();

    public static void Reset<T>([NotNull] ref T? v)
        where T : IMetaStruct, new()
    {
        v ??= new T();
        v.reset();
    }

    /// <summary>Returns a reading context positioned on a serialised copy of the record.</summary>
    public static MetaSyncContext PrepareForClone(IMetaStruct source)
    {
        var stream = new MemoryStream();
        var ctx = new MetaSyncContext { reader = new MsgPackDataReader(stream), writer = new MsgPackDataWriter(stream) };
        Sync(ctx, source);
        // Reader and writer share the stream, so without the rewind reading would start at its
        // end.
        stream.Position = 0;
        return ctx with { is_read = true };
    }

    private static void SyncFieldsAndClose<T>(MetaSyncContext ctx, ref T v)
        where T : IMetaStruct
    {
        if (ctx.is_read)
        {
            // Creates the nested lists that reading needs, and leaves defaults in fields that are
            // then skipped.
            v.reset();
        }

        v.syncFields(ctx);
        EndContainer(ctx);
    }
}
