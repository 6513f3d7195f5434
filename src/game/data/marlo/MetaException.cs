namespace marlo;

/// <summary>Aborts a pass; <see cref="Meta.SyncSafe"/> turns it back into its code.</summary>
public sealed class MetaException(MetaIoError err) : Exception
{
    public readonly MetaIoError err = err;
}
