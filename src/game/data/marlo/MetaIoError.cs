namespace marlo;

/// <summary>The result of every reader and writer operation.</summary>
public enum MetaIoError
{
    NONE = 0,

    /// <summary>A writer was given more entries than the open container declared.</summary>
    NO_SPACE_LEFT_IN_ARRAY = 1,

    /// <summary>A writer closed a container before all its declared entries were written.</summary>
    HAS_LEFT_SPACE = 2,

    /// <summary>A writer was asked to close a container while none is open, or to end while one still is.</summary>
    ARRAY_STACK_IS_EMPTY = 3,

    /// <summary>The stream holds less than was asked for or announced.</summary>
    FAIL_READ = 4,

    /// <summary>The next value is of another kind, or a polymorphic record's class id is unknown.</summary>
    TYPE_DONT_MATCH = 5,

    /// <summary>The open container has no entry left to read.</summary>
    DATA_MISSING = 7,

    /// <summary>Any other failure of a safe pass.</summary>
    GENERIC = 10,
}
