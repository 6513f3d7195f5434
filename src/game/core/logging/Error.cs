using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quorvel.Core;

/// <summary>Checks that stop the operation in progress with a plain exception, in every build configuration.</summary>
public static class Error
{
    public static void Verify([DoesNotReturnIf(false)] bool condition, string msg = "")
    {
        if (!condition)
        {
            throw new Exception(msg);
        }
    }

    /// <summary>The message is formatted only when the check fails.</summary>
    public static void Verify([DoesNotReturnIf(false)] bool condition, string fmt, params ReadOnlySpan<object?> args)
    {
        if (!condition)
        {
            throw new Exception(string.Format(CultureInfo.InvariantCulture, fmt, args));
        }
    }

    public static void Assert([DoesNotReturnIf(false)] bool condition, string msg = "") => Verify(condition, msg);

    public static void Assert([DoesNotReturnIf(false)] bool condition, string fmt, params ReadOnlySpan<object?> args) =>
        Verify(condition, fmt, args);
}
