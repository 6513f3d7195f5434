/*
 * Plays the installed game from its start through an Installation, and checks the loading
 * sequence, a silent ad layer, the level reports and damaged settings. Each test passes Play a
 * script that steps the game with Until, ToMenu or StartRace. Where a fault has to be in place for
 * the start, a setUp action plants it.
 */
using System.Text.RegularExpressions;
using Quorvel.Core;
using Quorvel.Metagame;
using Quorvel.Playtest;
using Quorvel.Race;

namespace Quorvel.Tests;

public sealed class StartUpTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void TheBarFillsStepByStepAndAnOpaqueCurtainThenTheFirstMenuFollow() => _installation.Play(game =>
    {
        var loading = game.Until<LoadWindow>();
        List<float> fills = [];
        // The condition doubles as a probe: each check records the bar's fill, and the wait ends
        // when the loading window is no longer visible.
        game.Until(() =>
        {
            fills.Add(loading._bar.FillAmount);
            return !loading.IsVisible();
        });

        // Not one frame of empty sky between the two.
        Assert.Equal(1, game.Windows.GetWindow<WaitingWindow>()!._shadow.Color.A);
        game.Until<MainWindow>();

        // A list equal to its sorted self never falls; equal neighbours are allowed.
        Assert.Equal(fills.Order(), fills);
        // The floats are compared exactly, so the bar has to stand on each of these five values at
        // some check.
        Assert.Superset(new HashSet<float> { 0.1f, 0.3f, 0.6f, 0.8f, 1 }, fills.ToHashSet());
        Assert.True(game.Windows.EtherIsFree() && GameSettings.RestartLevelIsReward);
        Assert.Contains("BANNER_SDK GADSME", game.Logged(LogLevel.Info));

        // The ad layer reports its ordinary progress at these levels too.
        Assert.All(
            game.Logged(LogLevel.Error).Concat(game.Logged(LogLevel.Warning)),
            line => Assert.Matches(@"^(\[VQZ\]|total rev:)", line));
    });

    [Fact]
    public void ASilentAdLayerHoldsTheStartForFiveSecondsOnly() => _installation.Play(
        game =>
        {
            game.Until<MainWindow>();

            // The lower bound shows that the start did wait for the ads, and the upper one leaves
            // 2.5 seconds for the rest of the loading.
            Assert.InRange(Time.RealElapsed, 5, 7.5);
            Assert.False(Ads.IsInitialized);
        },
        setUp: () => ((LocalAdMediation)Outside.Mediation).IsSilent = true);

    [Fact]
    public void TheLevelCycleReportsEachLevelUnderTheNumberThatWasPlayed()
    {
        _installation.Play(game =>
        {
            game.JumpToLevel(10);
            game.StartRace();
            G.Instance.Game.Lose();
            game.Until<LoseWindow>();
            game.ToMenu();
            game.StartRace();
            G.Instance.Game.Victory();
            // The win has already moved the stored number on to 11, yet the reports read below
            // must still carry 10.
            Assert.Equal(11, StoredSettings.GetInt("completed"));
        });

        var events = File.ReadLines(Path.Combine(_installation.DataFolder, "analytics.jsonl")).ToList();
        // Keeps the first of the three words found in each line about level 10, so the list shows
        // a lost round followed by a won one.
        var progression = events
            .Where(line => line.Contains("world_01 - location_010"))
            .Select(line => Regex.Match(line, "Start|Fail|Complete").Value);
        Assert.Equal(["Start", "Fail", "Start", "Complete"], progression);
        Assert.Equal(2, events.Count(line => line.Contains("level_achivement_10")));
    }

    /// <summary>
    /// One case puts the level at the top of the int range and the other makes the numbers
    /// negative. There is no assertion here: the test passes when ToMenu returns.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 5)]
    [InlineData(-7, -7)]
    public void AStoreFullOfDamageStillReachesTheMenu(int level, int others) => _installation.Play(
        game => { game.ToMenu(); },
        setUp: () =>
        {
            StoredSettings.SetInt("completed", level);
            Array.ForEach(["coins", "keys", "BossItemSetIndex", "JumpBuff"], key => StoredSettings.SetInt(key, others));
            // The text breaks off inside an array and is not valid JSON, so parsing it fails.
            Array.ForEach(["sequence", "items", "skulls", "levelRewardProgress"], key => StoredSettings.SetString(key, "{[1"));
        });
}
