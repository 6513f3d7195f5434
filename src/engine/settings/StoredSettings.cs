namespace Quorvel.Engine;

/// <summary>
/// Values that outlive the run. They reach the disk by themselves soon after a change, and at exit; all the changes of
/// one frame are written together. A key that holds another type reads as the default.
/// </summary>
public static class StoredSettings
{
    private static SettingsStore Store => Stage.Current.Settings;

    public static bool Has(string key) => Store.Get(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key) as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Store.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Set(key, null);

    public static void DeleteAll() => Store.Clear();

    /// <summary>Why the settings are not on disk as they stand, or null when they are.</summary>
    public static StorageTrouble? Trouble => Store.Trouble;

    /// <summary>Starts the write at the end of this frame instead of a moment later.</summary>
    public static void Save() => Store.Hurry();
}
