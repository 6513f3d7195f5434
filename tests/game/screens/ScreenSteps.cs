using Quorvel.Core;
using Quorvel.Metagame;

namespace Quorvel.Tests;

/// <summary>The ways to the screens under test.</summary>
internal static class ScreenSteps
{
    /// <summary>Past the tutorial and its visit to the shop, and with a rival.</summary>
    public const int OrdinaryLevel = 7;

    extension(GameRun game)
    {
        public void ToOrdinaryMenu()
        {
            game.Mediation.Interstitial.Fault = AdFault.NoFill;
            game.JumpToLevel(OrdinaryLevel);
        }

        public WinWindow Win()
        {
            Assert.True(game.Race().Won);
            return game.Until<WinWindow>();
        }

        public LoseWindow Lose()
        {
            Assert.False(game.Race(Driver.Idle).Won);
            return game.Until<LoseWindow>();
        }

        /// <summary>Has the ad service send every answer twice and late, the close before the reward or after it.</summary>
        public void GarbleVideoAnswers(bool closesFirst)
        {
            var ad = game.Mediation.Rewarded;
            (ad.ClosesBeforeReward, ad.RepeatsEvents, ad.EventDelay) = (closesFirst, true, 0.2f);
        }

        /// <summary>Runs until the window is gone, and fails if the button can be tapped meanwhile.</summary>
        public void WatchStayUnusable(Button button, Window window) => game.Until(() =>
        {
            Assert.False(GameRun.CanTap(button));
            return !window.IsVisible();
        });
    }
}
