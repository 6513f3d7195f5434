namespace Quorvel.Core;

/// <summary>An error code with its text. Either one being set counts as a failure.</summary>
public struct ErrorStatus
{
    public int error;
    public string? msg;

    public readonly bool IsOk() => error == 0 && string.IsNullOrEmpty(msg);

    public void Reset() => (error, msg) = (0, "");
}
