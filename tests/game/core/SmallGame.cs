/*
 * Builds a small playable set-up in a temporary folder and runs test scripts against it. The
 * constructor writes the level and upgrade files and copies the shipped configuration bundle.
 * Start then opens a stage on that folder, adds the cameras and the G object filled by Fill, and
 * hands the save to the script. The folder lives until Dispose, which is how settings pass from
 * one Start to the next.
 */
using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Playtest;

namespace Quorvel.Tests;

/// <summary>
/// The start-up object over a tiny catalogue, created but never started, so no level loads. Each <see cref="Start"/> is a
/// new run of the program on the same stored settings.
/// </summary>
/// <remarks>
/// Levels: tutorial 1 and 2, ordinary 10 to 17, bonus 20, boss 30 and 31. Items: cars 1 to 3, boats 11 and 12, plane 21;
/// the first of each form is a default, 2 and 12 are rewards, 3 is sold. One upgrade track, top speed, has two levels.
/// </remarks>
internal sealed class SmallGame : IDisposable
{
    /// <summary>
    /// Kept with dots as separators; the constructor swaps them for commas to form the JSON array.
    /// </summary>
    public const string DefaultSequence = "10.11.12.13.20.14.15.16.30.20.17.16.15.14.20.13.12.11.31.20";

    private const string Bundle = "ext_config/configs/packed_bundle";

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvel-").FullName;
    private int _seed;

    public SmallGame()
    {
        var ordinary = string.Join(", ", Enumerable.Range(10, 8).Select(id => $$"""{ "ID": {{id}} }"""));
        Ship("data/LevelSettings.json", $$"""
            {
              "DefaultSequence": [{{DefaultSequence.Replace('.', ',')}}],
              "SetOfLevelPacks": [
                { "IsTutorial": true, "Levels": [{ "ID": 1 }, { "ID": 2 }] },
                { "Levels": [{{ordinary}}, { "ID": 20, "IsBonus": true }] },
                { "Levels": [{ "ID": 30, "IsBossLevel": true }, { "ID": 31, "IsBossLevel": true }] }
              ]
            }
            """);
        Ship("data/Buffs/MaxSpeed.json", """{ "Levels": [{ "Price": 5, "BonusValue": 1 }, { "Price": 9, "BonusValue": 2 }] }""");
        Ship("data/Buffs/JumpBuff.json", """{ "ActiveFlag": 1, "Levels": [{ "Price": 5, "BonusPercent": 10 }] }""");

        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        // The bundle is looked up by the start of its name in any subfolder, and its copy takes
        // the plain name without whatever suffix the shipped file has.
        File.Copy(Directory.GetFiles(shipped, Path.GetFileName(Bundle) + "*", SearchOption.AllDirectories)[0], Place(Bundle));
    }

    /// <summary>What the latest run has logged.</summary>
    public List<string> Log { get; } = [];

    /// <summary>
    /// Reads the running G, so call it from within a script.
    /// </summary>
    public static Item ItemOf(int id) => (Item)G.Instance.Configs.AllItems.GetConfigFromID(id)!;

    /// <param name="before">Runs before the game is created, to tamper with the stored settings.</param>
    public void Start(Action<Save> script, Action? before = null)
    {
        Log.Clear();
        // Each run gets its own seed, 1 for the first, and the same order of runs gives the same
        // seeds.
        _seed++;
        Isolation.Run(() =>
        {
            List<string> faults = [];
            // Exceptions are set apart from ordinary lines so that they can fail the test; they do
            // not appear in Log.
            EngineLog.Written += (level, line) => (level == LogLevel.Exception ? faults : Log).Add(line);
            using var stage = new Stage(new() { DataFolder = _folder, ContentFolder = Place(""), Seed = _seed });
            // Runs once the stage is open on the data folder but before G exists, so G meets the
            // altered settings when it is created.
            before?.Invoke();
            Scene.Add(MainCamera());
            Scene.Add(new SceneObject("G").Add<G>(Fill).SceneObject);
            // Checked before the script too, so a fault during creation is reported as itself and
            // not as some later failure of the script.
            faults.ForEach(Assert.Fail);

            script(G.Instance.Save);
            faults.ForEach(Assert.Fail);
            return true;
        });
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static SceneObject MainCamera()
    {
        var main = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        main.Add<Camera>();
        new SceneObject("UICamera", main.Transform).Add<Camera>();
        return main;
    }

    private static void Fill(G g)
    {
        Item[] items =
        [
            .. new[] { 1, 2, 3 }.Select(id => new CarVehicleConfig { instanceId = id }),
            .. new[] { 11, 12 }.Select(id => new BoatVehicleConfig { instanceId = id }),
            new PlaneVehicleConfig { instanceId = 21 },
        ];
        // The result follows the order of items, not of the ids given. Every set built from it
        // shares the same Item objects.
        IEnumerable<Item> Pick(params int[] ids) => items.Where(item => ids.Contains(item.InstanceID));

        // Disabled during set-up, which keeps G from starting and loading a level.
        g.Enabled = false;
        g._windowsTemplate = WindowManager.Build(new WindowSet());
        g._gameTemplate = new SceneObject("GameCycle").Add<GameCycle>();
        // items[2] is car 3, the only item on sale. The three boss entries are left blank.
        g._config = new Config
        {
            _allItems = new() { Set = [.. items] },
            _defaultItems = new() { Set = [.. Pick(1, 11, 21)] },
            _rewardItems = new() { Set = [.. Pick(2, 12).Select(item => new RewardItem { _item = item })] },
            _bossItems = new() { Set = [new(), new(), new()] },
            _shopConfig = new() { _windows = [new() { tabs = [new() { itemsConfigs = [new() { itemConfig = items[2] }] }] }] },
            _locationsSet = new() { tutorialLocation = Location("T"), locations = [Location("A"), Location("B")] },
        };
    }

    private static LocationConfig Location(string name) => new() { clipName = name };

    private void Ship(string path, string text) => File.WriteAllText(Place(path), text);

    private string Place(string path)
    {
        // An empty path gives the content folder itself. For "data/Buffs/MaxSpeed.json" the
        // folders down to Buffs are created first, because writing a file does not create them.
        var file = Path.Combine(_folder, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
