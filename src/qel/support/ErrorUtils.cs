/*
 * Formats errors for people: a one-line message with its place, or the source line with a marker
 * beneath it, which OutputError writes to standard error.
 */
using System.Text;

namespace qel;

public static class ErrorUtils
{
    private const int KeptAtEachEnd = 100;

    /// <summary>
    /// The place reads "@(0,0)" whatever the symbol is.
    /// </summary>
    public static string MakeMessage(Symbol? symb, string msg) => MakeMessage("", 0, 0, msg);

    /// <summary>A long message loses its middle.</summary>
    public static string MakeMessage(string file, int line, int char_pos, string msg)
    {
        // A message of 200 characters stays whole; one of 201 loses its middle character to the
        // dots.
        if (msg.Length > 2 * KeptAtEachEnd)
        {
            msg = msg[..KeptAtEachEnd] + "..." + msg[^KeptAtEachEnd..];
        }

        return $"{file}@({line},{char_pos}) : {msg}";
    }

    /// <summary>
    /// Backslashes must go before quotes are escaped, or the escapes just added would be replaced
    /// too.
    /// </summary>
    public static string MakeJsonSafe(string? msg) =>
        (msg ?? "").Replace('\\', ' ').Replace('\n', ' ').Replace('\r', ' ').Replace("\"", "\\\"");

    /// <summary>The line of source, counted from 1, with a marker under the character.</summary>
    public static string ShowErrorPlace(string source, int line, int char_pos)
    {
        string[] lines = source.Split('\n');
        if (line < 1 || line > lines.Length)
        {
            return $"??? @({line}:{char_pos})";
        }

        string text = lines[line - 1];
        var place = new StringBuilder(text.Replace("\t", "    ")).Append('\n');
        for (int i = 0; i < char_pos; i++)
        {
            // A tab was widened to four spaces above, so it takes four dashes to keep the marker
            // aligned.
            place.Append(i < text.Length && text[i] == '\t' ? "----" : "-");
        }

        return place.Append('^').ToString();
    }

    public static void OutputError(string file, int line, int char_pos, string text)
    {
        Console.Error.WriteLine(ShowErrorPlace(File.ReadAllText(file), line, char_pos));
        Console.Error.WriteLine($"qel: {file}:{line}:{char_pos}: {text}");
    }
}
