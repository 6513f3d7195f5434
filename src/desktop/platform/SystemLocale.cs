using System.Globalization;

namespace Quorvel.Desktop;

/// <summary>
/// The culture that the environment names. The runtime cannot start from a locale that names none (it fails at its first
/// look at the current culture), so before anything looks, such a locale, or none at all, gives way to the invariant
/// culture: the game is then in English, with invariant formats.
/// </summary>
internal static class SystemLocale
{
    /// <summary>The variables that name the locale, the first set one winning, as the system's own libraries read them.</summary>
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>Must run before anything reads a culture. Returns the line for the terminal, or null when all is well.</summary>
    public static string? Settle()
    {
        var named = Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        if (named is not null && NamesCulture(named))
        {
            return null;
        }

        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        return named is null
            ? "No locale is set: the game is in English, with invariant formats."
            : $"The locale \"{named}\" names no culture: the game is in English, with invariant formats.";
    }

    /// <summary>
    /// language[_territory][.codeset][@modifier], or the portable locale "C" or "POSIX". Checked by hand, as anything of
    /// the runtime's that could do it might look at the culture first.
    /// </summary>
    public static bool NamesCulture(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var name = end < 0 ? locale : locale[..end];
        var rest = end < 0 ? "" : locale[end..];
        if (!rest.All(character => char.IsAsciiLetterOrDigit(character) || character is '.' or '@' or '-' or '_' or '='))
        {
            return false;
        }

        if (name is "C" or "POSIX")
        {
            return true;
        }

        var parts = name.Split('_', '-');
        return parts[0].Length is 2 or 3 && parts[0].All(char.IsAsciiLetter)
            && parts[1..].All(part => part.Length is >= 2 and <= 8 && part.All(char.IsAsciiLetterOrDigit));
    }
}
