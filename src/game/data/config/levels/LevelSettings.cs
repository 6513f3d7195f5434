namespace Quorvel.Data;

/// <summary>The level table, as read from the resource "Data/LevelSettings".</summary>
public sealed class LevelSettings
{
    /// <summary>The level ids that follow the tutorial, before the game starts shuffling.</summary>
    public int[] DefaultSequence = new int[10];

    public List<LevelPack> SetOfLevelPacks = [];

    public static SceneObject? GetLevelPrefabByID(int id) => Resources.Find<SceneObject>($"Levels/Level{id}");

    /// <summary>The last level with this id.</summary>
    /// <exception cref="InvalidOperationException">The table has no such level.</exception>
    public LevelPack.LevelPackItem GetLevelByID(int id) => AllLevels().Last(level => level.ID == id);

    public bool HasLevel(int id) => AllLevels().Any(level => level.ID == id);

    public int[] GetTutorialLevelsID() => IDs(tutorial: true, _ => true);

    public int[] GetAllGameLevelsID() => IDs(tutorial: false, _ => true);

    /// <summary>The ordinary levels: neither tutorial, bonus nor boss.</summary>
    public int[] GetGameLevelsID() => IDs(tutorial: false, level => !level.IsBonus && !level.IsBossLevel);

    public int[] GetBonusLevelsID() => [.. IDs(tutorial: false, level => level.IsBonus).Distinct()];

    public int[] GetBossLevelsID() => [.. IDs(tutorial: false, level => level.IsBossLevel).Distinct()];

    public int[] GetLevelsIDForDefaultSequence(bool withTutorial) =>
        withTutorial ? [.. GetTutorialLevelsID(), .. DefaultSequence] : [.. DefaultSequence];

    private IEnumerable<LevelPack.LevelPackItem> AllLevels() => SetOfLevelPacks.SelectMany(pack => pack.Levels);

    private int[] IDs(bool tutorial, Func<LevelPack.LevelPackItem, bool> filter) =>
    [
        .. SetOfLevelPacks
            .Where(pack => pack.IsTutorial == tutorial)
            .SelectMany(pack => pack.Levels)
            .Where(filter)
            .Select(level => level.ID),
    ];

    public sealed class LevelPack
    {
        public bool IsTutorial;

        /// <summary>A <see cref="GameSettings.EnumSettingsActivity"/>: anything but 0 takes the pack out of the game.</summary>
        public int ActivityFlag;

        public List<LevelPackItem> Levels = [];

        public sealed class LevelPackItem
        {
            public int ID;

            /// <summary>The bot's skill, which shortens its decision delay.</summary>
            public float Difficulty;

            public int ActivityFlag;
            public bool WithoutEnemy;
            public bool WideRoad;

            /// <summary>A plain finish instead of the multiplier line.</summary>
            public bool SimpleFinish;

            public bool IsBonus;
            public bool IsBossLevel;

            /// <summary>The player's forms; the first is the one that the race starts in.</summary>
            public AgentBehavioursEnum[] Behaviours =
                [AgentBehavioursEnum.Car, AgentBehavioursEnum.Boat, AgentBehavioursEnum.Plane];
        }
    }
}
