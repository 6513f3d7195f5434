using System.Diagnostics;
using System.Text.Json;
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Desktop.Tests;

/// <summary>
/// Kills the real program while it stores a purchase: the settings and their backup are whole after each kill, and the
/// next start has the progress from before or after. tools/kill-check runs this a hundred times.
/// </summary>
public sealed class KillTests(ITestOutputHelper output)
{
    private const string Upgrade = "SpeedUpgrade";
    private const int Change = 7;

    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("QUORVEL_KILLS"), out var kills) ? kills : 2;

    [Fact]
    public void TheNextStartHasTheProgressFromBeforeOrAfterTheWrite()
    {
        using var display = Needs.Display();
        using var saved = new Installation { Now = DateTime.UtcNow };
        var (button, before, after) = saved.Play(RehearsePurchase);
        Assert.NotEqual(before, after);

        List<string> outcomes = [];
        for (var hits = 0; hits < Kills;)
        {
            Assert.True(outcomes.Count < 20 * Kills, "The kills keep missing the write.");
            using var game = new RunningGame(display.Name, saved: saved);
            var wasWriting = KillDuringPurchase(game, () => display.Click(button));
            var wasUnfinished = File.Exists(Draft(game));
            Assert.All(
                (string[])["settings.json", "settings.json.bak"],
                name => JsonDocument.Parse(File.ReadAllText(Path.Combine(game.Folder, name))));

            var restarted = game.Installation.Play(run => StoredProgress.Read() with { Coins = run.Save.Coins });
            Assert.Contains(restarted, (StoredProgress[])[before, after]);
            Assert.Empty(Directory.GetFiles(game.Folder, "*.damaged"));
            hits += wasWriting || wasUnfinished ? 1 : 0;
            outcomes.Add($"killed {(wasUnfinished ? "inside" : wasWriting ? "at the end of" : "without seeing")} the write, "
                + $"restarted as {(restarted == before ? "before" : "after")} it");
        }

        foreach (var (outcome, count) in outcomes.CountBy(outcome => outcome))
        {
            output.WriteLine($"{count} {outcome}");
        }
    }

    private static string Draft(RunningGame game) => Path.Combine(game.Folder, "settings.json.tmp");

    /// <summary>Leaves a save at the menu with coins for exactly one upgrade, and says what buying that changes.</summary>
    private static (Vector2 Button, StoredProgress Before, StoredProgress After) RehearsePurchase(GameRun game)
    {
        game.JumpToLevel(7);
        game.Wait(1);
        Assert.True(GameSettings.Buffs.TryGetBuffByLevel<MaxSpeedBuff>(1, out var upgrade));
        game.Save.Coins = upgrade.Price + Change;
        game.Save.Update();
        var before = StoredProgress.Read();
        return (GameRun.PointOf(GameRun.UsableButton(Upgrade)!), before, before with { Coins = Change, Speed = 1 });
    }

    /// <summary>False if the write came and went unseen.</summary>
    private static bool KillDuringPurchase(RunningGame game, Action click)
    {
        // The purchase is reported in the frame that stores it. A write lasts a few milliseconds, so the watch may not sleep.
        bool IsBought() => game.HasReported(nameof(MaxSpeedBuff));
        var clicking = Task.Run(() => game.WaitUntil(() =>
        {
            click();
            return IsBought();
        }));
        SpinWait.SpinUntil(() => IsBought() || clicking.IsCompleted);

        var isWriting = false;
        for (var clock = Stopwatch.StartNew(); !isWriting && clock.ElapsedMilliseconds < 500;)
        {
            isWriting = File.Exists(Draft(game));
        }

        Thread.SpinWait(Random.Shared.Next(40_000));
        game.Kill();
        clicking.Wait();
        return isWriting;
    }
}
