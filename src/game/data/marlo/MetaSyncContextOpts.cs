namespace marlo;

[Flags]
public enum MetaSyncContextOpts
{
    NONE = 0,

    /// <summary>Records are written with their writable-field count.</summary>
    USE_MASK = 1,
}
