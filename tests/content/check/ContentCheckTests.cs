/*
 * Checks the shipped content in two halves. The first tests build the real configuration,
 * templates and records, hand them to ContentInspector, LevelRules or ItemRules or compare names
 * themselves, and pass the resulting sentences to AssertNone, which fails with the full list. The
 * later tests break something on purpose and look for the sentence that names it, which shows that
 * the checks can fail at all. Names used by the game are found by searching its source text:
 * FoundInCode runs a pattern over src/game, and NamedInCode narrows it to string literals passed
 * as first arguments.
 */
using System.Text.RegularExpressions;
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Content.Tests;

/// <summary>
/// Nothing that a template, an asset, a term or the game's code refers to is missing, and the content keeps the rules
/// that the game takes for granted. Each fault is one sentence that names the entry.
/// </summary>
public sealed class ContentCheckTests : ContentTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so faults never carry over from one test to
    /// another.
    /// </summary>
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
        // The same inspector goes on, so an object that the start scene already reached is not
        // inspected again, and its faults carry the place where it was first met.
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
        _inspector.ExpectFlags();

        AssertNone(_inspector.Faults);
    }

    [Fact]
    public void TheLevelTableKeepsTheRulesOfTheSequence()
    {
        var table = GameSettings.LoadLevels();
        AssertNone([.. LevelRules.Faults(table), .. LevelRules.FormFaults(table, LevelPlan.ReadAll())]);
    }

    [Fact]
    public void TheLooksTheShopTheDailyRewardsAndTheRivalsKeepTheirRules()
    {
        var config = RootConfig.Build();
        var records = Records();
        AssertNone(
        [
            .. ItemRules.Faults(config),
            .. ItemRules.DailyRewardFaults(records.Get<ConfDailyRewards>("@daily_rewards"), config.AllItems),
            .. ItemRules.RivalFaults(records.Get<ConfOpponents>("@opponents")),
        ]);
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

        // Except works on sets: a missing sound is reported once, however many places name it.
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
        // The pattern takes the first type argument of Window<...> or of a call on Windows. It can
        // also catch names such as a type parameter T, and the intersection with the real window
        // types drops those.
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
        // Each language adds its own sentence for the term, so this looks for one of them.
        Assert.Contains("The term Unwritten is missing in German.", _inspector.Faults);
    }

    [Fact]
    public void TheCheckNamesTheFlagThatIsMissing()
    {
        _inspector.ExpectFlag("Latin", "flags/la");
        _inspector.ExpectFlag("English", "flags/en");

        Assert.Equal(["The flag of Latin is missing (sprites/flags/la)."], _inspector.Faults);
    }

    [Theory]
    [InlineData("longer", "The default sequence holds 41 levels, and it must hold whole blocks of ten.")]
    [InlineData("unknown", "Level 99, 10th in block 4 of the default sequence, is not in the level table")]
    [InlineData("swapped", "Level 10, 4th in block 1 of the default sequence, is not a plain game level")]
    [InlineData("swapped", "Level 9, 5th in block 1 of the default sequence, is not a bonus level")]
    [InlineData("tutorial", "Level 3, 1st in block 1 of the default sequence, is a tutorial level")]
    [InlineData("tutorial", "Level 6 is not in the default sequence: put it in, or set its ActivityFlag to 1.")]
    [InlineData("twice", "Level 7 stands 2 times in the default sequence, and once is the rule.")]
    [InlineData("rival", "Level 10 is a bonus level with a rival: a bonus level is raced alone (WithoutEnemy).")]
    [InlineData("plane", "Level 9 needs the plane, which its Behaviours do not give.")]
    public void TheCheckNamesTheLevelThatBreaksARule(string fault, string sentence)
    {
        var table = GameSettings.LoadLevels();
        // Writes through this reference change the table itself, which the cases that replace
        // single entries rely on.
        var sequence = table.DefaultSequence;
        switch (fault)
        {
            case "longer":
                table.DefaultSequence = [.. sequence.Take(40), sequence[0]];
                break;
            case "unknown":
                // Index 39 is the 10th place of block 4: 39 / 10 + 1 = 4 and 39 % 10 + 1 = 10.
                sequence[39] = 99;
                break;
            // Puts bonus level 10 in the 4th place and plain level 9 in the 5th, so one swap
            // breaks two rules, and two rows of data look for one sentence each.
            case "swapped":
                (sequence[3], sequence[4]) = (sequence[4], sequence[3]);
                break;
            case "tutorial":
                // Level 6 stood here, so this write both brings in a tutorial level and leaves
                // level 6 out of the sequence.
                sequence[0] = 3;
                break;
            case "twice":
                sequence[2] = 7;
                break;
            case "rival":
                table.GetLevelByID(10).WithoutEnemy = false;
                break;
            case "plane":
                table.GetLevelByID(9).Behaviours = [AgentBehavioursEnum.Car, AgentBehavioursEnum.Boat];
                break;
        }

        var faults = LevelRules.Faults(table).Concat(LevelRules.FormFaults(table, LevelPlan.ReadAll()));

        // Some rows hold just the start of a sentence, and one change can cause further faults, so
        // one match by prefix is enough.
        Assert.Contains(faults, each => each.StartsWith(sentence, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Hopper", 350, "Hopper, the cheapest look on sale, costs 350: at the first shop visit")]
    [InlineData("Puddles", 0, "Puddles costs 0, and only a new player's looks are free.")]
    public void TheCheckNamesALookThatNobodyCanAffordOrThatIsFree(string look, int price, string sentence)
    {
        var config = RootConfig.Build();
        var offers = config.ShopConfig.GetAllShopItems();
        // Raising the paid looks below 350 leaves none that would be cheaper than Hopper at 350.
        // Where prices tie, MinBy in ItemRules takes the first offer, so the order in the shop
        // matters here. Free looks stay free.
        foreach (var offer in offers.Where(offer => offer.Price is > 0 and < 350))
        {
            offer.price = 350;
        }

        offers.Single(offer => offer.Name == look).price = price;

        Assert.Contains(ItemRules.Faults(config), each => each.StartsWith(sentence, StringComparison.Ordinal));
    }

    [Fact]
    public void TheCheckNamesTheSetsAndDaysThatBreakARule()
    {
        var config = RootConfig.Build();
        config.BossItems.Set[1].items = config.BossItems.Set[1].items[..2];
        var days = Records().Get<ConfDailyRewards>("@daily_rewards");
        days.items[2].items.Add(999);
        // Removing the last of the nine days leaves the numbers of the others as they were, so
        // item 999 is still on day 3, index 2.
        days.items.RemoveAt(8);

        Assert.Contains(
            "The looks of boss 2 hold 1 car, 1 boat, 0 planes, and they must hold one look of each form.",
            ItemRules.Faults(config));
        Assert.Equal(
            [
                "The daily rewards name 8 days, and the cycle is 9 days long.",
                "Day 3 of the daily rewards hands out item 999, which no look has.",
            ],
            ItemRules.DailyRewardFaults(days, config.AllItems));
    }

    // Unlike Assert.Empty, this prints every fault in full.
    private static void AssertNone(IEnumerable<string> faults)
    {
        var report = string.Join('\n', faults);
        Assert.True(report.Length == 0, report);
    }

    /// <summary>
    /// Reads the packed records afresh for each caller, so a test may change what it gets. A
    /// missing bundle ends in an ArgumentNullException from MemoryStream.
    /// </summary>
    private static Configs Records()
    {
        var configs = new Configs();
        configs.Load(new MemoryStream(Resources.ReadBytes("ext_config/configs/packed_bundle")!));
        return configs;
    }

    /// <summary>The literal first arguments of a call, wherever the game makes it.</summary>
    private static List<string> NamedInCode(string call) => FoundInCode(call + @"\(""([^""]+)""[,)]");

    /// <summary>
    /// Returns the first group of each match, repeats included. It reads text and not syntax: with
    /// the pattern of NamedInCode a literal counts only when a comma or closing bracket follows it,
    /// so "Levels/Level" + id would be passed over.
    /// </summary>
    private static List<string> FoundInCode(string pattern)
    {
        // Climbs from the folder of the test binaries to the one that holds Quorvel.slnx, so the
        // tests need the repository and not just their own output.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Quorvel.slnx")))
        {
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests do not run inside the repository.");
        }

        var found = Directory.EnumerateFiles(Path.Combine(root.FullName, "src", "game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), pattern)).Select(match => match.Groups[1].Value).ToList();
        // If the code were renamed, a pattern could match nothing, and its check would pass
        // without checking anything.
        Assert.NotEmpty(found);
        return found;
    }
}
