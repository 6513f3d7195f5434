using System.Collections.Specialized;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Web;
using Quorvel.Data;

namespace Quorvel.Core;

public static partial class Extensions
{
    /// <summary>Reverses the 16-bit units, so a surrogate pair does not survive it.</summary>
    public static string Reverse(this string text) => string.Concat(Enumerable.Reverse(text));

    /// <summary>Takes "major.minor" or "major.minor.patch". Parts before a bad one keep their parsed values.</summary>
    public static bool ExtractVersion(this string? text, out int major, out int minor, out int patch)
    {
        major = minor = patch = 0;
        string[] parts = text?.Split('.') ?? [];
        return parts.Length is 2 or 3
            && Parse(parts[0], out major)
            && Parse(parts[1], out minor)
            && (parts.Length == 2 || Parse(parts[2], out patch));

        static bool Parse(string part, out int number) => int.TryParse(part, CultureInfo.InvariantCulture, out number);
    }

    /// <summary>Drops the fragment as well.</summary>
    [return: NotNullIfNotNull(nameof(url))]
    public static string? RemoveQueryStringByKey(this string? url, string key)
    {
        if (string.IsNullOrEmpty(url))
        {
            return url;
        }

        var pairs = HttpUtility.ParseQueryString(new Uri(url).Query);
        pairs.Remove(key);
        return url.ReplaceURIQueryString(pairs);
    }

    /// <summary>Drops the fragment as well.</summary>
    public static string ReplaceURIQueryString(this string url, NameValueCollection pairs)
    {
        // Only the collection that the parser makes prints itself in query form.
        var query = HttpUtility.ParseQueryString("");
        query.Add(pairs);
        string path = new Uri(url).GetLeftPart(UriPartial.Path);
        return query.Count > 0 ? $"{path}?{query}" : path;
    }

    /// <summary>Puts the look-alike division slash for every "/", so that the text is not taken for a path.</summary>
    public static string EscapeSlash(this string text) => text.Replace('/', '\u2215');

    public static string ReplaceFirst(this string text, string search, string replacement)
    {
        int at = text.IndexOf(search, StringComparison.Ordinal);
        return at < 0 ? text : text[..at] + replacement + text[(at + search.Length)..];
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Truncate(this string? text, int length) => text?.Length > length ? text[..length] : text;

    /// <summary>Resolves backslash escapes. A bad one is logged and gives "???".</summary>
    public static string Unescape(this string text)
    {
        try
        {
            return Regex.Unescape(text);
        }
        catch (ArgumentException)
        {
            Log.Error(TempStringBuffer.Concat("Could not unescape string '", text, "'"));
            return "???";
        }
    }

    public static string UnescapeName(this string text, int length) => text.Unescape().Truncate(length);

    /// <summary>Takes forms like "1,500" and "2.5e3", and truncates towards zero.</summary>
    /// <exception cref="OverflowException">The amount does not fit 64 bits.</exception>
    public static long ParseStockAmount(this string text) =>
        (long)decimal.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    public static string BaseName(this string text) => text[(text.LastIndexOf('/') + 1)..];

    public static string GetSceneName(this ConfBase conf) => conf.strid.Replace("@", "").Replace('/', '_');

    public static string ShortAlias(this ConfBase conf) => conf.strid.BaseName();

    public static string StatsAlias(this ConfBase conf) => conf.strid[1..];

    public static string StatsAliasWithout(this ConfBase conf, string part) => conf.StatsAlias().Replace(part, "");

    public static uint SafeId(this ConfBase? conf) => conf?.id ?? 0;
}
