/*
 * Gives hosts two replaceable log hooks that print to the console by default, checks that throw
 * InvalidOperationException, and a path normaliser.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace qel;

/// <summary>Log hooks and assertions for hosts. The runtime itself logs nothing.</summary>
public static class Util
{
    public static Action<string> Debug = DefaultDebug;
    public static Action<string> Error = DefaultError;

    public static void DefaultDebug(string text) => Console.WriteLine("[DBG] " + text);

    public static void DefaultError(string text) => Console.WriteLine("[ERR] " + text);

    public static void Verify([DoesNotReturnIf(false)] bool condition)
    {
        if (!condition)
        {
            throw new InvalidOperationException();
        }
    }

    /// <summary>
    /// A call with a message alone binds here, so braces in it are kept as text.
    /// </summary>
    public static void Verify([DoesNotReturnIf(false)] bool condition, string msg)
    {
        if (!condition)
        {
            throw new InvalidOperationException(msg);
        }
    }

    /// <summary>
    /// Formatting happens only on failure, but the caller evaluates the arguments each time.
    /// </summary>
    public static void Verify([DoesNotReturnIf(false)] bool condition, string fmt, params object?[] vals)
    {
        if (!condition)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, fmt, vals));
        }
    }

    /// <summary>
    /// A relative path is resolved against the current directory.
    /// </summary>
    public static string NormalizeFilePath(string path) => Path.GetFullPath(path).Replace('\\', '/');
}
