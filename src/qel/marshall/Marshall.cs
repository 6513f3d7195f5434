namespace qel.marshall;

/// <summary>
/// Two-way serialisation: every Sync takes its value by reference, so one routine both writes and reads a type.
/// </summary>
public static partial class Marshall
{
    /// <summary>The length of a container that ends wherever its reader stops.</summary>
    internal const int OpenLength = -1;

    private const uint NullClassId = uint.MaxValue;

    // A count is only known to fit the bytes that are left, and each of many nested lists could claim them all.
    private const int MaxReservedItems = 1024;

    private delegate void ItemSync<T>(SyncContext ctx, ref T item);

    /// <summary>A container of the object's fields. Reading fills the existing object.</summary>
    public static void Sync<T>(SyncContext ctx, ref T v) where T : IMarshallable
    {
        BeginContainer(ctx, FieldsNum(v));
        v.Sync(ctx);
        EndContainer(ctx);
    }

    /// <summary>A container of the object's class id and fields. Reading creates the object.</summary>
    public static void SyncGeneric(SyncContext ctx, ref IMarshallableGeneric? v)
    {
        int fields = v is null ? 0 : FieldsNum(v);
        BeginContainer(ctx, fields == OpenLength ? OpenLength : fields + 1);
        uint id = ctx.is_read || v is null ? NullClassId : v.ClassId();
        Sync(ctx, ref id);
        if (ctx.is_read)
        {
            v = id == NullClassId ? null : Create(ctx.factory!, id);
        }

        v?.Sync(ctx);
        EndContainer(ctx);
    }

    /// <summary>Reading appends to the list, here and for every other kind of list.</summary>
    public static void Sync<T>(SyncContext ctx, List<T>? list) where T : IMarshallable, new() =>
        SyncList(ctx, list, Sync, () => new T());

    public static void SyncGeneric<T>(SyncContext ctx, List<T>? list) where T : IMarshallableGeneric? =>
        SyncList(ctx, list, (SyncContext context, ref T item) =>
        {
            IMarshallableGeneric? generic = item;
            SyncGeneric(context, ref generic);
            item = (T)generic!;
        });

    public static int BeginArray<T>(SyncContext ctx, List<T>? list)
    {
        int count = BeginContainer(ctx, list?.Count ?? 0);
        list?.EnsureCapacity(Math.Clamp(count, 0, MaxReservedItems));
        return count;
    }

    public static void EndArray<T>(SyncContext ctx, List<T>? list) => EndContainer(ctx);

    public static void Obj2Stream<T>(T obj, Stream dst) where T : IMarshallable =>
        Sync(SyncContext.NewWriter(new MsgPackDataWriter(dst)), ref obj);

    public static byte[] Obj2Bytes<T>(T obj) where T : IMarshallable
    {
        var stream = new MemoryStream();
        Obj2Stream(obj, stream);
        return stream.ToArray();
    }

    public static void Obj2File<T>(T obj, string file) where T : IMarshallable
    {
        using FileStream stream = File.Create(file);
        Obj2Stream(obj, stream);
    }

    public static T Stream2Obj<T>(Stream src, IFactory? factory = null) where T : IMarshallable, new() =>
        Stream2Obj(src, new T(), factory);

    /// <summary>Reads one item into the object, and leaves the stream right behind that item.</summary>
    public static T Stream2Obj<T>(Stream src, T obj, IFactory? factory = null) where T : IMarshallable
    {
        Sync(SyncContext.NewReader(new MsgPackDataReader(src), factory), ref obj);
        return obj;
    }

    public static T File2Obj<T>(string file, IFactory? factory = null) where T : IMarshallable, new()
    {
        using FileStream stream = File.OpenRead(file);
        return Stream2Obj<T>(stream, factory);
    }

    private static int FieldsNum<T>(T obj) => obj is IFixedStruct fixedStruct ? fixedStruct.GetFieldsNum() : OpenLength;

    private static IMarshallableGeneric Create(IFactory factory, uint id) =>
        factory.CreateById(id) ?? throw new Error(ErrorCode.BAD_CLASS_ID, "Could not create object with class id: " + id);

    private static void SyncList<T>(SyncContext ctx, List<T>? list, ItemSync<T> sync, Func<T>? fresh = null)
    {
        int count = BeginArray(ctx, list);
        for (int i = 0; i < count; i++)
        {
            T item = !ctx.is_read ? list![i] : fresh is null ? default! : fresh();
            sync(ctx, ref item);
            if (ctx.is_read)
            {
                list!.Add(item);
            }
        }

        EndArray(ctx, list);
    }

    private static int BeginContainer(SyncContext ctx, int length)
    {
        ctx.writer?.BeginContainer(length);
        return ctx.reader?.BeginContainer() ?? length;
    }

    private static void EndContainer(SyncContext ctx)
    {
        ctx.reader?.EndContainer();
        ctx.writer?.EndContainer();
    }
}
