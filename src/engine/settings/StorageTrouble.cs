namespace Quorvel.Engine;

/// <summary>
/// Why progress is not being stored: the folder is another copy's, the settings there cannot be read, or the disk refused
/// the last write.
/// </summary>
public sealed record StorageTrouble(bool IsFolderInUse, string Folder, string Reason)
{
    /// <summary>Settings that are there but cannot be read are never written over: nothing is stored in this run.</summary>
    public bool IsUnreadable { get; init; }
}
