/*
 * Pairs a code that callers can test with a message that starts with it.
 */
namespace qel.marshall;

public sealed class Error(ErrorCode code, string detail = "", Exception? cause = null) : Exception($"({code}) {detail}", cause)
{
    public ErrorCode code { get; } = code;
}
