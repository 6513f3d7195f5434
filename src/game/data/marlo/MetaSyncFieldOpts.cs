namespace marlo;

[Flags]
public enum MetaSyncFieldOpts
{
    NONE = 0,

    /// <summary>The field is neither read nor written.</summary>
    SKIP_NOT_IN_MASK = 1,

    /// <summary>A failure to read the field is logged as a warning, and the field keeps its value.</summary>
    SKIP_OPTIONAL = 2,
}
