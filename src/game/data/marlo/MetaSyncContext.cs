namespace marlo;

/// <summary>The direction and the means of one pass. It owns neither its reader nor its writer.</summary>
public readonly struct MetaSyncContext
{
    public bool is_read { get; init; }

    public IDataReader? reader { get; init; }

    public IDataWriter? writer { get; init; }

    /// <summary>Creates polymorphic records by class id while reading.</summary>
    public Func<uint, IMetaStruct?>? factory { get; init; }

    public MetaSyncContextOpts opts { get; init; }

    public static MetaSyncContext NewForRead(
        Func<uint, IMetaStruct?>? factory, IDataReader reader, MetaSyncContextOpts opts = MetaSyncContextOpts.NONE) =>
        new() { is_read = true, reader = reader, factory = factory, opts = opts };

    public static MetaSyncContext NewForWrite(IDataWriter writer, MetaSyncContextOpts opts = MetaSyncContextOpts.NONE) =>
        new() { writer = writer, opts = opts };

    public bool CanReadField(MetaSyncFieldOpts field_opts) => is_read && IsInMask(field_opts);

    public bool CanWriteField(MetaSyncFieldOpts field_opts) => !is_read && IsInMask(field_opts);

    public bool IsMaskUsed() => opts.HasFlag(MetaSyncContextOpts.USE_MASK);

    private static bool IsInMask(MetaSyncFieldOpts field_opts) => !field_opts.HasFlag(MetaSyncFieldOpts.SKIP_NOT_IN_MASK);
}
