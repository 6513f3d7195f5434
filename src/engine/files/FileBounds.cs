namespace Quorvel.Engine;

/// <summary>
/// The most the game reads of each kind of file. A file beyond its bound is treated as damaged, never read whole: a disk
/// fault can leave a small file followed by gigabytes of zeros, and a link can lead to a device that never ends.
/// </summary>
public static class FileBounds
{
    /// <summary>The stored settings and their backup. A long-played game stores a few kilobytes.</summary>
    public const long Settings = 1 << 20;

    /// <summary>The publisher's overrides of the service settings.</summary>
    public const long ServiceSettings = 64 << 10;

    /// <summary>The schedule of local notifications, a handful of entries.</summary>
    public const long Notifications = 256 << 10;

    /// <summary>The encrypted save file, a record of a few hundred bytes.</summary>
    public const long SaveFile = 1 << 20;

    /// <summary>A cached promotion video; downloads stop at this size too.</summary>
    public const long Video = 32 << 20;

    /// <summary>A file shipped with the game: the configuration bundle, a table, a page, a picture.</summary>
    public const long Shipped = 16 << 20;

    /// <summary>The local services' event log before its older half is dropped; it may hold one line more.</summary>
    public const int EventLog = 512 << 10;
}
