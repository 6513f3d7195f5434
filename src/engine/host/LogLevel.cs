namespace Quorvel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A callback or routine threw. Tests and tools fail on these.</summary>
    Exception,
}
