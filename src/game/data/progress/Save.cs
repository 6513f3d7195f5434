using Quorvel.Core;

namespace Quorvel.Data;

/// <summary>
/// The player's progress, kept in the stored settings. Changes to the level number, coins and keys stay in memory until
/// <see cref="Update"/>; everything else is stored by the operation that changes it. Nothing is written at quit.
/// </summary>
public sealed partial class Save
{
    public const string COMPLETED_LEVELS_KEY = "completed";
    public const string LEVEL_SEQUENCE_KEY = "sequence";
    public const string COIN_KEY = "coins";
    public const string KEYS_COUNT_KEY = "keys";
    public const string ITEMS_KEY = "items";
    public const string VERSION_KEY = "version";
    public const string LEVEL_REWARD_PROGRESS = "levelRewardProgress";
    public const string SKULLS = "skulls";
    public const string BOSS_ITEMSET_INDEX = "BossItemSetIndex";
    public const float CURRENT_VERSION = 0.22f;
    public const int LEVEL_COUNT_IN_MINI_SEQUENCE = 10;
    public const int MAX_KEYS_COUNT = 3;

    /// <summary>
    /// The level number counts no further. No one plays this far: at a race every half minute, day and night, it takes ten
    /// years. It stays far below the largest int, so that nothing worked out from the level number can overflow, and a
    /// stored number beyond it can only be damage.
    /// </summary>
    public const int MAX_LEVEL_NUMBER = 10_000_000;

    private static readonly string[] MainKeys =
        [COMPLETED_LEVELS_KEY, COIN_KEY, LEVEL_SEQUENCE_KEY, VERSION_KEY, ITEMS_KEY, KEYS_COUNT_KEY];

    private uint _levelNumber = 1;
    private List<int> _levelSequence = [];
    private uint _coinsAmount;
    private uint _keysCount;
    private List<BaseConf> _purchasedItems = [];
    private List<BaseConf> _usedItems = [];
    private SkullID _skullsID = new();

    /// <summary>Creates, repairs or loads the stored record. The level table and the root asset must be in place.</summary>
    public Save()
    {
        MendStoredSequence();
        if (FirstEntryIntoTheGame)
        {
            Create();
        }
        else if (HasCollision() || IsDamaged())
        {
            Repair();
        }
        else
        {
            Load();
        }

        RepairBuffLevels();
    }

    /// <summary>Raised when the last tutorial level is left behind.</summary>
    public static event Action? OnTutorialComplete;

    public static bool FirstEntryIntoTheGame => !MainKeys.Append(SKULLS).Any(StoredSettings.Has);

    /// <summary>The number of the level being played, from 1 and counting the tutorial.</summary>
    public int LevelNumber => (int)_levelNumber;

    public bool TutorialIsOver => TutorialLength < LevelNumber;

    public int Coins
    {
        get => (int)_coinsAmount;
        set => _coinsAmount = (uint)Math.Max(value, 0);
    }

    public int Keys
    {
        get => (int)_keysCount;
        set => _keysCount = (uint)Math.Clamp(value, 0, MAX_KEYS_COUNT);
    }

    public bool KeysCountIsFull => Keys == MAX_KEYS_COUNT;

    public float MaxHP => GameSettings.health.hp;

    public float Regeneration => GameSettings.health.regeneration;

    private static Config Content => G.Instance.Configs;

    private static LevelSettings Table => GameSettings.Levels;

    private static int TutorialLength => Table.GetTutorialLevelsID().Length;

    /// <summary>The total stops at 0 and at the largest int.</summary>
    public void ChangeCoinsAmount(int value) => Coins = int.CreateSaturating((long)Coins + value);

    public void ChangeKeysAmount(int value) => Keys = int.CreateSaturating((long)Keys + value);

    /// <summary>Stores the level number, coins, keys and items.</summary>
    public void Update()
    {
        StoredSettings.SetInt(COMPLETED_LEVELS_KEY, LevelNumber);
        StoredSettings.SetInt(COIN_KEY, Coins);
        StoredSettings.SetInt(KEYS_COUNT_KEY, Keys);
        StoreItems();
        EngineLog.Info($"Player save updated: {Summary()}");
    }

    public bool ContainsSkullID(int id) => _skullsID.ids.Contains(id);

    public void AddSkullID(int id)
    {
        if (!ContainsSkullID(id))
        {
            _skullsID.ids.Add(id);
            StoreSkulls();
        }
    }

    /// <summary>Which of the boss item sets dresses the next boss.</summary>
    public int GetBossSetIndex()
    {
        var stored = StoredSettings.GetInt(BOSS_ITEMSET_INDEX);
        var index = Math.Max(0, Math.Min(stored, Content.BossItems.Count - 1));
        if (index != stored)
        {
            EngineLog.Warning($"Boss item set {stored} does not exist, using {index}.");
        }

        StoredSettings.SetInt(BOSS_ITEMSET_INDEX, index);
        return index;
    }

    public void UpdateBossSetIndex()
    {
        var next = GetBossSetIndex() + 1;
        StoredSettings.SetInt(BOSS_ITEMSET_INDEX, next < Content.BossItems.Count ? next : 0);
    }

    private void Create()
    {
        StoredSettings.SetInt(COMPLETED_LEVELS_KEY, LevelNumber);
        StoredSettings.SetInt(COIN_KEY, Coins);
        StoredSettings.SetInt(KEYS_COUNT_KEY, Keys);
        SetDefaultSequenceInLevelSequence(withTutorial: true);
        StoreSkulls();
        CreateDefaultItems();
        CreateLevelRewardProgress();
        StoredSettings.SetFloat(VERSION_KEY, CURRENT_VERSION);
        EngineLog.Info($"New save created: level sequence {StoredSequence} version {CURRENT_VERSION}");
    }

    private void Load()
    {
        _levelSequence = LoadSequence();
        _levelNumber = (uint)StoredSettings.GetInt(COMPLETED_LEVELS_KEY);
        Coins = StoredSettings.GetInt(COIN_KEY);
        Keys = StoredSettings.GetInt(KEYS_COUNT_KEY);
        LoadItems(StoredSettings.GetString(ITEMS_KEY));
        ItemRewardProgress = ReadRewardProgress();
        if (ItemRewardProgress is not { IsCompleted: false })
        {
            CreateLevelRewardProgress();
        }

        _skullsID = ReadSkulls() ?? ReadGoodSkulls() ?? new SkullID();
        EngineLog.Info($"Save loaded: {Summary()}");
        EngineLog.Info(
            $"Loaded level reward progress. Item: {ItemRewardProgress._itemConfigID} Progress: {ItemRewardProgress._progress}");
        EngineLog.Info($"Loaded level sequence: {StoredSequence}");
    }

    private void StoreSkulls() => StoredSettings.SetString(SKULLS, Json.Write(_skullsID));

    private string Summary() => $"level {LevelNumber} by id {LevelID}, coins {Coins}, keys {Keys}, version {CURRENT_VERSION}";
}
