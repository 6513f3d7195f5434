/*
 * Starts the game on stored level and key counts far above their limits and checks that both the
 * game and the settings hold the limits instead. Three runs share one installation: an ordinary
 * one, one whose setUp plants int.MaxValue, and one that looks for complaints about damage.
 * Comparing memory with Stored each time catches a value corrected in one place but not the other.
 */
using Quorvel.Data;

namespace Quorvel.Tests;

public sealed class StoredNumberTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void NumbersBeyondWhatPlayCanReachAreBroughtWithinItAtTheStartAndStayThereAfterARace()
    {
        _installation.Play(game => game.JumpToLevel(ScreenSteps.OrdinaryLevel));

        _installation.Play(
            game =>
            {
                Assert.Equal((Save.MAX_LEVEL_NUMBER, Save.MAX_KEYS_COUNT), (game.Save.LevelNumber, game.Save.Keys));
                Assert.Equal((Save.MAX_LEVEL_NUMBER, Save.MAX_KEYS_COUNT), Stored());

                // Three keys open the chests first.
                game.ToMenu();
                game.Mediation.Interstitial.Fault = AdFault.NoFill;
                game.Race();
                game.ToMenu();
                // The level was at its limit already, so finishing a race must not push it past.
                Assert.Equal(Save.MAX_LEVEL_NUMBER, game.Save.LevelNumber);
                // A range, because opening chests spends keys and the race may bring new ones.
                Assert.InRange(game.Save.Keys, 0, Save.MAX_KEYS_COUNT);
                Assert.Equal((game.Save.LevelNumber, game.Save.Keys), Stored());
            },
            setUp: () =>
            {
                StoredSettings.SetInt(Save.COMPLETED_LEVELS_KEY, int.MaxValue);
                StoredSettings.SetInt(Save.KEYS_COUNT_KEY, int.MaxValue);
            });

        _installation.Play(game =>
        {
            game.ToMenu();
            Assert.DoesNotContain(game.Logged(LogLevel.Warning), line => line.Contains("damaged"));
        });
    }

    private static (int Level, int Keys) Stored() =>
        (StoredSettings.GetInt(Save.COMPLETED_LEVELS_KEY), StoredSettings.GetInt(Save.KEYS_COUNT_KEY));
}
