using System.Globalization;

namespace Quorvel.Engine;

/// <summary>
/// Values that outlive the run. They reach the disk by themselves soon after a change, and at exit; all the changes of
/// one frame are written together. A number stored as another kind of number, or as its text, reads as the nearest value
/// of the kind asked for, and says so once; any other value of another type reads as the default.
/// </summary>
public static class StoredSettings
{
    private static SettingsStore Store => Stage.Current.Settings;

    public static bool Has(string key) => Store.Get(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key) switch
    {
        int number => number,
        float real when !float.IsNaN(real) => Mend(key, int.CreateSaturating(MathF.Round(real, MidpointRounding.AwayFromZero))),
        string text when ParseNumber(text) is { } real => Mend(key, int.CreateSaturating(Math.Round(real, MidpointRounding.AwayFromZero))),
        _ => fallback,
    };

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key) switch
    {
        float real => real,
        int number => number,
        string text when ParseNumber(text) is { } real => Mend(key, (float)real),
        _ => fallback,
    };

    public static string GetString(string key, string fallback = "") => Store.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    /// <summary>
    /// For a value that changes all the time, such as a clock: it is written with the next other change, or within a few
    /// seconds, and at exit, never in a write of its own each time it moves.
    /// </summary>
    public static void SetStringInPassing(string key, string value) => Store.Set(key, value, inPassing: true);

    public static void Delete(string key) => Store.Set(key, null);

    public static void DeleteAll() => Store.Clear();

    /// <summary>Why the settings are not on disk as they stand, or null when they are.</summary>
    public static StorageTrouble? Trouble => Store.Trouble;

    /// <summary>How many times storing has stopped in this run; a new outage counts once, when it begins.</summary>
    public static int Outages => Store.Outages;

    /// <summary>The settings read at the start were damaged, and some of them were lost.</summary>
    public static bool HasLost => Store.HasLost;

    /// <summary>The player asked to quit while the disk refused what had changed, and the quit was put off once.</summary>
    public static bool IsQuitHeld => Store.IsQuitHeld;

    /// <summary>Starts the write at the end of this frame instead of a moment later.</summary>
    public static void Save() => Store.Hurry();

    private static double? ParseNumber(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && !double.IsNaN(real)
            ? real
            : null;

    /// <summary>The value that is read instead; the terminal hears of it once for each key.</summary>
    private static T Mend<T>(string key, T value)
    {
        if (Store.Mended.Add(key))
        {
            EngineLog.Error(FormattableString.Invariant($"The stored \"{key}\" was of another kind, and reads as {value}."));
        }

        return value;
    }
}
