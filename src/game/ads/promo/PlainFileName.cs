using System.Text;
using System.Text.RegularExpressions;

namespace Quorvel.Advertising;

internal static partial class PlainFileName
{
    private const int MaxBytes = 200;

    /// <summary>Whether the text names an ordinary file inside a folder on every system, not only on this one.</summary>
    public static bool IsValid(string name) =>
        name is not ("" or "." or "..") && Encoding.UTF8.GetByteCount(name) <= MaxBytes && !Forbidden().IsMatch(name);

    // Separators, wildcards and control characters; and the names of Windows devices, which count with any extension.
    [GeneratedRegex("""[/\\:*?"<>|\p{Cc}]|^(CON|CONIN\$|CONOUT\$|PRN|AUX|NUL|(COM|LPT)[0-9¹²³]) *(\.|$)""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Forbidden();
}
