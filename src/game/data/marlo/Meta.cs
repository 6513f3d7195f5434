namespace marlo;

/// <summary>
/// The operations with which a record describes its fields. Each one reads or writes, as its context says, so a record has
/// a single description for both directions. The first error aborts the pass with a <see cref="MetaException"/>.
/// </summary>
public static partial class Meta
{
    public delegate void LogCb(string text);

    public static LogCb LogError { get; set; } = DefaultLog;

    public static LogCb LogWarn { get; set; } = DefaultLog;

    public static LogCb LogDebug { get; set; } = DefaultLog;

    public static Func<string, string>? L_T { get; set; }

    public static Func<List<string>, string>? L_FromList { get; set; }

    public static Func<List<string>, double, string>? L_Pluralize { get; set; }

    public static Func<List<string>, string, bool>? L_IsPlural { get; set; }

    /// <summary>The library is silent unless the host replaces its log hooks.</summary>
    public static void DefaultLog(string text)
    {
    }

    public static void ensure(MetaIoError err)
    {
        if (err != MetaIoError.NONE)
        {
            throw new MetaException(err);
        }
    }

    public static bool canSkipOptionalRead(MetaIoError err, MetaSyncFieldOpts opts) =>
        err != MetaIoError.NONE && opts.HasFlag(MetaSyncFieldOpts.SKIP_OPTIONAL);

    /// <summary>Turns the read error of an optional field into a warning.</summary>
    public static MetaIoError checkRead(MetaIoError err, MetaSyncFieldOpts opts)
    {
        if (!canSkipOptionalRead(err, opts))
        {
            return err;
        }

        LogWarn("Skipping optional field");
        return MetaIoError.NONE;
    }

    /// <summary>Translates a localised field through the host's hooks, which must be set.</summary>
    public static string I18NPick(string raw_val, List<string> list_val, string plural_marker, double pluralize_for_n)
    {
        if (raw_val.Length > 0)
        {
            return L_T!(raw_val);
        }

        return L_IsPlural!(list_val, plural_marker) ? L_Pluralize!(list_val, pluralize_for_n) : L_FromList!(list_val);
    }

    /// <summary>Opens a field's container; false when the field is masked out, or optional and not there.</summary>
    private static bool BeginContainer(MetaSyncContext ctx, int writtenSize, MetaSyncFieldOpts opts, string skipWarning)
    {
        if (opts.HasFlag(MetaSyncFieldOpts.SKIP_NOT_IN_MASK))
        {
            return false;
        }

        var err = ctx.is_read ? ctx.reader!.BeginContainer() : ctx.writer!.BeginContainer(writtenSize);
        if (ctx.is_read && canSkipOptionalRead(err, opts))
        {
            LogWarn(skipWarning);
            return false;
        }

        ensure(err);
        return true;
    }

    private static void EndContainer(MetaSyncContext ctx) =>
        ensure(ctx.is_read ? ctx.reader!.EndContainer() : ctx.writer!.EndContainer());
}
