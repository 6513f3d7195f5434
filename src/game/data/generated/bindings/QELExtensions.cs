namespace Kestrum.Autogen;

public static class QELExtensions
{
    /// <summary>True when the record names no function, whatever its module.</summary>
    public static bool IsEmpty(this ConfQEL script) => string.IsNullOrEmpty(script.fn);
}
