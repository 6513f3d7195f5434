/*
 * Builds the game's long-lived services once and offers them through Instance. OnCreated makes
 * them in order of dependence: bundle, settings, save record, windows, game cycle, event handlers
 * and finally the stored state. OnStarted then initializes haptics and windows and starts
 * LoadGame, which adds the two reward objects. A duplicate is turned away in both methods. OnQuit
 * saves the state.
 */
using System.Runtime.CompilerServices;
using Quorvel.Data;
using Quorvel.Metagame;

namespace Quorvel.Core;

/// <summary>The start-up object: builds the long-lived services, runs the loading sequence, and then hands them out.</summary>
public sealed partial class G : Component
{
    public const string CURRENCY_GOLD = "gold";
    public const string PLACEMENT_EPIC_SKIN = "epic_skin";
    public const string PLACEMENT_DAILY_REWARD = "daily_reward";
    public const string PLACEMENT_OFFLINE_BONUS = "offline_bonus";
    public const string PLACEMENT_WIN = "win";
    public const string PLACEMENT_LOSE = "lose";
    public const string PLACEMENT_SKIP = "skip";
    public const string PLACEMENT_REPEAT = "repeat";
    public const string PLACEMENT_SHOP = "shop";
    public const string PLACEMENT_BUFF = "buff";
    public const string PLACEMENT_MAP = "map";
    public const string PLACEMENT_TRY_SKIN = "try_skin";
    public const string PLACEMENT_TRY_SPEED = "try_speed";
    public const string PLACEMENT_TRY_JUMP = "try_jump";
    public const string ACTION_CLAIM = "claim";
    public const string ACTION_VIDEO_AD = "video_ad";

    private const float SkyDegreesPerSecond = 5;

    /// <summary>The records of the configuration bundle, by "@" id.</summary>
    public readonly Configs configs = new();

    public ConfMainCamera main_camera = null!;

    /// <summary>
    /// This and _gameTemplate must be assigned before OnCreated, because CreateGameComponent throws
    /// on null.
    /// </summary>
    internal WindowsController? _windowsTemplate;
    internal GameCycle? _gameTemplate;
    internal Config _config = null!;

    /// <summary>
    /// Null until the first OnCreated. It is set before the services are built, so code that runs
    /// during their construction can reach it but may find properties still null.
    /// </summary>
    public static G Instance { get; private set; } = null!;

    public GameData GameData { get; private set; } = null!;

    public WindowsController Windows { get; private set; } = null!;

    public GameCycle Game { get; private set; } = null!;

    public Save Save { get; private set; } = null!;

    /// <summary>
    /// Like OfflineReward, null until LoadGame creates it, later than the services from OnCreated.
    /// </summary>
    public DailyReward DailyReward { get; private set; } = null!;

    public OfflineEarning OfflineReward { get; private set; } = null!;

    /// <summary>The root asset: items, shop and locations.</summary>
    public Config Configs => _config;

    public bool AppHasFocus { get; private set; } = true;

    public void LoadConfigs()
    {
        const string path = "ext_config/configs/packed_bundle";
        // A missing bundle throws here, which ends OnCreated before the settings and services that
        // depend on it are made.
        var bundle = Resources.ReadBytes(path) ?? throw new FileNotFoundException($"The bundle {path} is missing.");
        configs.Load(new MemoryStream(bundle, writable: false));
        main_camera = configs.Get<ConfMainCamera>("@main_camera");
    }

    public void LoadState()
    {
        // Earlier registrations are withdrawn before the new one, and registration comes before
        // loading.
        GameData.UnregisterPersistentStructures();
        GameData.RegisterPersistentStructures([]);
        GameData.TryLoadOrCreateNew();
    }

    public void SaveState()
    {
        // A failed save is not remembered as a success, and nothing is thrown, so quitting goes
        // on.
        if (GameData.SaveLocal().IsOk())
        {
            GameData.RememberSuccessfulSave();
        }
    }

    /// <summary>Instantiates a service at the origin.</summary>
    public static T CreateGameComponent<T>(T? template, [CallerArgumentExpression(nameof(template))] string field = "")
        where T : Component
    {
        // CallerArgumentExpression puts the argument's own text into field, so a null
        // _windowsTemplate is named in the message.
        if (template is null)
        {
            throw new NullReferenceException($"The template {field} is empty. Please fill it in.");
        }

        return Scene.Instantiate(template, position: Vector3.Zero, rotation: Quaternion.Identity);
    }

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            // Destroy does not end this method. Without the return, the duplicate would replace
            // Instance and build a second set of services.
            SceneObject.Destroy();
            return;
        }

        Instance = this;

        // The settings read the bundle, and the progress record reads the settings' level table.
        GameData = new GameData(Kestrum.Settings.VERSION);
        LoadConfigs();
        GameSettings.Load();
        Save = new Save();
        Windows = CreateGameComponent(_windowsTemplate);
        Game = CreateGameComponent(_gameTemplate);
        SubscribeToLevelEvents();
        // Comes last, when the objects that use the state have been created.
        LoadState();
    }

    protected override void OnStarted()
    {
        // A second start-up object lives until the end of the frame.
        if (Instance != this)
        {
            return;
        }

        Outside.Haptics.Initialize();
        Windows.Init();
        StartRoutine(LoadGame());
    }

    /// <summary>
    /// The angle follows from the total time instead of being added up, so uneven frames do not
    /// make it drift: 12 seconds give 60 degrees. It is not wrapped, so 80 seconds give 400.
    /// </summary>
    protected override void Update() => RenderSettings.Current.Sky.Rotation = (float)(Time.Elapsed * SkyDegreesPerSecond);

    protected override void OnFocusChanged(bool hasFocus) => AppHasFocus = hasFocus;

    protected override void OnQuit()
    {
        SaveState();
        // Undoes the turn that Update made in the current render settings.
        RenderSettings.Current.Sky.Rotation = 0;
    }
}
