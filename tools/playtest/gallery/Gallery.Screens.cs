/*
 * Pictures the level cycle in separate games: start-up and tutorial, a win, a reward item, a loss,
 * and windows shown by hand. Each script sets up the save it needs, then taps through the real
 * buttons and takes its pictures at timed moments. PictureSettled, at the end, also serves other
 * scenes of the gallery.
 */
using Quorvel.Core;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Playtest;

// The windows of the level cycle, from start-up to the result screens.
internal sealed partial class Gallery
{
    /// <summary>
    /// A window that takes longer than this to ease in would be pictured half open by
    /// PictureSettled.
    /// </summary>
    private const float EaseInTime = 0.5f;

    [GalleryScene("screen-loading", "screen-curtain", "screen-menu-tutorial", "screen-hint")]
    private void ScreensOfTheTutorial() => Play(game =>
    {
        // Comes before any jump to a level, because the loading window belongs to the start of the
        // game.
        var loading = game.Until<LoadWindow>();
        game.Until(() => loading._bar.FillAmount >= 0.6f);
        Picture(game, "screen-loading");
        var curtain = game.Until<WaitingWindow>();
        // Waits for full opacity, or the picture would show what lies behind the curtain.
        game.Until(() => curtain._shadow.Color.A >= 1);
        Picture(game, "screen-curtain");
        game.JumpToLevel(2);
        Picture(game, "screen-menu-tutorial");
        game.Tap("Play");
        PictureSettled(game, "screen-hint");
    });

    [GalleryScene(
        "screen-menu", "screen-lights", "screen-start", "screen-race", "screen-gauge", "screen-win", "screen-win-leaving",
        "screen-coin-shower")]
    private void ScreensOfAWin() => Play(game =>
    {
        game.Mediation.Interstitial.Fault = AdFault.NoFill;
        game.JumpToLevel(9);
        Picture(game, "screen-menu");
        // Sets how full the reward item's progress is before the win. It stays well short of full
        // here, whereas the reward item scene starts from 0.9.
        game.Save.ItemRewardProgress!._progress = 0.3f;
        game.Tap("Play");
        game.Wait(1.2f);
        Picture(game, "screen-lights");
        game.Until(() => game.IsRacing);
        PictureSettled(game, "screen-start");
        game.Drive(() => game.Session.PlayerLevel.CalculateCurrentProgress() > 0.4f);
        Picture(game, "screen-race");
        // Without a condition Drive carries on to the finish, where the taps work the gauge.
        game.Drive();
        for (var taps = 0; taps < 5; taps++)
        {
            game.Tap("Tap");
            game.Wait(0.15f);
        }

        Picture(game, "screen-gauge");
        game.FinishRace();
        game.Wait(3.1f);
        Picture(game, "screen-win");
        game.Tap("Collect");
        game.Wait(Window.LeaveSeconds / 2);
        Picture(game, "screen-win-leaving");
        game.Wait(0.4f);
        Picture(game, "screen-coin-shower");
    });

    [GalleryScene("screen-new-item", "screen-video")]
    private void ScreensOfARewardItem() => Play(game =>
    {
        game.Mediation.Interstitial.Fault = AdFault.NoFill;
        game.JumpToLevel(7);
        // Close enough to full that winning this one race brings up the new item.
        game.Save.ItemRewardProgress!._progress = 0.9f;
        game.Race();
        game.Tap("Collect");
        game.Until(() => GameRun.UsableButton("DeclineItem") is not null);
        Picture(game, "screen-new-item");
        game.Tap("TakeItem");
        PictureSettled(game, "screen-video");
        game.WatchVideo();
    });

    [GalleryScene("screen-lights-boss", "screen-restart", "screen-freeze-offer", "screen-lose")]
    private void ScreensOfALoss() => Play(game =>
    {
        game.Mediation.Interstitial.Fault = AdFault.NoFill;
        game.JumpToLevel(14);
        // Nobody drives after this tap. The player stays behind, which brings first the offer to
        // freeze the rival and then, as it is not taken, the lost race.
        game.Tap("Play");
        game.Wait(2.5f);
        Picture(game, "screen-lights-boss");
        game.Tap("Restart");
        PictureSettled(game, "screen-restart");
        // Closing the question instead of confirming lets the same race go on.
        game.Tap("Close");
        game.Until(() => GameRun.UsableButton("FreezeRival") is not null);
        Picture(game, "screen-freeze-offer");
        game.Until(() => GameRun.UsableButton("TryAgain") is not null);
        Picture(game, "screen-lose");
    });

    [GalleryScene("screen-reserve-counters", "screen-ad-break")]
    private void ScreensInReserve() => Play(game =>
    {
        game.ToMenu();
        // Clears the menu's windows away, so that the two counters stand alone.
        game.Windows.HideVisibleStack();
        var counters = (Window[])[game.Windows.RequireWindow<EnergyCounterWindow>(), game.Windows.RequireWindow<TimerWindow>()];
        Array.ForEach(counters, counter => counter.Show());
        PictureSettled(game, "screen-reserve-counters");
        Array.ForEach(counters, counter => counter.Hide());

        var notice = game.Windows.ShowWindow<AdsBreakWindow>()!;
        // Launch only makes the routine, and the notice has to be shown before it runs it.
        notice.StartRoutine(notice.Launch(G.PLACEMENT_WIN));
        PictureSettled(game, "screen-ad-break");
    });

    private void PictureSettled(GameRun game, string name)
    {
        game.Wait(EaseInTime);
        Picture(game, name);
    }
}
