/*
 * Builds the templates for the shop's cards, one for each of three grades. A card holds its three
 * states, unbought, bought and in use, as complete looks on top of one another, and ItemIcon
 * receives the container and picture of each so that it can switch between them. The stars are
 * shared by the states, as they are added to the button after the looks.
 */
using Quorvel.Metagame;

namespace Quorvel.Content;

/// <summary>The card of a look in the shop. Its colour and its stars tell the grade.</summary>
internal static class ShopCards
{
    public const float Size = 204;

    private const float Radius = 28;

    /// <summary>
    /// The order is the grade: index 0 has one star and index 2 has three. Every call builds new
    /// templates.
    /// </summary>
    public static ItemIcon[] ByGrade() => [Card(Color.Hex("#4FB3FF"), 1), Card(Palette.Purple, 2), Card(Color.Hex("#FF8A2B"), 3)];

    private static ItemIcon Card(Color color, int stars) => Ui.Template<ItemIcon>(Size, Size, card =>
    {
        (card._haveMoveyColor, card._haventMoneyColor) = (Color.White, Color.Hex("#FF9AA2"));
        card.button = card.PulsingWhen().SceneObject.Add<Button>();
        (card.button.Face, card.button.SinkDepth) = (Ui.Group("Face"), 5);
        card.button.With(() =>
        {
            card.unboughtStateContainer = Look(color, out card.unboughtStateImage)
                .With(() => Ui.Amount("coin", out card.priceText, 164, 46).At(Anchor.Bottom, y: 42)).SceneObject;
            card.boughtStateContainer = Look(color, out card.boughtStateImage).With(() => Caption("Equip")).SceneObject;
            card.activeStateContainer = Look(Palette.Go, out card.activeStateImage).With(() =>
            {
                Caption("Equipped");
                Ui.Disc(Palette.Paper, 46).At(Anchor.TopRight, -33, -33).With(() => Ui.Icon("check", 36));
            }).SceneObject;

            // Stars are 30 wide but 22 apart, so they overlap by 8; three have their middles at
            // 28, 50 and 72.
            for (var star = 0; star < stars; star++)
            {
                Ui.Icon("star", 30).At(Anchor.TopLeft, 28 + star * 22, -27);
            }
        });
        card.buyVFX = UpgradeButtons.Sparkles(card.Transform, rise: 34);
    });

    private static UiRect Look(Color color, out Image picture)
    {
        // Carries the picture out of the lambda, which cannot assign the out parameter itself.
        Image made = null!;
        var look = Ui.Group().With(() =>
        {
            Ui.Slab(color, Radius);
            Ui.Glow(Color.White.WithAlpha(0.85f), 190).At(Anchor.Center, y: 18);
            made = Ui.Picture(null, 168, 168).At(Anchor.Center, y: 20);
        });
        picture = made;
        return look;
    }

    private static void Caption(string term) => Ui.Label(term, 30, 180).At(Anchor.Bottom, y: 42);
}
