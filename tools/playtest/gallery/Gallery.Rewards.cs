/*
 * Pictures the daily and offline rewards of a player who returns after a day, and the chests
 * opened with keys.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;

namespace Quorvel.Playtest;

// The pop-ups that pay out before the menu.
internal sealed partial class Gallery
{
    [GalleryScene("reward-daily", "reward-daily-leaving", "reward-daily-claimed", "reward-offline")]
    private void RewardsOfAReturn()
    {
        // Both games below use this installation, so the second finds the save of the first.
        using var installation = new Installation();
        Play(installation, game => game.JumpToLevel(7));
        // An hour more than a day, so that the second start finds a whole day gone by.
        installation.Now += TimeSpan.FromHours(25);
        Play(
            installation,
            game =>
            {
                game.Until(() => GameRun.UsableButton("Claim") is not null);
                Picture(game, "reward-daily");
                game.Tap("Claim");
                // Half the leaving time catches the window partway out.
                game.Wait(Window.LeaveSeconds / 2);
                Picture(game, "reward-daily-leaving");
                game.Wait(0.4f);
                Picture(game, "reward-daily-claimed");
                // The offline window has a Claim button too, so its window is awaited before the
                // button.
                game.Until<OfflineWindow>();
                game.Until(() => GameRun.UsableButton("Claim") is not null);
                Picture(game, "reward-offline");
            },
            setUp: () => StoredSettings.SetInt(DailyReward.DAY_INDEX_KEY, 4));
    }

    [GalleryScene("reward-chests", "reward-chests-no-keys", "reward-chests-leaving")]
    private void RewardsInChests() => Play(game =>
    {
        game.ToMenu();
        // The keys must be there before CreateLevel, which then brings up the chests.
        game.Save.Keys = Save.MAX_KEYS_COUNT;
        G.Instance.Game.CreateLevel();
        var chests = game.Until<ChestsWindow>().SceneObject.GetAllInChildren<ChestView>().ToArray();
        game.Tap(chests[4]);
        PictureSettled(game, "reward-chests");
        game.Tap(chests[0]);
        game.Tap(chests[8]);
        PictureSettled(game, "reward-chests-no-keys");
        game.Tap("Claim");
        game.Wait(Window.LeaveSeconds / 2);
        Picture(game, "reward-chests-leaving");
    });
}
