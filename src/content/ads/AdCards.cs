/*
 * Builds the rewarded and interstitial cards from one layout, which differ only in their seconds,
 * early closing and two text terms. Card fills an AdCardView with the parts it needs, then adds an
 * AdCard carrying the timing to the same object. The tips and their pictures are shared with
 * AdBanner, so a change to Tips alters both.
 */
namespace Quorvel.Content;

/// <summary>The full-screen cards of the local ad service. They lie over everything and take all input.</summary>
internal static class AdCards
{
    public const int SortingOrder = 18;

    /// <summary>
    /// Each tip's picture and words. What the tutorial also teaches is said in other words than its hints, which the
    /// strip of tips stands under.
    /// </summary>
    public static readonly (string Subject, string Term)[] Tips =
    [
        ("Car", "AdTipCar"), ("Boat", "AdTipBoat"), ("Plane", "AdTipPlane"), ("Keys", "AdTipKeys"), ("Finish", "AdTipFinish"),
    ];

    public static AdCard Rewarded() => Card(seconds: 3, canCloseEarly: true, "AdClaim", waitingTerm: "AdRewardSoon");

    public static AdCard Interstitial() => Card(seconds: 1, canCloseEarly: false, "AdContinue", waitingTerm: "PromoLabel");

    /// <summary>
    /// The subject is lowered without regard to culture, so "Car" gives "ads/tip-car" on every
    /// machine. A new subject needs a picture under such a name.
    /// </summary>
    public static Sprite TipPicture(string subject) => Sprite.Named("ads/tip-" + subject.ToLowerInvariant());

    private static AdCard Card(float seconds, bool canCloseEarly, string claimTerm, string waitingTerm) =>
        Ui.Template<AdCardView>(Ui.Width, Ui.Height, view =>
        {
            view.SceneObject.Add<Canvas>(canvas => canvas.SortingOrder = SortingOrder);
            Ui.Backdrop(Palette.Blue);
            Ui.Rays(Color.White.WithAlpha(0.18f), 1600).At(Anchor.Center, y: 100);
            Ui.Title("AdTipTitle").At(Anchor.Top, y: -210);
            var panel = Ui.Panel(620, 590).At(Anchor.Top, y: -590).With(() => view._tips = [.. Tips.Select(Tip)]);
            view._tipArea = panel.SceneObject.Add<PointerTrigger>();
            // The close button is built for both cards; canCloseEarly is only handed to the AdCard
            // below.
            view._closeButton = Ui.CloseButton().At(Anchor.TopRight, -68, -68).Named("AdClose");
            view._claimButton = Ui.TextButton(claimTerm, width: 480, height: 128).At(Anchor.Bottom, y: 260).Named("AdClaim");
            // This box has the same anchor and offset as the claim button, so the two would
            // overlap if shown together.
            view._waiting = Ui.Box(600, 130).At(Anchor.Bottom, y: 260).With(() =>
            {
                Ui.Label(waitingTerm, 38).At(Anchor.Top, y: -26);
                Ui.Bar(480, 44, Palette.Coin, out view._timeBar).At(Anchor.Bottom, y: 30);
            }).SceneObject;
        }).SceneObject.Add<AdCard>(card => (card._seconds, card._canCloseEarly) = (seconds, canCloseEarly));

    private static SceneObject Tip((string Subject, string Term) tip) => Ui.Group().Hidden().With(() =>
    {
        Ui.Picture(TipPicture(tip.Subject), 560, 380).At(Anchor.Top, y: -220);
        Ui.Label(tip.Term, 42).Plain().Wrapped().Sized(540, 130).At(Anchor.Bottom, y: 98);
    }).SceneObject;
}
