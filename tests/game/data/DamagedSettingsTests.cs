using System.Text.Json.Nodes;
using Quorvel.Data;
using Quorvel.Metagame;

namespace Quorvel.Tests;

/// <summary>A settings file with one value gone bad and no backup to fall back on, as after a first store.</summary>
public sealed class DamagedSettingsTests : IDisposable
{
    private const int Level = 17;
    private const int Coins = 19_800;

    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    /// <summary>The entry as it is written in place of the stored one, the coins that then count, and whether any were lost.</summary>
    public static TheoryData<string, string, int, bool> Damage => new()
    {
        { "coins", """{"int": 1e309}""", int.MaxValue, false },
        { "coins", """{"int": 123456789012345678901234567890}""", int.MaxValue, false },
        { "coins", """{"int": -1e309}""", 0, false },
        { "coins", """{"int": NaN}""", 0, true },
        { "coins", """{"int": 19800, "string": "many"}""", Coins, false },
        { "coins", """{"string": "19800"}""", Coins, false },
        { "coins", """{"float": "19800"}""", Coins, false },
        { "coins", """{"int": 5}, "coins": {"int": 19800}""", Coins, true },
        { "completed", """{"string": "17"}""", Coins, false },
        { "completed", """{"float": 17}""", Coins, false },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void OneBadValueCostsThatValueAloneAndIsReportedOnce(string key, string entry, int coins, bool isLost)
    {
        var levelId = StorePlayer();
        Rewrite(key, entry);

        var (level, id, stored, notices, errors) = _installation.Play(game =>
        {
            HashSet<string> notices = [];
            game.FramePassed += () =>
            {
                if (game.Windows.GetWindow<StorageNoticeWindow>() is { } notice && notice.IsVisible())
                {
                    notices.Add(notice._message.Term);
                }
            };
            game.ToMenu();
            game.Wait(2);
            return (game.Save.LevelNumber, game.Save.LevelID, game.Save.Coins, notices, game.Logged(LogLevel.Error));
        });

        Assert.Equal((Level, levelId, coins), (level, id, stored));
        Assert.Equal(isLost ? [StorageNoticeWindow.LostTerm] : [], notices);
        Assert.Single(errors, line => line.Contains($"\"{key}\"", StringComparison.Ordinal));
        Assert.Equal(coins, _installation.Play(game => game.Save.Coins));
    }

    /// <summary>Past the default sequence, in a shuffled one, where a sequence that is repaired whole is drawn anew.</summary>
    [Fact]
    public void AStrayByteInTheSequenceMovesNoLevel()
    {
        var levelId = StorePlayer(level: 62);
        var sequence = Stored()["sequence"]!["string"]!.GetValue<string>().Split('.');
        sequence[5] = "\0" + sequence[5];
        Rewrite("sequence", new JsonObject { ["string"] = string.Join('.', sequence) }.ToJsonString());

        var (id, errors) = _installation.Play(game =>
        {
            game.ToMenu();
            return (game.Save.LevelID, game.Logged(LogLevel.Error));
        });

        Assert.Equal(levelId, id);
        var error = Assert.Single(errors, line => line.Contains("level sequence", StringComparison.Ordinal));
        Assert.DoesNotContain(error, character => char.IsControl(character));
        Assert.False(Stored()["sequence"]!["string"]!.GetValue<string>().Contains('\0', StringComparison.Ordinal));
    }

    /// <summary>A player at a level with 19,800 coins, whose settings have no backup; gives the level's id.</summary>
    private int StorePlayer(int level = Level)
    {
        var id = _installation.Play(game =>
        {
            game.JumpToLevel(level);
            game.Wait(1);
            game.Save.Coins = Coins;
            game.Save.Update();
            return game.Save.LevelID;
        });
        File.Delete(SettingsPath + ".bak");
        return id;
    }

    private string SettingsPath => Path.Combine(_installation.DataFolder, "settings.json");

    private JsonObject Stored() => JsonNode.Parse(File.ReadAllText(SettingsPath))!.AsObject();

    /// <summary>Writes the settings again as they are, but for one entry, given as its raw text.</summary>
    private void Rewrite(string key, string entry) => File.WriteAllText(
        SettingsPath,
        "{" + string.Join(", ", Stored().Select(pair =>
            $"{new JsonArray(pair.Key).ToJsonString()[1..^1]}: {(pair.Key == key ? entry : pair.Value!.ToJsonString())}")) + "}");
}
