namespace Quorvel.Data;

/// <summary>One entry of the bundle's index, and its record once that has been decoded.</summary>
public sealed class ConfEntry
{
    /// <summary>The payload is the record.</summary>
    public const uint FMT_BIN = 0;

    /// <summary>The payload is the record's length and an LZ4 block of it.</summary>
    public const uint FMT_LZ4 = 1;

    /// <summary>The payload is the path of a file that holds the record.</summary>
    public const uint FMT_FILE_REF = 2;

    /// <summary>Accepted in an index, but looking such an entry up raises: the format has no decoder.</summary>
    public const uint FMT_LZ4_REF = 3;

    public const byte ST_UNRESOLVED = 0;
    public const byte ST_RESOLVED = 1;
    public const byte ST_MARK_RELEASED = 2;

    public uint format;
    public uint id;
    public uint class_id;
    public long stream_pos;
    public int stream_size;
    public ConfBase? _conf;
    public byte status;

    /// <summary>Null when the class id is not registered.</summary>
    public Type? class_type => AutogenBundle.id2type(class_id);
}
