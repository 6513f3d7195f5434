namespace qel.marshall;

// A context has either a reader or a writer.
public static partial class Marshall
{
    public static void Sync(SyncContext ctx, ref string v)
    {
        ctx.reader?.ReadString(ref v);
        ctx.writer?.WriteString(v);
    }

    public static void Sync(SyncContext ctx, ref long v)
    {
        ctx.reader?.ReadI64(ref v);
        ctx.writer?.WriteI64(v);
    }

    public static void Sync(SyncContext ctx, ref int v)
    {
        ctx.reader?.ReadI32(ref v);
        ctx.writer?.WriteI32(v);
    }

    public static void Sync(SyncContext ctx, ref short v)
    {
        ctx.reader?.ReadI16(ref v);
        ctx.writer?.WriteI16(v);
    }

    public static void Sync(SyncContext ctx, ref sbyte v)
    {
        ctx.reader?.ReadI8(ref v);
        ctx.writer?.WriteI8(v);
    }

    public static void Sync(SyncContext ctx, ref ulong v)
    {
        ctx.reader?.ReadU64(ref v);
        ctx.writer?.WriteU64(v);
    }

    public static void Sync(SyncContext ctx, ref uint v)
    {
        ctx.reader?.ReadU32(ref v);
        ctx.writer?.WriteU32(v);
    }

    public static void Sync(SyncContext ctx, ref ushort v)
    {
        ctx.reader?.ReadU16(ref v);
        ctx.writer?.WriteU16(v);
    }

    public static void Sync(SyncContext ctx, ref byte v)
    {
        ctx.reader?.ReadU8(ref v);
        ctx.writer?.WriteU8(v);
    }

    public static void Sync(SyncContext ctx, ref bool v)
    {
        ctx.reader?.ReadBool(ref v);
        ctx.writer?.WriteBool(v);
    }

    public static void Sync(SyncContext ctx, ref float v)
    {
        ctx.reader?.ReadFloat(ref v);
        ctx.writer?.WriteFloat(v);
    }

    public static void Sync(SyncContext ctx, ref double v)
    {
        ctx.reader?.ReadDouble(ref v);
        ctx.writer?.WriteDouble(v);
    }

    public static void Sync(SyncContext ctx, List<string>? list) => SyncList(ctx, list, Sync);

    public static void Sync(SyncContext ctx, List<long>? list) => SyncList(ctx, list, Sync);

    public static void Sync(SyncContext ctx, List<int>? list) => SyncList(ctx, list, Sync);

    public static void Sync(SyncContext ctx, List<short>? list) => SyncList(ctx, list, Sync);

    public static void Sync(SyncContext ctx, List<sbyte>? list) => SyncList(ctx, list, Sync);

    public static void Sync(SyncContext ctx, List<ulong>? list) => SyncList(ctx, list, Sync);

    public static void Sync(SyncContext ctx, List<uint>? list) => SyncList(ctx, list, Sync);

    public static void Sync(SyncContext ctx, List<ushort>? list) => SyncList(ctx, list, Sync);

    public static void Sync(SyncContext ctx, List<byte>? list) => SyncList(ctx, list, Sync);

    public static void Sync(SyncContext ctx, List<bool>? list) => SyncList(ctx, list, Sync);

    public static void Sync(SyncContext ctx, List<float>? list) => SyncList(ctx, list, Sync);

    public static void Sync(SyncContext ctx, List<double>? list) => SyncList(ctx, list, Sync);
}
