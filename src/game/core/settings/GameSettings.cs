using Quorvel.Data;

namespace Quorvel.Core;

/// <summary>What the game learns at run time: its tables, the player's preferences and the remote switches.</summary>
public static partial class GameSettings
{
    public const string VIBRO_KEY = "vibro";
    public const string SOUND_KEY = "sound";
    public const string START_GAME_STAMP = "start_game_stamp";

    private const string BuffsFolder = "Data/Buffs";

    /// <summary>The values of an <c>ActivityFlag</c> in the level table.</summary>
    public enum EnumSettingsActivity
    {
        GAME = 0,
        DEBUG = 1,
        OFF = 2,
    }

    public static LevelSettings Levels { get; private set; } = null!;

    public static BuffSettings Buffs { get; private set; } = null!;

    public static ConfHealth health { get; private set; } = null!;

    public static ConfOpponents opponents { get; private set; } = null!;

    public static bool VibrationIsActive { get; set; } = true;

    public static bool SoundIsActive { get; set; } = true;

    public static bool is_first_run { get; set; }

    internal static bool IsLoaded { get; private set; }

    /// <summary>Runs once, after the configuration bundle has been loaded.</summary>
    public static void Load()
    {
        IsLoaded = true;
        Levels = LoadLevels();
        Buffs = new BuffSettings(LoadBuffs());
        health = G.Instance.configs.Get<ConfHealth>("@health");
        opponents = G.Instance.configs.Get<ConfOpponents>("@opponents");
        LoadPlayerSettings();
    }

    public static LevelSettings LoadLevels()
    {
        const string path = "Data/LevelSettings";
        var text = Resources.ReadText(path) ?? throw new FileNotFoundException($"The level table {path} is missing.");
        var levels = Json.Read<LevelSettings>(text);
        DeleteUnavaibleLevels(levels);
        return levels;
    }

    /// <summary>Takes out the packs and levels that are not in play. The default sequence stays as it is.</summary>
    public static void DeleteUnavaibleLevels(LevelSettings levels)
    {
        levels.SetOfLevelPacks.RemoveAll(pack => pack.ActivityFlag != (int)EnumSettingsActivity.GAME);
        foreach (var pack in levels.SetOfLevelPacks)
        {
            pack.Levels.RemoveAll(level => level.ActivityFlag != (int)EnumSettingsActivity.GAME);
        }
    }

    /// <summary>Reads one track from each file. A file is named after its upgrade class, with or without "Buff".</summary>
    public static BuffConfig[] LoadBuffs()
    {
        var files = Resources.List(BuffsFolder);
        BuffConfig[] tracks = [.. files.Select(path => ReaderOf(path).Deserialize(Resources.ReadText(path)!))];
        return tracks.Length > 0
            ? tracks
            : throw new ArgumentNullException(null, "Cant find any buff setting in resources folder.");
    }

    public static void LoadPlayerSettings()
    {
        if (!StoredSettings.Has(VIBRO_KEY) || !StoredSettings.Has(SOUND_KEY))
        {
            is_first_run = true;
            StoredSettings.SetInt(VIBRO_KEY, 1);
            StoredSettings.SetInt(SOUND_KEY, 1);
            StoredSettings.SetString(START_GAME_STAMP, TimeText.Of(Time.Now));
        }

        VibrationIsActive = StoredSettings.GetInt(VIBRO_KEY) != 0;
        SoundIsActive = StoredSettings.GetInt(SOUND_KEY) != 0;
    }

    public static void SoundToggle()
    {
        SoundIsActive = !SoundIsActive;
        StoredSettings.SetInt(SOUND_KEY, SoundIsActive ? 1 : 0);
    }

    public static void VibrationToggle()
    {
        VibrationIsActive = !VibrationIsActive;
        StoredSettings.SetInt(VIBRO_KEY, VibrationIsActive ? 1 : 0);
    }

    /// <summary>The day of the first run, or the smallest date when that is unknown.</summary>
    public static DateTime GetStartGameDate() =>
        TimeText.Parse(StoredSettings.GetString(START_GAME_STAMP))?.Date ?? DateTime.MinValue;

    private static IBuffDeserializer ReaderOf(string path)
    {
        var name = Path.GetFileName(path);
        return (name.Contains("Buff", StringComparison.Ordinal) ? name : name + "Buff") switch
        {
            nameof(EarningBuff) => new BuffSerialization<EarningBuff>(),
            nameof(JumpBuff) => new BuffSerialization<JumpBuff>(),
            nameof(MaxSpeedBuff) => new BuffSerialization<MaxSpeedBuff>(),
            nameof(OfflineEarningBuff) => new BuffSerialization<OfflineEarningBuff>(),
            _ => throw new InvalidDataException($"{BuffsFolder}/{name} is not named after an upgrade class."),
        };
    }
}
