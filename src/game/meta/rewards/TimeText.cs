using System.Globalization;

namespace Quorvel;

/// <summary>The form in which the rewards store their times: the device's own, in whole seconds.</summary>
internal static class TimeText
{
    public static string Of(DateTime time) => time.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>Null for a text that is no time, or one so late that nothing could be added to it.</summary>
    public static DateTime? Parse(string text) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, out var time) && time.Year < DateTime.MaxValue.Year ? time : null;
}
