/*
 * Plays the chest window that opens when a level is created with a full set of keys, and checks
 * prizes, keys and what is saved. BringKeys leads each test to that window; the test then taps
 * chests and compares the prizes shown on them with the coins and keys in the stored settings. One
 * installation serves a test and is disposed of after it.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;

namespace Quorvel.Tests;

public sealed class ChestTests : IDisposable
{
    private readonly Installation _installation = new() { FrameTime = 1 / 30f };

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void ThreeKeysAndTwoRefillsOpenAllNineChests() => _installation.Play(game =>
    {
        var (window, chests) = BringKeys(game);
        for (var round = 0; round < 3; round++)
        {
            Assert.Null(GameRun.UsableButton("Claim"));
            // Each round takes the next three chests, so round 1 opens 3, 4 and 5 and uses up the
            // keys.
            Array.ForEach(chests[(3 * round)..(3 * round + 3)], chest => game.Tap(chest));
            game.Until(() => GameRun.UsableButton("Claim") is not null, HitTest.SettleSeconds);
            if (round < 2)
            {
                game.GarbleVideoAnswers(closesFirst: round == 0);
                game.Tap("MoreKeys");
                game.WatchVideo();
                game.Wait(1);
                Assert.Equal(3, StoredSettings.GetInt(Save.KEYS_COUNT_KEY));
            }
        }

        Assert.False(window._keysButton.IsActiveAndEnabled);
        Assert.Equal([50, 50, 50, 150, 150, 150, 300, 300, 300], Prizes(chests).Order());
        game.Tap("Claim");
        game.WatchStayUnusable(window._claimButton, window);
        // 3 × 50 + 3 × 150 + 3 × 300 makes 1500, so each prize is paid once and the refilled keys
        // are all spent.
        Assert.Equal((1500, 0), Stored());
        game.StartRace();
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChestOpensOnceAndOnlyForAKeyAndWhatWasFoundIsKeptWithOrWithoutAClaim(bool claims) => _installation.Play(game =>
    {
        var (window, chests) = BringKeys(game);
        // The second tap on 4 must cost nothing: 4, 0 and 8 use the three keys, and 2 stays shut.
        Array.ForEach([4, 4, 0, 8, 2], index => game.Tap(chests[index]));
        Assert.Equal([0, 4, 8], Enumerable.Range(0, 9).Where(index => chests[index].IsOpen()));
        var found = Prizes(chests).Sum();
        if (claims)
        {
            game.ToMenu();
        }
        else
        {
            window.Hide();
        }

        Assert.Equal((found, 0), Stored());
    });

    private static (ChestsWindow, ChestView[]) BringKeys(GameRun game)
    {
        game.ToMenu();
        game.Save.Keys = Save.MAX_KEYS_COUNT;
        // The keys are saved before the level is created, since that step brings up the window.
        game.Save.Update();
        G.Instance.Game.CreateLevel();
        var window = game.Until<ChestsWindow>();
        return (window, [.. window.SceneObject.GetAllInChildren<ChestView>()]);
    }

    private static IEnumerable<int> Prizes(ChestView[] chests) =>
        chests.Where(chest => chest.IsOpen()).Select(chest => int.Parse(chest._message.Value));

    private static (int Coins, int Keys) Stored() =>
        (StoredSettings.GetInt(Save.COIN_KEY), StoredSettings.GetInt(Save.KEYS_COUNT_KEY));
}
