/*
 * Reads or writes a list as one container with an entry for each element. The public overloads
 * hand SyncList a way to sync one element, and it opens the container, runs the loop and closes
 * it. The begin and end methods offer the same steps to callers that run their own loop.
 */
using System.Diagnostics.CodeAnalysis;
using static marlo.MetaSyncFieldOpts;

namespace marlo;

// A null list is written as an empty one; reading needs an existing list.
public static partial class Meta
{
    /// <summary>
    /// The ref parameter makes the name Sync, passed by the overloads below, bind to the
    /// single-element version for T and not to a list version.
    /// </summary>
    private delegate void ElementSync<T>(MetaSyncContext ctx, ref T element, MetaSyncFieldOpts opts);

    public static void Sync(MetaSyncContext ctx, List<sbyte>? v, MetaSyncFieldOpts opts = NONE) => SyncList(ctx, v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, List<byte>? v, MetaSyncFieldOpts opts = NONE) => SyncList(ctx, v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, List<short>? v, MetaSyncFieldOpts opts = NONE) => SyncList(ctx, v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, List<ushort>? v, MetaSyncFieldOpts opts = NONE) => SyncList(ctx, v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, List<int>? v, MetaSyncFieldOpts opts = NONE) => SyncList(ctx, v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, List<uint>? v, MetaSyncFieldOpts opts = NONE) => SyncList(ctx, v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, List<long>? v, MetaSyncFieldOpts opts = NONE) => SyncList(ctx, v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, List<ulong>? v, MetaSyncFieldOpts opts = NONE) => SyncList(ctx, v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, List<float>? v, MetaSyncFieldOpts opts = NONE) => SyncList(ctx, v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, List<bool>? v, MetaSyncFieldOpts opts = NONE) => SyncList(ctx, v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, List<double>? v, MetaSyncFieldOpts opts = NONE) => SyncList(ctx, v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, List<string>? v, MetaSyncFieldOpts opts = NONE) => SyncList(ctx, v, opts, Sync);

    /// <summary>
    /// A record's syncFields fills an existing object, so reading needs a new T for each element.
    /// </summary>
    public static void Sync<T>(MetaSyncContext ctx, List<T>? v, MetaSyncFieldOpts opts = NONE)
        where T : IMetaStruct, new() => SyncList(ctx, v, opts, Sync, () => new T());

    /// <summary>Syncs a list of polymorphic records. One that is not a <typeparamref name="T"/> fails the pass.</summary>
    public static void SyncGeneric<T>(MetaSyncContext ctx, List<T>? v, MetaSyncFieldOpts opts = NONE)
        where T : IMetaStruct => SyncList(ctx, v, opts, (pass, ref element, _) => element = (T)SyncGeneric(pass, element)!);

    /// <summary>Opens a list's container and returns its element count, or -1 when the list is skipped.</summary>
    public static int SyncBeginListGetSize<T>(MetaSyncContext ctx, List<T>? v, MetaSyncFieldOpts opts)
    {
        // When writing, this is the count the container declares; when reading, the stream's count
        // replaces it.
        int size = v?.Count ?? 0;
        if (!BeginContainer(ctx, size, opts, "Skipping optional array field"))
        {
            // Differs from 0, which means an empty list whose container is open and must still be
            // closed.
            return -1;
        }

        if (ctx.is_read)
        {
            // Must come before the first element is read: the MessagePack reader takes the count
            // from the item it read last.
            ensure(ctx.reader!.GetContainerSize(out size));
        }

        return size;
    }

    /// <summary>Also empties a list being read, and strips the options that concern the list and not its elements.</summary>
    public static int SyncBeginList<T>(MetaSyncContext ctx, List<T>? v, ref MetaSyncFieldOpts opts)
    {
        int size = SyncBeginListGetSize(ctx, v, opts);
        if (size == -1)
        {
            return -1;
        }

        if (ctx.is_read)
        {
            // Runs only once the container is open, so an optional list that gets skipped keeps
            // its old elements.
            v!.Clear();
            v.EnsureCapacity(size);
        }

        // Elements are therefore never optional: in an optional int list holding 1, "x", 3, the
        // "x" aborts the pass instead of being passed over.
        opts &= ~(SKIP_NOT_IN_MASK | SKIP_OPTIONAL);
        return size;
    }

    /// <summary>
    /// Call it only if the opening did not return -1; otherwise it would close the enclosing
    /// container.
    /// </summary>
    public static void SyncEndList<T>(MetaSyncContext ctx, List<T>? v) => EndContainer(ctx);

    /// <summary>
    /// Keeps an existing list object and its capacity, and guarantees the non-null list that
    /// reading needs.
    /// </summary>
    public static void ClearList<T>([NotNull] ref List<T>? v) => (v ??= []).Clear();

    private static void SyncList<T>(
        MetaSyncContext ctx, List<T>? list, MetaSyncFieldOpts opts, ElementSync<T> sync, Func<T>? create = null)
    {
        int size = SyncBeginList(ctx, list, ref opts);
        if (size == -1)
        {
            return;
        }

        for (int i = 0; i < size; i++)
        {
            T element = !ctx.is_read ? list![i] : create is null ? default! : create();
            sync(ctx, ref element, opts);
            if (ctx.is_read)
            {
                // Added only after the sync, because the sync may replace the element, and a value
                // type would be added as a stale copy.
                list!.Add(element);
            }
        }

        SyncEndList(ctx, list);
    }
}
