/*
 * Reads and writes numbers, strings and float lists in StoredSettings under a prefixed key. The
 * getters go through Ensured, which builds the key and stores a default when it is absent, so a
 * read can change storage. A list is kept as one string with semicolons between its numbers, by
 * way of GetString and SetString.
 */
using System.Globalization;

namespace Quorvel.Advertising;

/// <summary>Stored settings under a common prefix. Reading a setting that is absent first stores its default.</summary>
public static class AdjustPrefsHelper
{
    /// <summary>
    /// Part of the stored key: changing it would leave values saved earlier out of reach.
    /// </summary>
    public const string PREFS_PREFIX = "";

    public static int GetInt(string name) => StoredSettings.GetInt(Ensured(name, key => StoredSettings.SetInt(key, 0)));

    public static float GetFloat(string name) => StoredSettings.GetFloat(Ensured(name, key => StoredSettings.SetFloat(key, 0)));

    public static string GetString(string name) =>
        StoredSettings.GetString(Ensured(name, key => StoredSettings.SetString(key, "")));

    public static void SetInt(string name, int value) => StoredSettings.SetInt(PREFS_PREFIX + name, value);

    public static void SetFloat(string name, float value) => StoredSettings.SetFloat(PREFS_PREFIX + name, value);

    public static void SetString(string name, string value) => StoredSettings.SetString(PREFS_PREFIX + name, value);

    public static void SetArray(string name, IEnumerable<float> values)
    {
        // The invariant culture keeps the decimal mark a point on every device, as GetArray
        // expects: 0.5 and 2 become "0.5;2". An empty sequence becomes an empty string.
        var text = string.Join(';', values.Select(value => value.ToString(CultureInfo.InvariantCulture)));
        EngineLog.Info("AdjustConversions:SetArray:name:" + name);
        EngineLog.Info("AdjustConversions:SetArray:arr_str:" + text);
        SetString(name, text);
    }

    /// <summary>Leaves out whatever is no number.</summary>
    public static List<float> GetArray(string name)
    {
        var text = GetString(name);
        EngineLog.Info("AdjustConversions:GetArray:name:" + name);
        EngineLog.Info("AdjustConversions:GetArray:arr_str:" + text);

        var values = new List<float>();
        foreach (var part in text.Split(';'))
        {
            // An empty text splits into one empty part, which does not parse, so the list stays
            // empty. "0.5;x;2" gives 0.5 and 2.
            if (float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                EngineLog.Info("AdjustConversions:GetArray:arr_float:" + part);
                values.Add(value);
            }
        }

        // DefaultIfEmpty supplies a 0, because Average throws on an empty sequence of floats.
        EngineLog.Info($"AdjustConversions:GetArray:avg_value:{values.DefaultIfEmpty().Average()}");
        return values;
    }

    /// <summary>
    /// Returns the full key for the read that follows. The caller passes the writer, so that the
    /// default is stored in the type it will be read as.
    /// </summary>
    private static string Ensured(string name, Action<string> storeDefault)
    {
        var key = PREFS_PREFIX + name;
        if (!StoredSettings.Has(key))
        {
            storeDefault(key);
        }

        return key;
    }
}
