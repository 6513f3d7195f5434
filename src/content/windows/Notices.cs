/*
 * Builds three small dialogs: the restart question, the storage notice and the coin payout around
 * an ad break. Each method passes Ui.Window a callback that creates the widgets and stores in the
 * window's fields those that the window has to reach later. No click handler is attached here, so
 * what a press does is up to the window classes.
 */
using Quorvel.Metagame;

namespace Quorvel.Content;

internal static class Notices
{
    public static ConfirmationWindow Confirmation() => Ui.Window<ConfirmationWindow>(window =>
    {
        // In a race the key counter is the frontmost window, and it asks for no dimming.
        Ui.Backdrop();
        Ui.Dialog("RestartTitle", 600, 520).At(Anchor.Center, y: 40).With(() =>
        {
            window._closeButton = Ui.CloseButton();
            Ui.Disc(Palette.Mist, 140).At(Anchor.Top, y: -145).With(() => Ui.Icon("restart", 96).Tinted(Palette.Coin));
            window._message = Ui.Label("RestartQuestion", 34).Plain().Wrapped().Sized(500, 110).At(Anchor.Top, y: -280);
            // This window keeps no reference to the button's two icons, so both are discarded.
            window._confirmButton = Ui.RewardButton("RestartConfirm", out _, out _, 440, 116).At(Anchor.Bottom, y: 104);
        });
    });

    public static StorageNoticeWindow Storage() => Ui.Window<StorageNoticeWindow>(window =>
    {
        Ui.Backdrop();
        Ui.Dialog("StorageTitle", 600, 560, Palette.Danger).At(Anchor.Center, y: 40).With(() =>
        {
            window._closeButton = Ui.CloseButton();
            Ui.Disc(Palette.Mist, 140).At(Anchor.Top, y: -145).With(() => Ui.Icon("lock", 96).Tinted(Palette.Danger));
            // The window gets the label's LocalisedText rather than the label. The first term
            // shown is the one StorageNoticeWindow itself names.
            window._message = Ui.Label(StorageNoticeWindow.RefusedTerm, 34).Plain().Wrapped().Sized(520, 170)
                .At(Anchor.Top, y: -300).Require<LocalisedText>();
            window._okButton = Ui.TextButton("StorageOk", width: 360).At(Anchor.Bottom, y: 96);
        });
    });

    /// <summary>
    /// Nothing here can be pressed; the window receives only the text of the amount.
    /// </summary>
    public static AdsBreakWindow AdBreak() => Ui.Window<AdsBreakWindow>(window =>
        Ui.Dialog("AdBreakTitle", 560, 440, Palette.Video).With(() =>
        {
            Ui.Icon("video", 130).At(Anchor.Top, y: -140);
            Ui.Label("AdBreakThanks", 34).Plain().Wrapped().Sized(480, 90).At(Anchor.Top, y: -250);
            Ui.Amount("coin", out window._amount, 240, 72).At(Anchor.Bottom, y: 84);
        }));
}
