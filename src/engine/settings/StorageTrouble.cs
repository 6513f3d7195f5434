namespace Quorvel.Engine;

/// <summary>Why progress is not being stored: the folder is another copy's, or the disk refused the last write.</summary>
public sealed record StorageTrouble(bool IsFolderInUse, string Folder, string Reason);
