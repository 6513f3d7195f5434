/*
 * Holds the analytics layer's version, a log method that does nothing, and a copy of the vibration
 * and sound switches. OndrakInternalBehaviour calls Settings.Load at boot; until then both
 * switches read as on.
 */
using Quorvel.Core;

namespace Quorvel.Advertising;

/// <summary>The publisher's analytics layer, which runs beside the game.</summary>
public static class Ondrak
{
    public const string Version = "1.5.0";
    public const string SkipTag = "skip";

    public static void WriteLogMessage(string message) { }

    /// <summary>The layer's own view of the preferences, under the same stored keys as the game's.</summary>
    public static class Settings
    {
        public const string VIBRO_KEY = "vibro";
        public const string SOUND_KEY = "sound";
        public const string START_GAME_STAMP = "start_game_stamp";

        public static bool VibrationIsActive { get; private set; } = true;
        public static bool SoundIsActive { get; private set; } = true;
        public static bool IsFirstRun { get; private set; }
        public static bool isLoad { get; private set; }

        public static void Load()
        {
            isLoad = true;
            // One missing key is enough to count as a first run, and both switches are then
            // written as 1: a stored vibro of 0 without a sound key becomes on.
            if (!StoredSettings.Has(VIBRO_KEY) || !StoredSettings.Has(SOUND_KEY))
            {
                IsFirstRun = true;
                StoredSettings.SetInt(VIBRO_KEY, 1);
                StoredSettings.SetInt(SOUND_KEY, 1);
                StoredSettings.SetString(START_GAME_STAMP, TimeText.Of(Time.Now));
            }

            // A number other than 0 means on. Later changes in storage reach these copies only
            // through another Load.
            VibrationIsActive = StoredSettings.GetInt(VIBRO_KEY) != 0;
            SoundIsActive = StoredSettings.GetInt(SOUND_KEY) != 0;
        }
    }
}
