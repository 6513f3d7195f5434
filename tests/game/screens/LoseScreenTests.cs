/*
 * Loses a race, skips the level by a video whose answers come late and twice, and checks that the
 * reward is stored once and that the next loss can be retried without gain.
 */
using Quorvel.Data;

namespace Quorvel.Tests;

public sealed class LoseScreenTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASkipBanksOnceAndIsStoredAndTheNextLossCanBeTriedAgain(bool closesFirst) => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        game.GarbleVideoAnswers(closesFirst);
        var window = game.Lose();
        game.Session.AddEarnedCoins(7);
        // Purse and race coins together, taken before the skip. A repeated reward that banked
        // again would exceed it.
        var total = game.Save.Coins + game.Session.EarnedCoins;

        game.Wait(2);
        game.Tap("SkipLevel");
        game.WatchVideo();
        game.WatchStayUnusable(window.playButton, window);
        Assert.Equal(ScreenSteps.OrdinaryLevel + 1, StoredSettings.GetInt(Save.COMPLETED_LEVELS_KEY));
        Assert.Equal(total, StoredSettings.GetInt(Save.COIN_KEY));

        game.ToMenu();
        game.Lose();
        game.Session.AddEarnedCoins(7);
        game.Wait(2.8f);
        Assert.Null(GameRun.UsableButton("TryAgain"));
        // Unusable after 2.8 seconds, the button must come within another 0.4.
        game.Tap("TryAgain", patience: 0.4f);
        game.ToMenu();
        Assert.Equal(ScreenSteps.OrdinaryLevel + 1, game.Save.LevelNumber);
        // The second loss also earned 7 coins, but trying again drops them.
        Assert.Equal((total, 0), (game.Save.Coins, game.Session.EarnedCoins));
    });
}
