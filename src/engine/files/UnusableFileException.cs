namespace Quorvel.Engine;

/// <summary>A file that is there but is not read: no regular file, or larger than its kind allows.</summary>
public sealed class UnusableFileException(string message) : IOException(message);
