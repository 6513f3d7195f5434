namespace qel;

/// <summary>How a bundle stores one module.</summary>
public enum ModuleBinaryFormat
{
    FMT_BIN = 0,

    /// <summary>One LZ4 block behind its decoded size.</summary>
    FMT_LZ4 = 1,

    /// <summary>The path, in UTF-8, of a file that holds the module.</summary>
    FMT_FILE_REF = 2,
}
