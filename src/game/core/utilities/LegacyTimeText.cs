using System.Globalization;
using System.Text;

namespace Quorvel.Core;

/// <summary>
/// Reads the times that earlier builds stored in the device culture's general or short date form, which the device may
/// since have changed. Each candidate culture parses the text exactly, in its own calendar (Buddhist, Hijri, Persian or
/// Gregorian); a reading counts only if it falls between 2000 and two days from now, which no stored time passes. Read in
/// another calendar, a date lands centuries away, so the calendar settles itself. Day and month do not settle so: a text
/// that the device's culture and another read as different days may have been written under either, so it means every
/// reading from the earliest to the latest, and each decision on it takes the reading that costs the player nothing.
/// </summary>
internal static class LegacyTimeText
{
    private static readonly DateTime Oldest = new(2000, 1, 1);

    // The cultures of most players, and every culture with its own calendar or order of day and month among them.
    private static readonly string[] Known =
    [
        "en-US", "en-GB", "de-DE", "ru-RU", "tr-TR", "th-TH", "ar-SA", "fa-IR", "fr-FR", "es-ES", "it-IT", "pt-BR",
        "pl-PL", "nl-NL", "sv-SE", "ja-JP", "ko-KR", "zh-CN", "en-CA", "en-AU", "en-IN", "id-ID", "vi-VN", "uk-UA",
        "ar-EG", "hi-IN", "en-NZ", "en-IE",
    ];

    private static readonly Lazy<CultureInfo[]> Cultures = new(() => [.. Known.Select(Find).OfType<CultureInfo>()]);

    /// <param name="now">The device's time, which bounds what a stored time can plausibly be.</param>
    public static StoredTime? Read(string? text, DateTime now)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        var plain = Plain(text);
#pragma warning disable RS0030 // The only place that reads a text in the device culture: it may have been written in it.
        var device = CultureInfo.CurrentCulture;
#pragma warning restore RS0030
        List<DateTime> readings =
        [
            .. Cultures.Value.Prepend(device).Select(culture => ReadAs(culture, plain)).OfType<DateTime>()
                .Where(time => time >= Oldest && time <= now.AddDays(2)),
        ];
        return readings.Count == 0 ? null : new StoredTime(readings.Min(), readings.Max());
    }

    private static DateTime? ReadAs(CultureInfo culture, string plain)
    {
        var format = culture.DateTimeFormat;
        string[] patterns = [Plain(format.ShortDatePattern + " " + format.LongTimePattern), Plain(format.ShortDatePattern)];
        return DateTime.TryParseExact(plain, patterns, culture, DateTimeStyles.AllowWhiteSpaces, out var time) ? time : null;
    }

    /// <summary>
    /// Without the direction marks that some cultures put round the numbers, and with every space a plain one: the
    /// spaces that a culture writes differ between versions of the system's culture data.
    /// </summary>
    private static string Plain(string text)
    {
        var plain = new StringBuilder(text.Length);
        foreach (var letter in text)
        {
            if (char.IsWhiteSpace(letter))
            {
                plain.Append(' ');
            }
            else if (CharUnicodeInfo.GetUnicodeCategory(letter) != UnicodeCategory.Format)
            {
                plain.Append(letter);
            }
        }

        return plain.ToString().Trim();
    }

    /// <summary>Null where the system has no culture data, as in a build without it.</summary>
    private static CultureInfo? Find(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
