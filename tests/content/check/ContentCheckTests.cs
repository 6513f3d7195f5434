using System.Text.RegularExpressions;

namespace Quorvel.Content.Tests;

/// <summary>Nothing that a template, an asset or the game's code refers to is missing.</summary>
public sealed class ContentCheckTests : ContentTest
{
    private readonly ContentInspector _inspector = new();

    public ContentCheckTests() => StartScene.RegisterResources();

    [Fact]
    public void EveryTemplateAndAssetIsComplete()
    {
        var config = RootConfig.Build();
        object[] roots =
        [
            config, WindowManager.Build(AllWindows.Build(config)), MainCamera.Build(), TapRipples.Build(),
            PublisherObjects.Build(), Reminders.Build(),
        ];
        _inspector.Inspect(roots, "the start scene");
        foreach (var path in Resources.RegisteredPaths)
        {
            _inspector.Inspect(Resources.Load<object>(path), path);
        }

        AssertNone(_inspector.Faults);
    }

    [Fact]
    public void EveryTermThatIsWrittenOrAskedForIsInEveryLanguage()
    {
        var reminders = Reminders.Build();
        var reminderTerms = reminders._notifications!.Concat(reminders._dailyReward!).Concat(reminders._offlineReward!)
            .SelectMany(reminder => new[] { reminder.TitleTerm, reminder.MessageTerm });
        string[] terms = [.. Localisation.Terms, .. Localisation.Languages, .. reminderTerms, .. NamedInCode(@"\.Translate")];

        Array.ForEach(terms, _inspector.ExpectTerm);

        AssertNone(_inspector.Faults);
    }

    [Fact]
    public void EverySoundThatTheCodeAVehicleOrALocationNamesIsInTheBank()
    {
        var config = RootConfig.Build();
        var places = config.Locations.locations.Append(config.Locations.tutorialLocation);
        string[] sounds =
        [
            .. NamedInCode(@"AudioManager\.instance\.\w+"),
            .. config.AllItems.Set.OfType<VehicleConf>().Select(vehicle => vehicle.ClipName),
            .. places.SelectMany(place => new[] { "MenuBgr" + place.clipName, "InGameBgr" + place.clipName }),
        ];

        AssertNone(sounds.Except(SoundBank.All.Select(sound => sound.Name)).Select(name => $"The sound {name} is missing."));
    }

    [Fact]
    public void EveryTemplateThatTheCodeOrTheLevelTableNamesIsRegistered()
    {
        var table = GameSettings.LoadLevels();
        string[] paths =
        [
            "Player", "Bot", "Boss", "Finish", "Multiplier", .. NamedInCode(@"Resources\.Load<\w+>"),
            .. table.GetTutorialLevelsID().Concat(table.GetAllGameLevelsID()).Select(id => $"Levels/Level{id}"),
        ];

        AssertNone(paths.Except(Resources.RegisteredPaths).Select(path => $"The template {path} is missing."));
    }

    [Fact]
    public void EveryWindowThatTheCodeAsksForHasATemplate()
    {
        var built = AllWindows.Build(RootConfig.Build()).windows.Select(window => window.GetType().Name);
        var windows = typeof(Window).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Window)) && !type.IsAbstract);
        var asked = FoundInCode(@"(?:Window|Windows\.\w+)<(\w+)").Intersect(windows.Select(type => type.Name));

        AssertNone(asked.Except(built).Select(name => $"The window {name} has no template."));
    }

    [Fact]
    public void TheCheckNamesWhatIsMissing()
    {
        var config = RootConfig.Build();
        var place = config.Locations.locations[0];
        (place.skybox, place.Preview) = (null!, Sprite.Named("nowhere"));
        new SceneObject("Sign", place.Environment.Transform).Add<LocalisedText>(label => label.Term = "Unwritten");

        _inspector.Inspect(config, "the root");

        Assert.Contains($"LocationConfig.skybox is empty on {place.Name}.", _inspector.Faults);
        Assert.Contains("The sprite nowhere is missing.", _inspector.Faults);
        Assert.Contains("The term Unwritten is missing in German.", _inspector.Faults);
    }

    // Unlike Assert.Empty, this prints every fault in full.
    private static void AssertNone(IEnumerable<string> faults)
    {
        var report = string.Join('\n', faults);
        Assert.True(report.Length == 0, report);
    }

    /// <summary>The literal first arguments of a call, wherever the game makes it.</summary>
    private static List<string> NamedInCode(string call) => FoundInCode(call + @"\(""([^""]+)""[,)]");

    private static List<string> FoundInCode(string pattern)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Quorvel.slnx")))
        {
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests do not run inside the repository.");
        }

        var found = Directory.EnumerateFiles(Path.Combine(root.FullName, "src", "game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), pattern)).Select(match => match.Groups[1].Value).ToList();
        Assert.NotEmpty(found);
        return found;
    }
}
