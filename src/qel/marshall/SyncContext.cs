namespace qel.marshall;

/// <summary>One pass over a stream, in one direction.</summary>
public readonly record struct SyncContext(bool is_read, IReader? reader, IWriter? writer, IFactory? factory)
{
    public static SyncContext NewReader(IReader reader, IFactory? factory = null) => new(true, reader, null, factory);

    public static SyncContext NewWriter(IWriter writer, IFactory? factory = null) => new(false, null, writer, factory);
}
