/*
 * Gathers the windows into one WindowSet, the type that WindowManager.Build takes as its source of
 * windows. Each entry comes from the class that owns that screen, and a window missing from the
 * list is missing from the set.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Content;

/// <summary>The template of every window that the game can ask for.</summary>
internal static class AllWindows
{
    /// <summary>
    /// Only the start-up screen reads the config, so DefaultItems must be filled in before this
    /// call, as RootConfig.Build does.
    /// </summary>
    public static WindowSet Build(Config config) => new()
    {
        Name = "Windows",
        windows =
        [
            LoadingScreens.StartUp(config.DefaultItems),
            LoadingScreens.Curtain(),
            MainMenu.Build(),
            RaceStart.Lights(),
            RaceStart.Hint(),
            RaceHud.VehicleButtons(),
            RaceHud.ProgressBar(),
            RaceHud.RestartButton(),
            RaceHud.Gauge(),
            Counters.Coins(),
            Counters.Keys(),
            Counters.Energy(),
            Counters.Timer(),
            ResultScreens.Win(),
            ResultScreens.Lose(),
            ResultScreens.CompletedItem(),
            ShopScreens.Shop(),
            ShopScreens.Confirmation(),
            RewardScreens.Daily(),
            RewardScreens.Chests(),
            RewardScreens.Offline(),
            Notices.Confirmation(),
            Notices.AdBreak(),
            Notices.Storage(),
            SettingsScreens.Settings(),
            SettingsScreens.Information(),
            SettingsScreens.Tracking(),
            SettingsScreens.Debug(),
            MapScreen.Build(),
        ],
    };
}
